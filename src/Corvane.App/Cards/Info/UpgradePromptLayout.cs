/*
 * Builds the upgrade prompt's object tree in code and wires it to its controller. The tree comes
 * first, and its As and Ref calls capture the parts that change. These then go to a
 * BattleTeamUpgradeView added to the root, which is returned hidden. Texts that depend on the
 * champion start blank and the picture starts empty, so the prompt has to be filled before it is
 * shown.
 */
namespace Corvane.MobileApp;

/// <summary>The upgrade prompt: the champion, its level and cards toward the next, the cost, and the confirm.</summary>
public static class UpgradePromptLayout
{
    /// <summary>
    /// The ring takes this colour with alpha 0, so it starts invisible but keeps its gold for the
    /// fade.
    /// </summary>
    private static readonly Color RingGold = Color.Hex(0xFFE39A);

    /// <summary>
    /// Returns the root to place in the scene and hands out the controller that sits on it; both
    /// belong to the same prompt.
    /// </summary>
    public static SceneObject Build(out BattleTeamUpgradeView prompt)
    {
        // Created before the tree because three places share this one instance: the close action,
        // the root it is attached to, and the controller's view field.
        var view = new View { Category = "CardUpgrade", Name = "UpgradePrompt", Transition = ViewTransition.Pop };
        // The close action looks the controller up when it runs, not now, because the controller
        // is added only after this whole expression has built the root. Capturing it here would
        // not be possible, and a close before that point would find none.
        var root = Dialog("UpgradePrompt", () => view.Object.Require<BattleTeamUpgradeView>().HideView(), 320, Theme.Space.Medium,
                Label("Upgrade", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
                Node("Art",
                        Halo(Theme.Colors.Gold.WithAlpha(0.45f), 190),
                        Image(null, PictureFit.Cover).Size(120).Rounded(18).Border(Theme.Colors.Gold, 2).As(out Image art))
                    .Height(130),
                Label("", Theme.Text.Title, Align.Center).OneLine(minSize: 14).As(out Label name),
                Label("", Theme.Text.Strong with { Color = Theme.Colors.Link }, Align.Center).As(out Label level),
                Label("", Theme.Text.Muted, Align.Center).As(out Label description),
                Row("Cards",
                        Node("Arrow", Icon(MaterialIconKind.ArrowUpBold, 14, Theme.Colors.OnGold)).Size(24)
                            .Background(Theme.Fills.Gold, Theme.Radius.Round).Ref(out var arrow),
                        ProgressTrack(out var bar, 18).FillWidth().Containing(
                            Box("Highlight", Theme.Fills.Gold, Theme.Radius.Round).Stretch().As(out Image highlight)
                                .Set<Image>(image => image.Alpha = 0),
                            // A pale gold that fades in and out over the full bar: fading a clear panel in would
                            // turn it black, and the full bar would flash as if empty.
                            Box("Ring", RingGold.WithAlpha(0), Theme.Radius.Round).Border(Theme.Colors.Gold, 1.5f).Stretch().As(out Image ring),
                            Label("", Theme.Text.Badge with { Color = Theme.Colors.OnGold }, Align.Center).OneLine().Stretch()
                                .As(out Label progress)))
                    .Gap(Theme.Space.Small).Size(256, 24),
                Row("Cost",
                        Label("Cost", Theme.Text.Muted),
                        Art("currencies/coins", 20),
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).As(out Label cost))
                    .Gap(Theme.Space.Small).Justified(Align.Center).Height(28),
                Row("NotEnough",
                        Icon(MaterialIconKind.AlertCircle, 18, Theme.Colors.AlertText),
                        Label("You do not have enough coins for this upgrade.", Theme.Text.Strong with { Color = Theme.Colors.AlertText })
                            .FillWidth())
                    .Gap(Theme.Space.Small).Ref(out var insufficient).Hidden(),
                RewardButton("Upgrade").FillWidth().As(out Button confirm))
            .Sorted(Theme.Layer.Sheets).With(new CoverScreen()).With(view).Hidden();
        // Every part passed here was captured while the tree was built, so this must follow it. A
        // new part that the controller changes needs both a capture above and an assignment here.
        prompt = root.Add(new BattleTeamUpgradeView
        {
            UpgradeButton = confirm,
            view = view,
            progressBarController = bar,
            upgradeOverlay = highlight,
            fadingOverlay = ring,
            arrowImage = arrow,
            unitImage = art,
            unitNameText = name,
            unitDescriptionText = description,
            unitLevelText = level,
            unitUpgradeCostText = cost,
            progressText = progress,
            insufficientCoinsView = insufficient,
        });
        return root;
    }
}

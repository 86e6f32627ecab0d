namespace Corvane.MobileApp;

/// <summary>The pop-ups between screens, with their registry and the record of those seen.</summary>
public static class InterstitialsLayout
{
    public const int Layer = Theme.Layer.Interstitials + 2;

    private static readonly TextStyle Header = Theme.Text.Title with { Color = Theme.Colors.Gold, Size = 21 };

    public static SceneObject Build()
    {
        var levelUp = LevelUp();
        var challenge = Challenge(out var challengeView);
        var listener = new InterstitialListener();
        return RootCanvas("Interstitials", Layer, levelUp.Object, challenge)
            .Stretch()
            .With(listener)
            .With(new InterstitialManager { baseInterstitialViews = [levelUp] })
            .With(new InterstitialNetworkController { interstitialListener = listener })
            .With(new LevelUpPopupStatHolder { levelUpPopupView = levelUp })
            .With(new ChallengeManager { challengeCompletePopupView = challengeView });
    }

    private static LevelUpPopupView LevelUp()
    {
        var popup = default(LevelUpPopupView);
        LevelUpRow[] rows =
        [
            new("Damage per second", MaterialIconKind.Sword, Theme.Colors.Link, false),
            new("Supercharged", MaterialIconKind.LightningBolt, Theme.Colors.Gold, false),
            new("Hysterical", MaterialIconKind.Fire, Theme.Colors.Alert, false),
            new("One rep max", MaterialIconKind.Dumbbell, Theme.Colors.Energy, true),
        ];
        var built = rows.Select(row => row.Build()).ToArray();
        var page = Node("LevelUpPopup",
                Box("Dim", Theme.Colors.Scrim).Stretch().With(new Button { ShowsFeedback = false }),
                Effects.FloatingDots(360, 600).At(Anchor.Center),
                Column("Card",
                        Node("Headers",
                                Label("", Header, Align.Center).Stretch(new Insets(44, 0)).As(out Label header),
                                Label("", Header, Align.Center).Stretch(new Insets(44, 0)).Set<Label>(label => label.Alpha = 0)
                                    .As(out Label shareHeader))
                            .Height(56).FillWidth(),
                        Node("Art", Halo(Theme.Colors.Action.WithAlpha(0.5f), 240), Effects.Shine().At(Anchor.Center).With(new PlaysWhenShown()),
                                Image(null).Size(140, 168).Rounded(Theme.Radius.Panel).As(out Image art))
                            .Height(170).FillWidth(),
                        Label("", Theme.Text.Heading, Align.Center).FillWidth().As(out Label name),
                        Label("", Theme.Text.Overline, Align.Center).FillWidth().As(out Label exercise),
                        Pill("Level", Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).As(out Label level))
                            .Background(Theme.Fills.Gold, Theme.Radius.Round),
                        Column("Stats", [.. built.Select(row => row.Row)]).Gap(Theme.Space.Tight).FillWidth()
                            .Padding(Theme.Space.Medium, Theme.Space.Small).OnGlass(Theme.Radius.Panel),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.Center).FillWidth()
                            .Set<Label>(label => label.Alpha = 0).As(out Label shareRepMax),
                        Spacer(),
                        RewardButton("Continue", () => popup!.CloseView()).FillWidth().OnBack())
                    .Gap(Theme.Space.Small).Centered().Padding(Theme.Space.Large, Theme.Space.Wide)
                    .Background(Theme.Fills.Panel, Theme.Radius.Panel).Border(Theme.Colors.Line)
                    .Size(343, 600).At(Anchor.Center).Ref(out var card),
                IconButton("Share", MaterialIconKind.ShareVariant, () => popup!.PressedShareButton(), Theme.Colors.Link)
                    .OnGlass(Theme.Radius.Round).At(Anchor.Center, 140, 270))
            .Stretch().With(new View { Category = "Interstitials", Name = "LevelUp", Transition = ViewTransition.Pop }, out var view).Hidden();
        popup = new LevelUpPopupView
        {
            ourCategory = InterstitialCategory.LevelUp,
            uiView = view,
            headerText = header,
            headerShareText = shareHeader,
            cardNameText = name,
            miniDescriptionText = exercise,
            levelText = level,
            cardImage = art,
            stats = [.. built.Select(row => row.Stat)],
            repMaxShareText = shareRepMax,
            targetRect = card,
        };
        Node("LevelUpHolder", page).Stretch().With(popup);
        return popup;
    }

    private static SceneObject Challenge(out ChallengeCompletePopupView popup)
    {
        var root = Node("ChallengeComplete",
                Box("Dim", Theme.Colors.Scrim).Stretch().With(new Button { ShowsFeedback = false }),
                Column("Card",
                        Label("CHALLENGE COMPLETE", Header, Align.Center).FillWidth(),
                        Label("", Theme.Text.Badge with { Size = 16, Color = Theme.Colors.Gold }, Align.Center).FillWidth().As(out Label badge),
                        Node("Bars",
                                Bar(out var normal, 14).AlongTop().Set<Image>(image => image.Color = Theme.Colors.Action),
                                Bar(out var green, 14).AlongTop().Set<Image>(image => image.Color = Theme.Colors.Energy))
                            .Height(14).FillWidth(),
                        Row("Values", Label("", Theme.Text.Figure).FillWidth().As(out Label current), Label("", Theme.Text.Muted, Align.End).As(out Label most))
                            .Height(28).FillWidth(),
                        PrimaryButton("Close", () => Scenes.Find<ChallengeCompletePopupView>()?.CloseView()).FillWidth().OnBack())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Wide).Width(320).OnPanel().At(Anchor.Center))
            .Stretch().With(new View { Category = "Interstitials", Name = "ChallengeComplete", Transition = ViewTransition.Pop }, out var view)
            .Hidden();
        popup = new ChallengeCompletePopupView { uiView = view, value1 = current, value2 = most, trophyAdd = badge, greenFill = green, normalFill = normal };
        return Node("ChallengeHolder", root).Stretch().With(popup);
    }

    private sealed record LevelUpRow(string Title, MaterialIconKind Kind, Color Colour, bool IsWeight)
    {
        public (SceneObject Row, LevelUpStat Stat) Build()
        {
            var row = Row(Title,
                    Icon(Kind, 22, Colour).As(out Graphic icon),
                    Label(Title, Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label label),
                    Label("", Theme.Text.Figure, Align.End).Width(86).As(out Label value),
                    Node("Add", Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).At(Anchor.Left).Size(60, 24).As(out Label add))
                        .Size(60, 24))
                .Gap(Theme.Space.Small).Height(32).FillWidth();
            return (row, new LevelUpStat { value = value, add = add, label = label, icon = icon, isWeight = IsWeight });
        }
    }
}

namespace Corvane.MobileApp;

/// <summary>
/// The cards tab between the two bars: the collection page, the older screen's page stack, and the cover for members
/// too new for cards.
/// </summary>
public static class CardsTabLayout
{
    public static SceneObject Build(out CardsViewController cards)
    {
        var stack = CardsMainScreenLayout.Build(out var mainScreen);
        var root = Node("Cards",
                Node("Collection", CardPageLayout.Build(out var page)).Stretch().Ref(out var collection),
                stack.Object.Hidden(),
                Column("OnboardingBlocker",
                        Node("Emblem", Halo(Theme.Colors.Action.WithAlpha(0.4f), 260), Art("chests/crystal", 130)).Size(160),
                        Label("Your cards are on their way", Theme.Text.Title, Align.Center),
                        Label("Finish your first workout in the gym, then come back to meet your champions.", Theme.Text.Muted,
                            Align.Center))
                    .Centered().Gap(Theme.Space.Small).Padding(32, 0).Stretch().Background(Theme.Fills.Page).As(out Image blocker)
                    .Hidden())
            .Stretch(new Insets(0, TopBarLayout.Height, 0, Theme.Heights.TabBar));
        cards = root.Add(new CardsViewController
        {
            navStackController = stack,
            mainScreenController = mainScreen,
            checkBackAfterOnboardingBlocker = blocker,
            collectionHolder = collection,
            cardPageController = page,
        });
        var tab = cards;
        // The pages' own close buttons answer the key first while they show; the tab answers it otherwise.
        root.OnBack(() => tab.UserPressedBackKey());
        return root.With(new GameEventListener { EventName = OnboardingManager.InitializeHomeScreens, Heard = tab.HeardGameEvent })
            .Hidden();
    }
}

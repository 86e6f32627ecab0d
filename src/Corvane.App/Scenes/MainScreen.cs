/*
 * Assembles the main screen's tree as an iterator, so that the caller can spread the work over
 * several pulls. Pop-ups and sheets come before the parts that take them, because the layouts hand
 * out their controllers through out arguments that later initializers read. Tabs, pop-ups and hub
 * are then joined under one canvas, with the routes and the event listener attached last. The
 * sequence must be run to its end, since the hub is announced and the root yielded in the final
 * step.
 */
namespace Corvane.MobileApp;

/// <summary>What a member sees once logged in: the four tab sections between the two bars, and what opens over them.</summary>
public static class MainScreen
{
    /// <summary>Built in steps of about a frame's budget each; <paramref name="built"/> hears of the controller before the tree comes.</summary>
    public static IEnumerable<SceneObject?> Build(StackedPages stackedPages, Action<HomeScreenController> built)
    {
        // Built first because the home tab takes it; the tutorial further down gets the same
        // instance.
        var chestPopUpView = RewardPopUpLayout.Build(out var chestPopUp);
        HomeTab? homeTab = null;
        // The home tab arrives through the callback, whose parameter hides this method's own of
        // the same name. The loop passes the pauses on.
        foreach (var step in HomeTabLayout.BuildInSteps(chestPopUp, stackedPages, built => homeTab = built))
        {
            yield return step;
        }

        // Relies on the callback having run during the loop; the exclamation mark checks nothing
        // at run time.
        var home = homeTab!;
        yield return null;
        var storePurchaseView = StoreItemPurchasePopupLayout.Build(out var storePurchase);
        var storeCardView = CardPopUpLayout.Build(out var storeCardPopUp);
        var cardPurchaseView = ChampionPowerUpPurchasePageLayout.Build(out var cardPurchasePage);

        // The store's page waits for its first opening, or for home; the sheets that it opens are built now, with the
        // screens over the tabs.
        SceneObject Store()
        {
            // Runs when the template calls it, not here, so it uses the sheets captured from above
            // and attaches them before handing the section back.
            var section = StoreLayout.Build(storePurchase, out var store);
            (store.mainStoreViewController.cardPopUp, store.mainStoreViewController.championPowerUpPurchasePage) = (storeCardPopUp, cardPurchasePage);
            return section;
        }

        // The order of sectionDetails must match the Sections list in MainScreenRoutes, which
        // turns a tab into an index: store 0, cards 1, home 2, stats 3. Home brings a finished
        // controller, the others a template.
        var tabsView = Node("Tabs",
                Node("Sections", home.Section.Object).Stretch().Ref(out var sections),
                TopBarLayout.Build(out var topBar),
                TabBarLayout.Build(out var tabBar))
            .Stretch()
            .With(new TabNavigationController
            {
                tabMainSectionsParent = sections,
                sectionDetails =
                [
                    new() { sectionName = "Store", sectionPrefabNavController = new Template<NavigationViewController>(Store) },
                    new() { sectionName = "Cards", sectionPrefabNavController = new Template<NavigationViewController>(() => CardsTabLayout.Build(out _)) },
                    new() { sectionName = "Home", navController = home.Section },
                    new() { sectionName = "Stats", sectionPrefabNavController = new Template<NavigationViewController>(() => StatsLayout.Build(out _)) },
                ],
            }, out var tabs);

        var moreMenuView = MoreMenuLayout.Build(out var moreMenu);
        var cardView = CardViewLayout.Build();
        yield return null;
        // The hub and the onboarding manager share the tab bar and the info boxes. The chained
        // calls must keep their order: the routes take both, and the listener takes the routes.
        var root = RootCanvas("Main", Theme.Layer.Screens,
                tabsView,
                moreMenuView,
                home.Overlays,
                chestPopUpView,
                storePurchaseView,
                storeCardView,
                cardPurchaseView,
                cardView,
                UnlockPopupLayout.Build(out var unlockPopup),
                TutorialLayout.Build(Lessons.All(), home.Section, chestPopUp))
            .With(new HomeScreenController
            {
                userInformationViewController = topBar,
                centerBoxesViewController = home.InfoBoxes,
                bottomBoxesViewController = home.RewardTiles,
                legacyHomeScreenViewController = home.Section,
                menuViewController = tabBar,
                popupViewController = moreMenu,
            }, out var hub)
            .With(new OnboardingManager
            {
                menuViewController = tabBar,
                centerViewController = home.InfoBoxes,
                popupViewController = unlockPopup,
            }, out var onboarding)
            .With(new MainScreenRoutes { Hub = hub, Tabs = tabs, Onboarding = onboarding }, out var routes)
            .With(ScreenEvents.Listener(routes));
        built(hub);
        yield return root;
    }
}

/*
 * Makes the three pages that the home tab stacks, and the shelf canvas that holds them while they
 * are not shown. Build creates the shelf with its picker first, because the shared references need
 * the picker and each page needs the shelf. The settings and news pages go through
 * SettingsPageLayout.Kept, while the notifications page is put on the shelf by hand.
 */
namespace Corvane.MobileApp;

/// <summary>The pages that the home tab presents on a stack.</summary>
public sealed record StackedPages(
    SettingsViewController Settings, NewsViewController News, NotificationsViewController Notifications);

/// <summary>The older settings list, the news page and the notifications page.</summary>
public static class StackedPagesLayout
{
    /// <summary>Answers the shelf on which the pages wait between showings, and which holds their picker.</summary>
    public static SceneObject Build(out StackedPages pages)
    {
        var shelf = RootCanvas("StackedPages", Theme.Layer.Sheets, UIPickerLayout.Build(out var picker));
        var references = SettingsPageLayout.References(picker);
        pages = new StackedPages(
            SettingsPageLayout.Kept(new SettingsViewController { navViewTitle = "Settings" }, shelf, references),
            News(shelf, references),
            Notifications(shelf));
        return shelf;
    }

    private static NewsViewController News(SceneObject shelf, GeneralSettingsOptionUIObjectReferences references)
    {
        // Both sections fill the same area under the tab bar, 46 from the top, so
        // NewsViewController can slide one out as the other comes in.
        var belowTabs = new Insets(0, NewsViewController.TabBarHeight, 0, 0);
        var (tabs, blog) = (UpperTabBarLayout.Build("Notifications", "News"), SettingsPageLayout.WebElement());
        var page = new NewsViewController
        {
            navViewTitle = "News",
            multiSectionTabBar = tabs,
            notificationSectionRectTransform = WhereNotificationsAre().Pivot(Anchor.Top).Stretch(belowTabs),
            webPageElement = blog,
        };
        SettingsPageLayout.Kept(page, shelf, references).Object.Background(Theme.Fills.Page).Containing(
            tabs.Object.At(Anchor.Top, 0, -2),
            page.notificationSectionRectTransform,
            blog.Object.Pivot(Anchor.Top).Stretch(belowTabs));
        return page;
    }

    private static NotificationsViewController Notifications(SceneObject shelf)
    {
        // The empty-state object is itself the page: the controller is added to it and also takes
        // it as its content. It starts hidden on the shelf.
        shelf.Containing(WhereNotificationsAre().Stretch().Hidden().Ref(out var content));
        return content.Add(new NotificationsViewController
        {
            navViewTitle = "Notifications",
            contentRectTransformForNonScrolling = content,
            inactiveHoldingParentTransform = shelf,
        });
    }

    /// <summary>
    /// Makes a new object at each call, so the news page and the notifications page do not share
    /// one.
    /// </summary>
    private static SceneObject WhereNotificationsAre() =>
        EmptyState(MaterialIconKind.BellOutline, "Nothing here", "You will find your notifications under More.");
}

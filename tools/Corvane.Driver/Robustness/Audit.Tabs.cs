using Corvane.MobileApp.UI;

namespace Corvane.Driver;

// A page whose tabs choose what one list holds shows the lit tab's list, whatever order the answers came in: a list that
// an older answer built for another tab, under the tab lit since, has the member claim from the wrong list, or think the
// lit tab's records gone.
public static partial class Audit
{
    /// <summary>Each tabbed page that shows, whose list holds another tab's records than the tab lit above it.</summary>
    public static IEnumerable<string> TabsLitOverAnothersList() =>
        from page in Scenes.FindAll<ITabbedList>()
        let host = (Component)page
        where host.Object.IsActiveInHierarchy
        let listed = page.ListedTab
        where listed is not null && listed != page.LitTab
        select $"{Whereabouts.ScreenOf(host.Object)}: the tab \"{page.LitTab}\" is lit over the list of \"{listed}\"";
}

using Corvane.MobileApp;

namespace Corvane.Driver;

// A page shows one state at a time: that it loads, that it could not load, that it is empty, or what it holds. A state
// drawn over the page's own texts says two things at once; and a card that has not read what it shows says so, rather
// than show a stand-in name and zeros as though they were the member's.
public static partial class Audit
{
    private static readonly HashSet<string> StateNames = ["LoadingState", "FailedState", "EmptyState"];

    /// <summary>Each loading, failed or empty state whose words are drawn over texts of the page beneath it.</summary>
    public static IEnumerable<string> StatesOverTheirPage()
    {
        var order = DrawOrder.Objects().Index().ToDictionary(each => each.Item, each => each.Index);
        var shown = (from seen in Sight.ShownTexts(text => text.Trim().Length > 0)
                     let label = seen.Label
                     where order.ContainsKey(label.Object)
                     let drawn = DrawOrder.UnmaskedRect(label.Object, label.TextRect)
                     where drawn is { Width: > 1, Height: > 1 }
                     select (Label: label, Drawn: drawn, State: StateOf(label.Object))).ToList();
        foreach (var state in shown.Where(each => each.State is not null).GroupBy(each => each.State!))
        {
            var words = state.First().Label.PlainText.Trim();
            var first = state.Min(each => order[each.Label.Object]);
            var beneath = shown.FirstOrDefault(other => other.State is null && order[other.Label.Object] < first
                && state.Any(own => own.Drawn.Intersect(other.Drawn) is { Width: > 2, Height: > 2 }));
            if (beneath.Label is not null)
            {
                yield return $"the state #{state.Key.Name} (\"{words}\") is drawn over \"{beneath.Label.PlainText.Trim()}\" of the page it stands for: "
                    + "a page shows that it loads or failed, or what it holds, never both";
            }
        }
    }

    /// <summary>
    /// Each failed state of a page in front, scrolled to its top and at rest, whose words or Try Again lie out of sight:
    /// a page that could not load says so where it opens, on the shortest screen too, not below what waits for it.
    /// </summary>
    public static IEnumerable<string> FailedStatesOutOfSight()
    {
        var shown = Sight.ShownTexts(text => text.Trim().Length > 0);
        foreach (var state in Scenes.AllRoots().SelectMany(root => root.Subtree()).Where(each => each.Name == "FailedState"))
        {
            if (!state.IsActiveInHierarchy || DrawOrder.AlphaOf(state) <= Faint || ScrollAround(state) is not { } scroll
                || !scroll.IsResting || scroll.NormalizedPosition.Y < 0.999f
                || !shown.Any(seen => seen.Label.Object.IsWithin(scroll.Content) && !seen.Label.Object.IsWithin(state)))
            {
                continue;
            }

            var words = state.GetAllInChildren<Label>().Select(label => label.PlainText.Trim()).Where(text => text.Length > 0).ToList();
            var unseen = words.Where(text => !shown.Any(seen => seen.Label.Object.IsWithin(state) && seen.Text.Trim() == text)).ToList();
            var buttons = state.GetAllInChildren<Button>().Where(button => button.Object.IsActiveInHierarchy).ToList();
            if (unseen.Count > 0 || buttons.Any(button => Sight.WhereToPress(button.Object) is null))
            {
                yield return $"{Place(state)}: the failed state (\"{string.Join(" / ", words)}\") lies out of sight on a page at its top: "
                    + "a page that could not load says so where it opens";
            }
        }
    }

    private static ScrollView? ScrollAround(SceneObject target)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { } scroll && target.IsWithin(scroll.Content))
            {
                return scroll;
            }
        }

        return null;
    }

    /// <summary>
    /// The seconds of a sound network after which no page still shows that it could not load: a page that failed reads
    /// again by itself (the store, the quests and the team every few seconds), and a read sent just before the network
    /// came back has given up by then or been overtaken.
    /// </summary>
    public const float FailedStateOutlivesTheFault = 15;

    /// <summary>
    /// Each failed state still up when the server has answered every request for <see cref="FailedStateOutlivesTheFault"/>
    /// seconds: the page was left on its failure, and shows what the server holds only if the member finds the way to ask.
    /// </summary>
    public static IEnumerable<string> FailedStatesLeftUp(AppDriver app) =>
        !app.Network.SoundFor(FailedStateOutlivesTheFault) ? []
        : from state in Scenes.AllRoots().SelectMany(root => root.Subtree()).Where(each => each.Name == "FailedState")
          where state.IsActiveInHierarchy && DrawOrder.AlphaOf(state) > Faint
          let words = Sight.ShownTexts(_ => true).Where(shown => shown.Label.Object.IsWithin(state)).Select(shown => shown.Text.Trim())
          select $"{Place(state)}: the failed state (\"{string.Join(" / ", words)}\") is still up {FailedStateOutlivesTheFault:0} s after the server answers again: "
              + "a page that could not load reads again by itself";

    /// <summary>
    /// Each loading or failed state that came, with no press of the member's since the last look, beside a list that
    /// showed at that look: a list in hand stays while it is read again, with at most a word that it could not be,
    /// and the loading state is for an empty page only. <paramref name="last"/> holds, for each state, whether it
    /// showed and whether a list beside it did, and is brought up to now.
    /// </summary>
    public static IEnumerable<string> ListsTakenByStates(Dictionary<SceneObject, (bool State, bool List)> last, bool pressed)
    {
        var now = new Dictionary<SceneObject, (bool State, bool List)>();
        var found = new List<string>();
        foreach (var state in Scenes.AllRoots().SelectMany(root => root.Subtree())
            .Where(each => each.Name is "LoadingState" or "FailedState" && each.Parent is not null))
        {
            var shown = state.IsActiveInHierarchy && DrawOrder.AlphaOf(state) > Faint;
            var list = state.Parent!.IsActiveInHierarchy && state.Parent.Children.Any(sibling => !StateNames.Contains(sibling.Name)
                && sibling.Get<Label>() is null && sibling.IsActiveInHierarchy
                && sibling.GetAllInChildren<Label>().Count(label => label.PlainText.Trim().Length > 0 && DrawOrder.AlphaOf(label.Object) > Faint) >= 2);
            now[state] = (shown, list);
            if (shown && !pressed && last.TryGetValue(state, out var before) && !before.State && before.List)
            {
                var words = string.Join(" / ", state.GetAllInChildren<Label>().Select(label => label.PlainText.Trim()).Where(text => text.Length > 0));
                found.Add($"the state #{state.Name} (\"{words}\") came while a list beside it showed, with no press: "
                    + "a list in hand stays while it is read again");
            }
        }

        last.Clear();
        foreach (var (state, seen) in now)
        {
            last[state] = seen;
        }

        return found;
    }

    private static SceneObject? StateOf(SceneObject target)
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (StateNames.Contains(at.Name))
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>Each member's card that shows a stand-in name, or figures that it has not read, as the member's own.</summary>
    public static IEnumerable<string> MemberCardsWithStandIns()
    {
        foreach (var card in Scenes.FindAll<TeamMemberCard>().Where(card => Showing(card) && !card.IsEmptySpot
            && DrawOrder.AlphaOf(card.Object) > Faint))
        {
            if (card.memberNameText.PlainText.Trim() == "Team Member")
            {
                yield return $"a member's card shows the stand-in \"Team Member\" where the member's name belongs ({card.UserId})";
            }

            if (card.LifetimeXP < 0 && Showing(card.memberStatsText) && card.memberStatsText.PlainText.Any(char.IsAsciiDigit))
            {
                yield return $"a member's card shows \"{card.memberStatsText.PlainText.Trim()}\" before the member's figures were read ({card.UserId})";
            }

            // Before they come the line may say that they load or could not be read, in words without a figure.
            if (card.SeasonRaidPoints < 0 && Showing(card.memberRaidStatsText) && card.memberRaidStatsText.PlainText.Any(char.IsAsciiDigit))
            {
                yield return $"a member's card shows \"{card.memberRaidStatsText.PlainText.Trim()}\" before the member's raid figures were read ({card.UserId})";
            }
        }
    }

    /// <summary>
    /// Each member's card that offers what acts on its member, his menu, before it knows whom it stands for: the menu,
    /// its confirm and its outcome would name nobody, and the team's record gives ids alone.
    /// </summary>
    public static IEnumerable<string> ActionsOnUnnamedCards() =>
        from card in Scenes.FindAll<TeamMemberCard>()
        where Showing(card) && !card.IsEmptySpot && !card.IsNamed && card.submenuButton.IsActiveInHierarchy
            && DrawOrder.AlphaOf(card.submenuButton) > Faint
        select $"a member's card offers its menu while it does not know its member (\"{card.memberNameText.PlainText.Trim()}\", {card.UserId})";
}

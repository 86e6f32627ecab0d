using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// Home's team block against the team that the server holds her on, wherever it shows: at rest, and through the scrim of
// a pop-up over home, where the page may be drawn from a picture kept since the pop-up came.
public static partial class Audit
{
    /// <summary>
    /// Once her team's record has been read and holds the team the server holds her on, home's team block, where it is in
    /// sight, shows that team: its name and its crest, in the block's tree and as drawn.
    /// </summary>
    public static IEnumerable<string> HomeTeamBlock(AppDriver app, JObject stored)
    {
        if ((string?)stored["team"]?["id"] is not { } id || (string?)stored["team"]?["name"] is not { } storedName
            || TeamViewController.Instance is not { } teams || !teams.CurrentlyOnATeam() || teams.myTeam.teamDetails is not { } read
            || read.teamId != id)
        {
            yield break;
        }

        foreach (var block in Scenes.FindAll<HomeScreenTitle_TeamSection>())
        {
            if (!Sight.IsInSight(block.Object))
            {
                continue;
            }

            var name = Plain(storedName);
            if (block.teamDetailsGroup.Alpha < 1)
            {
                yield return $"home's team block shows no team, where the server holds her on {name}";
                continue;
            }

            // A name changed elsewhere and not yet read is the team record's lag, not the block's.
            var shown = Plain(block.teamNameText.PlainText);
            if (Plain(read.teamName) == name && shown != name)
            {
                yield return $"home's team block names her team \"{shown}\", where the server holds her on {name}";
            }

            if (block.badge.Picture is null)
            {
                yield return $"home's team block shows no crest for {name}";
            }
        }

        foreach (var old in TeamBlockDrawnAsBefore(app))
        {
            yield return old;
        }
    }

    /// <summary>How many frames a picture found unlike the page is drawn on before it is looked at again.</summary>
    private const int FramesToLookAgain = 3;

    /// <summary>
    /// As <see cref="TeamBlockDrawnAsBefore()"/>, found again after a few more frames: a change that the picture was told
    /// of is drawn by then, and a picture that missed one still shows the block as it stood.
    /// </summary>
    public static IEnumerable<string> TeamBlockDrawnAsBefore(AppDriver app)
    {
        if (!TeamBlockDrawnAsBefore().Any())
        {
            return [];
        }

        app.Step(FramesToLookAgain);
        return [.. TeamBlockDrawnAsBefore()];
    }

    /// <summary>
    /// Home's team block, in sight through a pop-up's scrim and showing a team, drawn from the page's picture kept under
    /// the scrim that shows its name or crest otherwise than the block now holds them, as a picture made while a panel of
    /// the pop-up hid the block, and kept after that panel went.
    /// </summary>
    public static IEnumerable<string> TeamBlockDrawnAsBefore() =>
        from block in Scenes.FindAll<HomeScreenTitle_TeamSection>()
        where block.teamDetailsGroup.Alpha >= 1 && Sight.IsInSight(block.Object)
        from part in Renderer.KeptOtherwise([block.teamNameText.Object, block.badge.Object])
        select $"home's team block is drawn under the pop-up without {(part == block.badge.Object ? "the crest" : "the name")} "
            + $"of {Plain(block.teamNameText.PlainText)} that it holds: the page's picture kept under the scrim shows it as it stood before";
}

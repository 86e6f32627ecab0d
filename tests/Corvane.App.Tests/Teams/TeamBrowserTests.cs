/*
 * Checks what a member meets while looking for a team: the state of a team's card, the stacked
 * modal window, the resting heights of a pull-up panel, picture scaling, the season clock, icon
 * addresses and markup in names. Tests that need live components build a TestWorld, add objects to
 * it and let the using declaration dispose of it; the others call static methods directly. The
 * card tests add a TeamViewController as well as the FindTeamData they question, and in the
 * invitation test the controller's myTeam supplies the invitations while FindTeamDataEntries holds
 * the team. Most expected values sit on or just beside a limit, so a changed comparison shows up
 * here.
 */
using System.Globalization;
using LeaderboardEntry = VerrickIntegration.Verrick.TeamRaidPointsLeaderboardResponse.Entry;
using TeamDetails = Corvane.MobileApp.TeamDetails;
using TeamRequestPacket = Corvane.MobileApp.TeamRequestPacket;
using UserTeamDetails = Corvane.MobileApp.UserTeamDetails;

namespace Corvane.App.Tests.Teams;

public sealed class TeamBrowserTests
{
    /// <summary>
    /// The rows fix which reason wins when several apply. A current team decides first, even with
    /// 12 members and another gym. Twelve members is full, and that beats the invitation in row
    /// three. A gym mismatch beats it too, in row four. Only with 11 members and the same gym does
    /// the invitation show, and without one the member can ask to join.
    /// </summary>
    [Theory]
    [InlineData("mine", 12, 14, 1, false, TeamCardState.UserInTeamThis)]
    [InlineData("other", 12, 14, 1, false, TeamCardState.UserInTeamOther)]
    [InlineData("", 12, 14, 14, true, TeamCardState.FullMembers)]
    [InlineData("", 11, 14, 1, true, TeamCardState.TeamGymIsNotUserHomeGym)]
    [InlineData("", 11, 14, 14, true, TeamCardState.InvitedByOther)]
    [InlineData("", 11, 14, 14, false, TeamCardState.CanRequestToJoin)]
    public void ALeaderboardCardsStateFollowsTheMembersPlaceAndTheTeams(
        string currentTeam, int members, int homeGym, int teamGym, bool invited, TeamCardState expected)
    {
        using var world = new TestWorld();
        world.Add(new TeamViewController());
        var data = world.Add(new FindTeamData());
        // An empty currentTeam in a row means no team: the field then holds UserTeamDetails.NotSet
        // and the details are null. The invitation carries the id "mine", the same as the
        // leaderboard entry, or it would not concern this card.
        var member = new UserTeamDetails
        {
            currentTeam = currentTeam.Length > 0 ? currentTeam : UserTeamDetails.NotSet,
            teamDetails = currentTeam.Length > 0 ? new TeamDetails { teamId = currentTeam } : null,
            recievedTeamRequests = invited ? [new TeamRequestPacket { teamId = "mine" }] : [],
        };
        // The member's gyms are strings while the entry's location is a number, so the number is
        // written with the invariant culture to make the two comparable on any machine.
        var profile = new UserProfile { userTypeDetails = new() { accessibleGymLocations = [homeGym.ToString(CultureInfo.InvariantCulture)] } };
        var entry = new LeaderboardEntry { teamId = "mine", memberCount = members, location = teamGym };

        Assert.Equal(expected, data.GetCardState(entry, fromSignInUser: false, member, profile));
    }

    [Fact]
    public void AnInvitationBeatsThePendingRequestToTheSameTeamWhichReadsAsPendingOnlyWithoutIt()
    {
        using var world = new TestWorld();
        var teams = world.Add(new TeamViewController());
        var data = world.Add(new FindTeamData());
        teams.myTeam = new UserTeamDetails { recievedTeamRequests = [new TeamRequestPacket { teamId = "t1" }] };
        // JoinRequests starts as null, so the first request also has to create the list.
        var entry = new FindTeamDataEntry
        {
            teamPacket = new TeamPacket { members = ["a", "b"], teamDetails = new TeamDetails { teamId = "t1", JoinRequests = null } },
        };
        // The calls below name the team by this key and change the entry in place, which is why
        // the local variable shows their effect.
        data.FindTeamDataEntries["t1"] = entry;
        Assert.Equal(TeamCardState.InvitedByOther, data.GetCardState(entry));

        // Her request to a team that invited her leaves the invitation in sight, since accepting it joins at once.
        data.UserRequestToJoin("", "t1");
        // Asking a second time must add nothing; the single request counted next proves it.
        data.UserRequestToJoin("", "t1");
        Assert.Single(entry.teamPacket.teamDetails!.JoinRequests!);
        Assert.Equal(("t1", TeamCardState.InvitedByOther), (data.FindTeamIdWithActiveRequestForUserId(""), data.GetCardState(entry)));

        // The request was there all along; taking the invitation away uncovers it without another
        // call.
        teams.myTeam.recievedTeamRequests = [];
        Assert.Equal(TeamCardState.UserHadRequestToJoin, data.GetCardState(entry));

        data.UserRequestToJoinRevoke("", "t1");
        Assert.Equal(TeamCardState.CanRequestToJoin, data.GetCardState(entry));

        // Leaving moves a member from members to formerMembers, so "a" is found in the second list
        // and "c", who stayed, is not.
        data.AddUserToTeam("c", "t1");
        data.RemoveUserFromTeam("a", "t1");
        Assert.Equal(["b", "c"], entry.teamPacket.members);
        Assert.Equal(["a"], entry.teamPacket.formerMembers);
    }

    [Fact]
    public void TheWindowStacksItsViewsAndTellsOnceThatTheLastClosed()
    {
        using var world = new TestWorld();
        var window = world.Add(ModalWindowLayout.Build()).Require<ModalWindowManager>();
        world.Step();
        var closed = 0;
        void Closed() => closed++;
        window.SetCloseEvent(Closed);
        // Setting the same handler again must not make it run twice, or closed would end at 2.
        window.SetCloseEvent(Closed);

        window.ShowMessage("Raid Points", "Earned in raids.");
        window.ShowTeamHelp("TEAM", "What a team unlocks:");
        Assert.Equal("TEAM", window.textTitle.Text);

        // Closing the upper view brings back the title of the one beneath, and the handler stays
        // silent because a view is still open.
        window.Close();
        Assert.Equal(("Raid Points", true, 0), (window.textTitle.Text, window.IsOpen, closed));
        window.Close();
        // One close more than there are views: the window stays closed and the handler is not
        // called again.
        window.Close();
        Assert.Equal((false, 1), (window.IsOpen, closed));

        // For 99 the second argument decides the answer: 5 gives the sprite at index 5 of the full
        // list, 0 gives null.
        Assert.Same(window.GetAllCreateATeamIconSprite()[5], window.GetCreatATeamIconSprite(99, 5));
        Assert.Null(window.GetCreatATeamIconSprite(99, 0));
    }

    /// <summary>
    /// The panel rests at 0, at its upper limit 1292 or at its lower limit -430, and tips over at
    /// 35 percent of the way to a limit. Upwards that is 452.2, so 500 goes to the top; downwards
    /// it is -150.5, so -100 returns to 0 and -200 goes to the bottom. The last two rows release it
    /// exactly on the tipping point, which already counts as past it.
    /// </summary>
    [Theory]
    [InlineData(500, 1292)]
    [InlineData(-100, 0)]
    [InlineData(-200, -430)]
    [InlineData(0.35f * 1292, 1292)]
    [InlineData(0.35f * -430, -430)]
    public void APullUpPanelSettlesAtOneOfThreeHeights(float released, float settled)
    {
        using var world = new TestWorld();
        var root = world.Add(TeamWidgetsLayout.PullUpMenu(out var panel, (Material.Icons.MaterialIconKind.AccountMinus, "Leave Team")));
        // The height is given before CalculateBounds so that the limits follow from 1920 and 400
        // and not from a real screen.
        panel.referenceHeight = () => 1920;
        panel.CalculateBounds(400);

        Assert.Equal((1292, -430), (panel.UpperLimit, panel.BottomLimit));
        Assert.Equal(settled, panel.DestinationFor(released), 0.01f);
        root.Destroy();
    }

    /// <summary>
    /// The side is rounded up to a power of two and caps the size asked for: 600 allows 1024, 100
    /// allows 128, and 1024 or 128 stay as they are. A smaller wish is kept, as with 64 for a side
    /// of 128.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024, 1024)]
    [InlineData(2048, 600, 1024)]
    [InlineData(2048, 100, 128)]
    [InlineData(512, 128, 128)]
    [InlineData(64, 128, 64)]
    public void APictureIsNeverScaledBeyondTheNextPowerOfTwoOfItsSide(int asked, int side, int size) =>
        Assert.Equal(size, ImageResizerV2.SizeFor(asked, side, side, useSizeAsMaxPowerOfTwo: true));

    [Fact]
    public void TheProcessorsScalingBlendsNeighboursAndTheCanvasCentresThePicture()
    {
        using var world = new TestWorld();
        // Two pixels, black at x = 0 and white at x = 1, so any blending shows as grey.
        var checker = Picture.Paint(2, 1, canvas =>
        {
            canvas.Clear(SkiaSharp.SKColors.Black);
            using var white = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White };
            canvas.DrawRect(1, 0, 1, 1, white);
        });

        var stretched = ImageResizer.ResizeTexture2D_PaintDotNetStyle(checker, 3);
        Assert.Equal((3, 3), (stretched.Width, stretched.Height));
        // The middle of three columns lies halfway between black and white, so its red is about
        // 127; copying the nearest pixel would give 0 or 255.
        Assert.InRange(Pixel(stretched, 1, 1).Red, 126, 129);
        Assert.Equal(255, Pixel(stretched, 2, 0).Red);

        // A 2 by 1 picture on a 4 by 3 canvas gets a margin of one pixel on each side: it fills x
        // = 1 and 2 of row 1, while x = 0 and 3 keep the clear colour.
        var canvas = ImageResizer.ResizeCanvas_PaintDotNetStyle(checker, 4, 3, Color.Clear);
        Assert.Equal((0, 255, 255, 0), (Pixel(canvas, 0, 1).Alpha, Pixel(canvas, 1, 1).Alpha, Pixel(canvas, 2, 1).Red, Pixel(canvas, 3, 1).Alpha));
    }

    /// <summary>
    /// The image is asked for at the picture's own width, so that x and y count the picture's own
    /// pixels.
    /// </summary>
    private static SkiaSharp.SKColor Pixel(Picture picture, int x, int y)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(picture.ImageFor(picture.Width));
        return bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Units above the largest one in use are dropped, but those below it stay even at zero, as in
    /// "1h 0m 0s". In the long row 3723 seconds are 1 hour, 2 minutes and 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(30, "30s")]
    [InlineData(90, "1m 30s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(46 * 86400 + 3723, "46d 1h 2m 3s")]
    [InlineData(0, "0s")]
    public void TheSeasonClockStartsAtItsLargestUnit(int seconds, string text) =>
        Assert.Equal(text, TeamLeaderboardsView.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The number in a Preset file name is the index of the picture; an address of another scheme
    /// and an empty one both give picture 5.
    /// </summary>
    [Theory]
    [InlineData("file:///data/Preset_7.webp", 7)]
    [InlineData("ftp://host/team.png", 5)]
    [InlineData("", 5)]
    public void AnIconAddressThatIsNoWebAddressIsNeverFetched(string address, int preset)
    {
        using var world = new TestWorld();
        var icon = world.Add(new SceneObject("Icon")).Add(new Image());

        // No server data hub exists: a download would fail the test. The presets need no modal window either.
        new TeamCustomIcons().SetTeamIcon(address, icon, "t1", null);
        Assert.Same(Pictures.Numbered("teams")[preset], icon.Picture);
    }

    /// <summary>
    /// Only a complete tag is removed: a lone "&lt;" is ordinary text, and blanks are not trimmed.
    /// </summary>
    [Theory]
    [InlineData("<b>Bold</b> Raiders", "Bold Raiders")]
    [InlineData("  ", "  ")]
    [InlineData("a < b", "a < b")]
    public void MarkupIsTakenOutOfNamesAndDescriptions(string shown, string plain) =>
        Assert.Equal(plain, LeaderboardsTeamCard.StripHTML(shown));
}

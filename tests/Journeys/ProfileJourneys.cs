using System.Text.RegularExpressions;

namespace Corvane.Journeys;

/// <summary>The member's own profile: its rank line and the season's VIP invite boxes, as the gem page shows them.</summary>
public sealed partial class ProfileJourneys
{
    private static ProfileSettingsView Profile => Scenes.Find<ProfileSettingsView>()!;

    [Fact]
    public void AvasProfileShowsTheBoxesOfHerGemPageAndSharesTheOpenCode() => Journey.Play(app =>
    {
        app.LogIn("ava");

        // While the invites cannot be loaded the boxes say so, and the next showing brings them.
        app.Network.Fails = request => request == "GetInvitesAndGemEvents";
        app.Tap("#Profile");
        app.WaitFor("Your invites could not be loaded.");
        Assert.False(Profile.vipLoading.IsActive || Profile.vipBoxes.IsActive);
        app.Network.Fails = _ => false;
        app.Tap("#Back");
        app.Settle();
        app.Tap("#Profile");
        app.WaitFor("Your page: ");
        app.RunUntil(() => Profile.vipBoxes.IsActive, "the boxes never showed");
        app.Settle();
        Assert.False(Sight.Shows("Your invites could not be loaded."));

        Assert.Matches(RankLine(), Profile.xpTitleLabel.PlainText);
        Assert.Equal(
            [GemCellA_RedeemBox.State.Unredeemed, GemCellA_RedeemBox.State.Redeemed, GemCellA_RedeemBox.State.Redeemed],
            Profile.allRedeemBoxes.Select(box => box.CurrentState));
        var open = Assert.Single(app.Stored("ava")["invites"]!, invite => string.IsNullOrEmpty(invite.Value<string>("redeemerId")));
        var code = open.Value<string>("code")!.ToUpperInvariant();
        Assert.Equal(code, Profile.allRedeemBoxes[0].codeText.PlainText);
        Assert.Equal(GemPageControllerV2.Instance!.textExpired.PlainText, Profile.VIPExpiredLabel.PlainText);
        Assert.StartsWith("Season ", Profile.VIPExpiredLabel.PlainText);

        app.Tap(code);
        app.WaitFor("Your VIP Invite");
        Assert.Equal(code, Profile.vipInfoView.textInviteCodeValue.PlainText);
        app.Tap("Share");
        app.WaitFor("Copied to the clipboard.");
        Assert.EndsWith("/member/ava/vip/" + code, ShareLink().Match(app.Device.Text).Groups[1].Value);
        app.Tap("#Close");
        app.WaitUntilGone("Your VIP Invite");
    });

    [GeneratedRegex(@"^Rank #\d+ of \d+  ·  \S.*\nNext: \S.* at [\d,]+ XP$")]
    private static partial Regex RankLine();

    [GeneratedRegex(@"Go to (\S+) to join me!")]
    private static partial Regex ShareLink();
}

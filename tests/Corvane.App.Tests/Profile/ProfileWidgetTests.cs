/*
 * Shows the portrait, name tag and stat pill in a gym world with a logged-in member and checks
 * their texts, images and requests. Replies and animations move on only as World.Run advances
 * time, which lets a test change a widget while a request is still open. The wire's record of
 * requests shows what came from a cache and what was fetched.
 */
namespace Corvane.App.Tests;

public sealed class ProfileWidgetTests
{
    [Fact]
    public void APictureThatArrivesAfterTheWidgetMovedOnIsNeitherShownNorCachedForTheNewMember()
    {
        using var gym = new GymFixture();
        gym.LogIn("ben");
        string ava = (string?)gym.Stored("ava")["id"] ?? "";
        gym.World.Show(ProfileWidgets.Portrait(44, out var picture));
        var cache = LocalFileCachingSystemController.Required;

        picture.Initialize(ava, "ava", showLevel: false, showTrophy: false);
        // Follows at once, before time runs, so the first member's picture arrives when the widget
        // already stands for someone else. The slash and the space test the escaping.
        picture.Initialize("no/body", "x y", showLevel: false, showTrophy: false);
        gym.World.Run(1);
        Assert.Equal(("X ", false), (picture.initialsText.Text, picture.profileImageThumbnail.Object.IsActive));
        Assert.Null(cache.GetProfileImageFromCache("no/body"));
        // The slash in the id must go out as %2F, or it would split the address into another path.
        Assert.Single(gym.Wire.Sent($"{AppSettings.ProfilePicturesUrl}no%2Fbody.jpg"));

        picture.OnButtonClick_OpenURLToUserProfile();
        Assert.Equal([$"{AppSettings.CommunityUrl}/member/x%20y"], gym.World.Device.OpenedLinks);

        // Her picture was still kept under her own id, until she uploads another.
        string address = $"{AppSettings.ProfilePicturesUrl}{ava}.png";
        picture.Initialize(ava, "ava", showLevel: false, showTrophy: false);
        // No time has run since Initialize, so the picture can only come from the cache, and the
        // request count stays at one.
        Assert.True(picture.profileImageThumbnail.Object.IsActive);
        Assert.Single(gym.Wire.Sent(address));
        // The announced upload makes the kept picture stale, which forces a second request for the
        // same address.
        Switchboard.Required.OnProfilePicUpdated?.Invoke(ava);
        gym.World.Run(1);
        Assert.Equal(2, gym.Wire.Sent(address).Count);
    }

    [Fact]
    public void ATagFilledByHandKnowsATitleThatTheViewerDoesNotOwn()
    {
        using var gym = new GymFixture();
        gym.LogIn("cleo");
        AvatarCustomizationDataController.Required.LoadAvatarCustomizationData();
        gym.World.Show(ProfileWidgets.NameTag(out var tag));
        gym.World.Run(1);
        // Clears what logging in and loading sent, so the last assertion sees only requests caused
        // by filling the tag.
        gym.Wire.ForgetRequests();

        tag.Init("someone", "<b>x", 2, new() { profiletitles = "PT006", profilebackgrounds = "unknown" });
        gym.World.Run(0.5f);

        // Markup in a name must appear as plain characters, in capitals, and not be applied. The
        // unknown background falls back to PB001.
        Assert.Equal(("<B>X", "XP TITLE:  LIVING LEGEND"), (tag.usernameLabel.PlainText, tag.xpTitleLabel.PlainText));
        Assert.Equal("PB001", tag.bannerImage?.Picture?.Name);
        Assert.Same(
            ArenaLeagueColorRepository.Shipped.GetTextColorGradientByCardTier(CardTier.Silver), tag.usernameLabel.Gradient);
        Assert.Empty(gym.Wire.Sent("getAllUserItems"));
    }

    [Fact]
    public void ATeammatesPillShowsTrophiesInThousandsAndTheArenaAcrossLeagues()
    {
        using var gym = new GymFixture();
        gym.LogIn("ava");
        gym.World.Show(ProfileWidgets.StatPill(out var pill));

        // From 1000 on, values are shortened to at most one decimal: 12,345 / 1000 = 12.345, shown
        // as 12.3k.
        foreach (var (trophies, shown) in new[] { (999, "999"), (1000, "1k"), (1500, "1.5k"), (12_345, "12.3k") })
        {
            pill.SetTrophiesValue(trophies);
            Assert.Equal(shown, pill.trophiesItem?.valueText.Text);
        }

        pill.SetArenaValues(3, 1, animated: false);
        // 3 and 1 come out as 13, which fits ten arenas for the league passed: 1 × 10 + 3.
        Assert.Equal(("13", "BRONZE LEAGUE"), (pill.arenaItem?.valueText.Text, pill.arenaItem?.lowerSecondaryLabel.Text));
        // While data is awaited the call returns false and the value is dimmed to 0.2; the real
        // value returns true and is fully opaque after a second.
        Assert.False(pill.SetStreakValue(4, waitingForData: true));
        Assert.Equal(0.2f, pill.streakItem?.valueText.Color.A);
        Assert.True(pill.SetStreakValue(5, waitingForData: false));
        gym.World.Run(1);
        Assert.Equal(1, pill.streakItem?.valueText.Color.A);
        pill.SetButtonsToNonInteractable();
        Assert.False(pill.heroLevelItem?.canvasGroup.Interactable);
    }
}

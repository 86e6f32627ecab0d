/*
 * Runs the notification and public profile settings pages against a scripted back end and checks
 * both what the switches show and what gets saved. A page takes the hub's profile when it is
 * initialized, when it enters after the profile came, or when a profile arrives later; pressing a
 * switch then changes the hub's record and sends it. An answer of null from BackEnd stands for a
 * failed request. Settle has to run before the assertions, so that pending saves and reads finish
 * first.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests;

public sealed class PreferenceTests : ManagerTest
{
    private const string Save = "updateUserProfileFieldByPartialPath";

    private readonly NotificationsSettingViewController _page;

    public PreferenceTests()
    {
        // Saves succeed unless a test replaces this answer; a later Answer for the same name takes
        // its place.
        BackEnd.Answer(Save, _ => true);
        _page = World.Show(NotificationPreferencesLayout.Build()).Children[0].Require<NotificationsSettingViewController>();
    }

    /// <summary>
    /// Up to 31 stored keys the map is dropped for the defaults; from 32 on it is kept and its gaps
    /// are filled. All stored values are false, so News_Email shows which happened: true with 31
    /// keys means the defaults won, false with 32 means the stored value survived.
    /// InboxMessages_Email lies beyond the first 32 and is filled in as true, though its default is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 2)]
    [InlineData(31, false, true, 2)]
    [InlineData(32, true, false, 1)]
    public void AShortMapGivesWayToTheDefaultsAndALongerOneIsFilledUp(int keys, bool lastEmail, bool firstEmail, int saves)
    {
        World.Enter();
        // Sorting by category makes the first keys the same on each run, so the row's count
        // decides exactly which ones are stored.
        var stored = _page.togglesDictionary.OrderBy(entry => entry.Key)
            .SelectMany(entry => entry.Value.Keyed(entry.Key)).Take(keys);
        Profile.playerPrefs = keys == 0
            ? null
            : new PlayerPreferences { notifications = stored.ToDictionary(entry => entry.Key, _ => false) };
        _page.Initialize();
        Settle();

        var map = Profile.playerPrefs?.notifications ?? [];
        // Whichever way the map was completed, it ends with 48 keys.
        Assert.Equal((48, lastEmail, firstEmail), (map.Count, map["InboxMessages_Email"], map["News_Email"]));
        Assert.True(map["Onboarding_Push"] && map["Onboarding_InApp"] && map["JoiningATeam_Push"] && map["JoiningATeam_InApp"]);
        Assert.Equal(saves, BackEnd.Received(Save).Count);
    }

    [Fact]
    public void NothingIsSentBeforeAProfileAndAFailedSaveIsTriedOnceMoreWithTheWholeRecord()
    {
        var push = _page.togglesDictionary[NotificationsSettingCategory.News].push;
        // No profile has reached the page yet, so this press must send nothing, and initializing
        // the page below puts the switch back on.
        push.IsOn = false;
        Settle();
        Assert.Empty(BackEnd.Received(Save));

        _page.Initialize();
        Settle();
        Assert.True(push.IsOn);
        BackEnd.Answer(Save, _ => null);
        // The second try reads the profile again before it sends, so this read needs an answer
        // too. It carries no preferences, and the changed switch must still be in what goes out.
        BackEnd.Answer("getStartingUserData", _ => new { userProfile = new { username = Ava } });
        push.IsOn = false;
        Settle();

        // Skips the two saves that initializing with the defaults made. What is left is the failed
        // save of the notifications alone, then the second try with the whole playerPrefs record.
        List<JObject> saves = BackEnd.Received(Save)[2..];
        Assert.Equal(["notifications", "playerPrefs"], saves.Select(save => (string?)save["partialPath"]));
        Assert.False((bool?)saves[1]["newValue"]?["notifications"]?["News_Push"]);
    }

    /// <summary>The settings panel is built after home, long after the profile came: its pages read it as they enter.</summary>
    [Fact]
    public void PagesBuiltAfterTheProfileCameReadItAsTheyEnterAndThoseBuiltBeforeReadItAsItComesOnceEach()
    {
        BackEnd.Answer("getStartingUserData", _ => new { userProfile = new { username = Ava } });
        World.Enter();
        Hub.GetStartingUserInformation(null);
        Settle();
        var defaults = NotificationSaves();
        // The page built in the constructor took the profile as it came and saved its defaults,
        // which makes two.
        Assert.Equal(2, defaults.Count);
        Assert.True((bool?)defaults[0]["newValue"]?["GemSystem_Push"]);

        var late = World.Show(NotificationPreferencesLayout.Build(), PublicProfileLayout.Build());
        Settle();
        // Just one save more: the late page read the profile as it entered, and a repeated read by
        // either page would raise the count.
        Assert.Equal(3, NotificationSaves().Count);
        var switches = late.Children[0].Require<NotificationsSettingViewController>().togglesDictionary;
        Assert.True(switches[NotificationsSettingCategory.GemSystem].push.IsOn);
        var link = late.Children[1].Require<PublicProfileSettingsViewController>().currentUserProfileLinkText;
        Assert.EndsWith("/member/ava", link.Text);

        // Queries the back end afresh at each call, so the count grows as the test goes on; saves
        // for other paths are left out.
        List<JObject> NotificationSaves() =>
            [.. BackEnd.Received(Save).Where(save => (string?)save["partialPath"] == "notifications")];
    }
}

public sealed class PreferenceReloadTests : ManagerTest
{
    /// <summary>
    /// A reload replaces the hub's profile whole while the settings pages stand built: a switch pressed after it lands in
    /// the record every other screen reads, where it changed a copy that nothing read, and the profile still offered the
    /// page's address after the page was hidden.
    /// </summary>
    [Fact]
    public void ASwitchPressedAfterAReloadChangesTheHubsCurrentRecord()
    {
        BackEnd.Answer("updateUserProfileFieldByPartialPath", _ => true);
        var pages = World.Show(NotificationPreferencesLayout.Build(), PublicProfileLayout.Build());
        World.Enter();
        var notifications = pages.Children[0].Require<NotificationsSettingViewController>();
        var publicProfile = pages.Children[1].Require<PublicProfileSettingsViewController>();
        notifications.Initialize();
        publicProfile.Initialize();
        Settle();

        // The JSON round trip yields a separate object with equal values, so a switch that still
        // wrote to the earlier profile would leave this one unchanged and fail below.
        var reloaded = Newtonsoft.Json.JsonConvert.DeserializeObject<UserProfile>(Newtonsoft.Json.JsonConvert.SerializeObject(Profile))!;
        Hub.currentUserProfile = reloaded;
        publicProfile.togglesDictionary[ProfileSettingCategory.showPublicProfile].IsOn = false;
        notifications.togglesDictionary[NotificationsSettingCategory.News].push.IsOn = false;
        Settle();

        Assert.False(reloaded.playerPrefs?.publicProfile?.showPublicProfile);
        Assert.False(reloaded.playerPrefs?.notifications?["News_Push"]);
        // Takes the last matching save, since initializing the pages may already have sent some.
        var saved = BackEnd.Received("updateUserProfileFieldByPartialPath").Last(save => (string?)save["partialPath"] == "publicProfile");
        Assert.False((bool?)saved["newValue"]?["showPublicProfile"]);
    }

    /// <summary>
    /// A start whose profile read failed tells the pages that the profile loaded while the hub holds none: a switch pressed
    /// then stays as it was and sends nothing, and the profile read later is what the switches show and change.
    /// </summary>
    [Fact]
    public void APageToldOfAProfileThatDidNotComeTakesTheNextOneAndChangesNothingMeanwhile()
    {
        BackEnd.Answer("updateUserProfileFieldByPartialPath", _ => true);
        var pages = World.Show(NotificationPreferencesLayout.Build(), PublicProfileLayout.Build());
        World.Enter();
        var notifications = pages.Children[0].Require<NotificationsSettingViewController>();
        var publicProfile = pages.Children[1].Require<PublicProfileSettingsViewController>();
        var held = Hub.currentUserProfile;
        // With the hub emptied, the two Initialize calls play the announcement of a profile that
        // isn't there.
        Hub.currentUserProfile = null;
        notifications.Initialize();
        publicProfile.Initialize();
        var webcam = publicProfile.togglesDictionary[ProfileSettingCategory.webcamView];
        // Flips the switch whatever it showed; the page has to turn it back, as the assertion
        // after Settle finds it off.
        webcam.IsOn = !webcam.IsOn;
        Settle();
        Assert.False(webcam.IsOn);
        Assert.Empty(BackEnd.Received("updateUserProfileFieldByPartialPath"));

        held!.playerPrefs = new PlayerPreferences { publicProfile = new PublicProfile { showPublicProfile = true, gameplayVideos = true } };
        // Initialize isn't called again: assigning the hub's profile must by itself bring the
        // values to the waiting pages.
        Hub.currentUserProfile = held;
        Settle();
        Assert.True(publicProfile.togglesDictionary[ProfileSettingCategory.showPublicProfile].IsOn);
        Assert.True(publicProfile.togglesDictionary[ProfileSettingCategory.gameplayVideos].IsOn);

        webcam.IsOn = true;
        Settle();
        var saved = BackEnd.Received("updateUserProfileFieldByPartialPath").Last(save => (string?)save["partialPath"] == "publicProfile");
        Assert.True((bool?)saved["newValue"]?["webcamView"]);
        // A save sends the whole publicProfile part, so this value, which came with the later
        // profile, must go along with the pressed one. A record built from the page's earlier
        // state would have turned it off on the server.
        Assert.True((bool?)saved["newValue"]?["showPublicProfile"]);
    }

    /// <summary>
    /// A start whose profile read failed never announced a profile: the pages take the first one that a later read brings,
    /// where they showed their defaults for good, off where the server holds on.
    /// </summary>
    [Fact]
    public void PagesOfAStartWhoseProfileReadFailedTakeTheProfileThatALaterReadBrings()
    {
        BackEnd.Answer("updateUserProfileFieldByPartialPath", _ => true);
        BackEnd.Answer("getStartingUserData", _ => null);
        var pages = World.Show(NotificationPreferencesLayout.Build(), PublicProfileLayout.Build());
        World.Enter();
        Hub.currentUserProfile = null;
        // The read is answered with null, so the hub stays without a profile and marks the start
        // as failed.
        Hub.GetStartingUserInformation(null);
        Settle();
        var publicProfile = pages.Children[1].Require<PublicProfileSettingsViewController>();
        var notifications = pages.Children[0].Require<NotificationsSettingViewController>();
        Assert.True(Hub.StartingProfileFailed);
        Assert.False(publicProfile.togglesDictionary[ProfileSettingCategory.gameplayVideos].IsOn);

        // The notifications are built from the page's own keys to be complete, as a map of 31 keys
        // or fewer would be replaced by the defaults. Only News_Push is off; its default is on, so
        // finding it off proves that the server's values were taken.
        BackEnd.Answer("getStartingUserData", _ => new
        {
            userProfile = new
            {
                username = Ava,
                playerPrefs = new
                {
                    publicProfile = new { showPublicProfile = true, gameplayVideos = true },
                    notifications = notifications.togglesDictionary.SelectMany(entry => entry.Value.Keyed(entry.Key))
                        .ToDictionary(entry => entry.Key, entry => entry.Key != "News_Push"),
                },
            },
        });
        World.Run(3);
        Hub.UpdateUserProfile();
        Settle();
        Assert.True(publicProfile.togglesDictionary[ProfileSettingCategory.gameplayVideos].IsOn);
        Assert.EndsWith("/member/ava", publicProfile.currentUserProfileLinkText.Text);
        Assert.False(notifications.togglesDictionary[NotificationsSettingCategory.News].push.IsOn);
    }

    /// <summary>
    /// A notification save that fails is tried again with the whole preference record: the record as the server holds it
    /// then, where the record of the first try went out and put back a public page hidden and a gender saved meanwhile.
    /// </summary>
    [Fact]
    public void ASecondTryOfANotificationSaveSendsTheRecordAsTheServerHoldsItThen()
    {
        const string Save = "updateUserProfileFieldByPartialPath";
        var pages = World.Show(NotificationPreferencesLayout.Build());
        World.Enter();
        var notifications = pages.Children[0].Require<NotificationsSettingViewController>();
        BackEnd.Answer(Save, _ => true);
        notifications.Initialize();
        Settle();

        // Fails just the save of the notifications part, so the second try under playerPrefs can
        // succeed.
        BackEnd.Answer(Save, save => (string?)save["partialPath"] == "notifications" ? null : true);
        // The server's record now holds a gender and a hidden page. Finding both in the second
        // save shows that it was built on a fresh read.
        BackEnd.Answer("getStartingUserData", _ => new
        {
            userProfile = new { username = Ava, playerPrefs = new { Gender = "Male", publicProfile = new { showPublicProfile = false } } },
        });
        notifications.togglesDictionary[NotificationsSettingCategory.News].push.IsOn = false;
        Settle();

        var whole = BackEnd.Received(Save).Last(save => (string?)save["partialPath"] == "playerPrefs");
        Assert.Equal("Male", (string?)whole["newValue"]?["Gender"]);
        Assert.False((bool?)whole["newValue"]?["publicProfile"]?["showPublicProfile"]);
        // The fresh record carries no notifications, so the pressed switch has to be laid over it
        // before sending, and the hub's record must end up with the same value.
        Assert.False((bool?)whole["newValue"]?["notifications"]?["News_Push"]);
        Assert.False(Hub.currentUserProfile?.playerPrefs?.notifications?["News_Push"]);
    }
}

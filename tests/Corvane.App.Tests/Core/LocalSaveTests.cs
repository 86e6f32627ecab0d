/*
 * Checks that user data is saved on quitting, restored for the same user and kept apart from other
 * users', in an encrypted form that must stay readable. `World.Restart` plays the part of
 * quitting, and `StartAs` begins a new run and loads one user's data into `ServerDataManager`.
 * Some tests call `ReadAhead` first, which prepares the stored documents in the background before
 * that load. A text stored afterwards must win over what was prepared.
 */
namespace Corvane.App.Tests.Core;

public sealed class LocalSaveTests : CoreTest
{
    private static ServerDataManager Hub => ServerDataManager.Required;

    private static LocalSaveManager Saves => LocalSaveManager.Required;

    /// <summary>
    /// The expected texts are fixed because values already stored on devices must stay readable; a
    /// change in the cipher or its encoding fails here.
    /// </summary>
    [Theory]
    [InlineData("", "VNhp1FpuWgw=")]
    [InlineData("Zoë ✓", "DbHaYCeA7BQpsgzjps9UDQ==")]
    public void The_stored_cipher_format_does_not_change(string plain, string stored)
    {
        DataStorageManager.SaveString("key", plain, encrypted: true, "PREVIEWSERVER");
        World.Restart();

        Assert.Equal(stored, Platform.Preferences.GetString("keyPREVIEWSERVER"));
        Assert.Equal(plain, DataStorageManager.RetrieveString("key", encrypted: true, "PREVIEWSERVER"));
        // The suffix is part of the storage key, so the value cannot be found without it.
        Assert.Null(DataStorageManager.RetrieveString("key", encrypted: true));
    }

    [Fact]
    public void A_text_that_is_no_cipher_reads_back_as_it_is_and_is_not_logged()
    {
        // Text that cannot be deciphered is returned unchanged, and the log reports the failure
        // without quoting it.
        Assert.Equal("plain hunter2", DataStorageManager.DecryptText("plain hunter2"));
        Assert.StartsWith("Encountered error decrypting text: ", AllLogged);
        Assert.DoesNotContain("hunter2", AllLogged);
    }

    [Fact]
    public void Quitting_saves_what_there_is_for_that_user_alone()
    {
        SaveAvaWithoutAchievements();

        StartAs("ben");
        // Entries are stored per user id, so ben sees neither ava's profile nor her single field.
        Assert.Null(Hub.currentUserProfile);
        Assert.False(Saves.TryGetIntField("Unseen", out _));

        StartAs("ava");
        Assert.Equal(["DD001"], Hub.currentUserProfile?.ddDeck);
        Assert.Equal([2, 4], Hub.characterCardCountsAndLevels?.cardCountToLevelArray);
        Assert.Equal(3, Saves.GetIntField("Unseen"));
        // The name must not be legible in the preferences file, which shows that the profile is
        // stored encrypted.
        Assert.DoesNotContain("Ava Stone", Platform.Files.ReadText(Preferences.FileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("AAAAAAAAAAA=")]
    [InlineData("""{"username": "Ava""")]
    public void A_damaged_entry_is_logged_and_does_not_cost_the_others(string damaged)
    {
        SaveAvaWithoutAchievements();
        // Overwrites one entry directly in the preferences, under the user id and document name,
        // and leaves the card counts intact.
        Platform.Preferences.SetString("ava_UserProfile", damaged);

        StartAs("ava");

        Assert.Null(Hub.currentUserProfile);
        Assert.NotNull(Hub.characterCardCountsAndLevels);
        Assert.Contains("Error loading local data: ", AllLogged);
    }

    [Theory]
    [InlineData("AAAAAAAAAAA=")]
    [InlineData("""{"username": "Ava""")]
    public void A_damaged_entry_read_ahead_is_read_and_reported_as_one_that_was_not(string damaged)
    {
        SaveAvaWithoutAchievements();
        Platform.Preferences.SetString("ava_UserProfile", damaged);
        DataStorageManager.SaveString(DataStorageManager.kNonBioLoginResponse, """{"userId": "ava"}""", encrypted: true);
        StartAs("ava");
        // The first load without reading ahead sets the measure: reading ahead and loading once
        // more must report just as many failures again, hence the factor of two below.
        var reported = DecipheringFailures();

        LocalSaveManager.ReadAhead();
        // Reading ahead works in the background; the pause lets it finish, so that the load really
        // meets its result.
        Thread.Sleep(200);
        StartAs("ava");

        Assert.Null(Hub.currentUserProfile);
        Assert.Equal([2, 4], Hub.characterCardCountsAndLevels?.cardCountToLevelArray);
        Assert.Equal(2 * reported, DecipheringFailures());
    }

    [Fact]
    public void A_stored_onboarding_state_does_not_replace_a_fresh_one()
    {
        StartAs("ava");
        Saves.SetField("OnboardingStateInfo", """{"onboardingState": 20}""");
        // Set after the stored 20, this state is already in memory when the load runs, and the
        // load must leave it alone.
        Hub.onboardingStateInfo = new OnboardingStateInfo { onboardingState = 22 };

        Saves.LoadLocalData();

        Assert.Equal(22, Hub.onboardingStateInfo.onboardingState);
    }

    [Fact]
    public void A_document_read_ahead_gives_way_to_a_text_stored_after_it()
    {
        SaveAvaWithoutAchievements();
        DataStorageManager.SaveString(DataStorageManager.kNonBioLoginResponse, """{"userId": "ava"}""", encrypted: true);
        LocalSaveManager.ReadAhead();
        Thread.Sleep(200);
        // Replaces the profile after it was read ahead, so the prepared document is out of date
        // and has to be dropped. The card counts, which did not change, must still load.
        Platform.Preferences.SetString("ava_UserProfile", DataStorageManager.EncryptText("""{"username": "Ava Moss"}""")!);

        StartAs("ava");

        Assert.Equal("Ava Moss", Hub.currentUserProfile?.username);
        Assert.Equal([2, 4], Hub.characterCardCountsAndLevels?.cardCountToLevelArray);
    }

    [Fact]
    public void The_cosmetics_read_ahead_give_way_to_a_text_stored_after_them()
    {
        StartAs("ava");
        Saves.SetField("AvatarCustomizationModel", """{"items": {}}""");
        DataStorageManager.SaveString(DataStorageManager.kNonBioLoginResponse, """{"userId": "ava"}""", encrypted: true);
        var cosmetics = AvatarCustomizationDataController.Required;

        LocalSaveManager.ReadAhead();
        Thread.Sleep(200);
        Saves.LoadAvatarCustomizationData();
        // The first round shows that the cosmetics load after a read-ahead; without it the null in
        // the second round would prove little.
        Assert.NotNull(cosmetics.model?.items);

        LocalSaveManager.ReadAhead();
        Thread.Sleep(200);
        // Stored after the second read-ahead, this text has no items, so a null shows that it
        // replaced the prepared one.
        Saves.SetField("AvatarCustomizationModel", "{}");
        Saves.LoadAvatarCustomizationData();
        Assert.Null(cosmetics.model?.items);
    }

    /// <summary>
    /// Nothing here saves explicitly: the restart has to do it. Achievements stay unset, so saving
    /// must also cope with a document that is not there.
    /// </summary>
    private void SaveAvaWithoutAchievements()
    {
        StartAs("ava");
        Hub.currentUserProfile = new UserProfile { username = "Ava Stone", ddDeck = ["DD001"] };
        Hub.characterCardCountsAndLevels = new CharacterCardCountsAndLevels { cardCountToLevelArray = [2, 4] };
        Saves.SetField("Unseen", 3);
        World.Restart();
    }

    private int DecipheringFailures()
    {
        // The background reading may log at the same time, and counting a list while it changes
        // would throw.
        lock (World.Logged)
        {
            return World.Logged.Count(entry => entry.Message.StartsWith("Encountered error decrypting text: ", StringComparison.Ordinal));
        }
    }

    private void StartAs(string userId)
    {
        World.Restart();
        World.Add(MainScene.Services());
        // Must come before the load, because the user id is part of the key under which each
        // document is stored.
        Hub.LoggedInUserId = userId;
        Saves.LoadLocalData();
    }
}

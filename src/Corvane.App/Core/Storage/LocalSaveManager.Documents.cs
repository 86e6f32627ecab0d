using Newtonsoft.Json;
using UserTeamDetails = Corvane.MobileApp.UserTeamDetails;

namespace Corvane.Core.General;

// The large objects, stored as JSON. A damaged or absent one never keeps the others from being loaded or saved.
public sealed partial class LocalSaveManager
{
    public const string keyUserTeamDetails = "UserTeamDetails";

    private static readonly Dictionary<string, (string Text, Task<object?> Record)> ReadAheadRecords = [];

    private static readonly Document<UserProfile> Profile = new("UserProfile", Encrypted: true);
    private static readonly Document<UserTeamDetails> Team = new(keyUserTeamDetails, Encrypted: true);
    private static readonly Document<AchievementsData> Achievements = new("AchievementsData");
    private static readonly Document<MobileStartupConfigData> StartupConfig = new("MobileStartupConfigData");
    private static readonly Document<OnboardingStateInfo> Onboarding = new("OnboardingStateInfo");
    private static readonly Document<CharacterCardCountsAndLevels> CardCounts = new("CharacterCardCountsAndLevels");
    private static readonly Document<AvatarCustomizationModel> Cosmetics =
        new("AvatarCustomizationModel") { Step = "AvatarCustomizationData" };

    private sealed record Document<T>(string Key, bool Encrypted = false)
    {
        /// <summary>What the debug lines call it.</summary>
        public string Step { get; init; } = Key;
    }

    /// <summary>Hands the stored profile, reward tracks and core data to their owners.</summary>
    public void LoadLocalData()
    {
        Trace("LoadLocalData");
        Load(Profile, profile => Hub.currentUserProfile = profile);
        GuardLoad(RewardTrackManagerV2.LoadRewardTrackData);
        Trace("LoadCoreData");
        Load(Achievements, achievements => Hub.achievementData = achievements);
        Load(StartupConfig, config => Hub.startupConfigData = config);
        LoadOnboardingStateInfo();
        Load(CardCounts, counts => Hub.characterCardCountsAndLevels = counts);
    }

    /// <summary>A state that the hub already holds is newer, and stays.</summary>
    public void LoadOnboardingStateInfo() => Load(Onboarding, state => Hub.onboardingStateInfo ??= state);

    public void LoadAvatarCustomizationData() =>
        Load(Cosmetics, model => AvatarCustomizationDataController.Instance?.model = model);

    public void LoadUserTeamDetails() => Load(Team, team => TeamViewController.Instance?.SetMyTeamUserTeamDetails(team, null));

    /// <summary>Without a team the earlier entry stays.</summary>
    public void SaveUserTeamDetails()
    {
        if (TeamViewController.Instance?.myTeam is { teamDetails: not null } team)
        {
            Save(Team, team);
        }
    }

    private void SaveLocalData()
    {
        Trace("SaveLocalData");
        Save(Profile, Hub.currentUserProfile);
        Trace("SaveCoreData");
        Save(Achievements, Hub.achievementData);
        Save(StartupConfig, Hub.startupConfigData);
        Save(Onboarding, Hub.onboardingStateInfo);
        Save(CardCounts, Hub.characterCardCountsAndLevels);
        GuardSave(RewardTrackManagerV2.SaveRewardTrackData);
        Save(Cosmetics, AvatarCustomizationDataController.Instance?.model);
        Platform.Preferences.Save();
    }

    /// <summary>
    /// Deletes the member's copies of her server records: the next member of a shared device must not find the last
    /// one's profile, team, cards or tracks on it. Her own counters and what is still owed to her stay, for her return.
    /// </summary>
    public void ForgetMembersCopies()
    {
        string[] keys =
        [
            Profile.Key, Team.Key, Achievements.Key, StartupConfig.Key, Onboarding.Key, CardCounts.Key, Cosmetics.Key,
            .. RewardTrackManagerV2.CopiedRecordKeys,
        ];
        foreach (var key in keys)
        {
            Platform.Preferences.Delete(GetKey(key));
        }

        ReadAheadRecords.Clear();
        Platform.Preferences.Save();
    }

    /// <summary>
    /// Starts reading the last member's stored documents into records on the thread pool, for their owners to take when
    /// they load them: the hub in the frame in which the main scene enters, the cosmetics once the onboarding state is
    /// known. The first reading of each kind of record is slow (20 ms for a profile, 25 to 120 for the cosmetics), and
    /// those frames would otherwise pay for them.
    /// </summary>
    public static void ReadAhead()
    {
        ReadAheadRecords.Clear();
        if (StoredLogIn.ReadResponse()?.userId is not { Length: > 0 } userId)
        {
            return;
        }

        ReadAhead(userId, Profile);
        ReadAhead(userId, Team);
        ReadAhead(userId, Achievements);
        ReadAhead(userId, StartupConfig);
        ReadAhead(userId, CardCounts);
        ReadAhead(userId, Cosmetics);
        RewardTrackManagerV2.ReadAhead(key => $"{userId}_{key}");
    }

    /// <summary>Reads a stored JSON text into a record, or takes the record read ahead from that very text.</summary>
    /// <param name="key">The key without the member's id.</param>
    public T? ReadJson<T>(string key) where T : class
    {
        string stored = GetStringField(key);
        return TakeReadAhead<T>(GetKey(key), stored) ?? JsonConvert.DeserializeObject<T>(stored);
    }

    /// <summary>Starts reading a stored JSON text into a record on the thread pool, deciphering it there first.</summary>
    /// <param name="key">The whole key, with the member's id.</param>
    /// <param name="decode">Gives the JSON text, or null for a text that it cannot read, which is then read as before.</param>
    internal static void ReadAhead<T>(string key, Func<string, string?>? decode = null)
    {
        if (Platform.Preferences.Has(key))
        {
            string stored = Platform.Preferences.GetString(key);
            ReadAheadRecords[key] = (stored, Task.Run(() =>
                (decode is null ? stored : decode(stored)) is { } json ? (object?)JsonConvert.DeserializeObject<T>(json) : null));
        }
    }

    private static void ReadAhead<T>(string userId, Document<T> document) =>
        ReadAhead<T>($"{userId}_{document.Key}", document.Encrypted ? DataStorageManager.TryDecryptText : null);

    /// <summary>A record is taken once, and only if it was read from the text that is stored now and is ready.</summary>
    private static T? TakeReadAhead<T>(string key, string stored) where T : class =>
        ReadAheadRecords.Remove(key, out var ahead) && ahead.Text == stored && ahead.Record.IsCompletedSuccessfully
            ? ahead.Record.Result as T
            : null;

    private void Load<T>(Document<T> document, Action<T> handOver) where T : class => GuardLoad(() =>
    {
        if (!HasKey(document.Key))
        {
            Trace($"No local {document.Key} found");
            return;
        }

        Trace($"Load{document.Step}");
        string stored = GetStringField(document.Key);
        T? record = TakeReadAhead<T>(GetKey(document.Key), stored);
        if (record is null)
        {
            string json = document.Encrypted ? DataStorageManager.DecryptText(stored) : stored;
            record = JsonConvert.DeserializeObject<T>(json);
        }

        handOver(record ?? throw new JsonException($"The stored {document.Key} is empty."));
    });

    private void Save<T>(Document<T> document, T? value) => GuardSave(() =>
    {
        if (value is not null)
        {
            Trace($"Save{document.Step}");
            string json = JsonConvert.SerializeObject(value, Formatting.Indented);
            SetField(document.Key, document.Encrypted ? DataStorageManager.EncryptText(json) : json);
        }
    });

    private static void GuardLoad(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error($"Error loading local data: {failure.Message}");
            Log.Error($"Stack Trace: {failure.StackTrace}");
        }
    }

    private static void GuardSave(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error($"Error saving local data: {failure.Message}");
        }
    }

    private static void Trace(string step) => DebugManager.Instance?.ConsoleLog(step);
}

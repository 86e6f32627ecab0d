using System.Globalization;

namespace VerrickIntegration;

/// <summary>Account type, gym access and feature switches.</summary>
public sealed class UserTypeDetails
{
    public GameType userType;

    /// <summary>Gym location ids as decimal text; the first is the home gym.</summary>
    public List<string>? accessibleGymLocations;
    public bool onboardingProgressionDeactivated;
    public bool profileDataSaveDeactivated;
    public bool trophyUpdateDeactivated;
    public bool chestRewardDeactivated;
    public bool asyncDataSaveDeactivated;
    public bool logDataSaveDeactivated;
    public bool challengerAdvancementDeactivated;
    public bool doNotCharge;
    public bool disableBetaGym;
    public bool excludeFromMarketing;
    public bool? enableEarlyAccess;

    /// <summary>The home gym's id, or -1 for a player without a gym.</summary>
    public int GetHomeGymLocation() =>
        accessibleGymLocations is [var home, ..] ? int.Parse(home, CultureInfo.InvariantCulture) : -1;
}

/// <summary>The preferences that follow a player between the phone and the gym.</summary>
public sealed class PlayerPreferences
{
    public const string kMobileAppVersionKey = nameof(mobileAppVersion);
    public const string kMobileAppOSKey = nameof(mobileAppOS);

    public string? avatarType;
    public bool defaultLowerPadHeight;
    public string? Gender = "NA";
    public PublicProfile? publicProfile;
    public string? mobileAppVersion;
    public string? mobileAppOS;

    /// <summary>The text "true" or "false".</summary>
    public string? areVideosPublic;
    public Dictionary<string, bool>? notifications;
    public Dictionary<string, string>? teamChatSettings;
    public float AudioVolumePreference;

    public void InitializeGenericPrefs()
    {
        avatarType = "AV01";
        defaultLowerPadHeight = false;
    }
}

/// <summary>What other players may see.</summary>
public sealed class PublicProfile
{
    public bool webcamView;
    public bool gameplayVideos = true;
    public bool showPublicProfile = true;
}

/// <summary>Body weight and the heights that the VR game has recorded.</summary>
public sealed class UserBodyProfileMetrics
{
    public float bodyWeightPounds;
    public List<double>? recordedUserheights;
}

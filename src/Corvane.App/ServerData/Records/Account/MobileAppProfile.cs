namespace Corvane.MobileApp.ServerData;

/// <summary>The app's own record on the server: what it last showed the member and how far its tutorial has come.</summary>
public sealed class MobileAppProfile
{
    public int? numberOfCrystalsRedeemed;
    public string? oneSignalPlayerId;
    public string? lastOpenedAppVersion;

    /// <summary>A <see cref="UserOnboardingPhaseType"/>.</summary>
    public int? highestCompletedMobileAppOnboarding;

    public int? lastAppSeenHeroLevel;

    /// <summary>The arena tier plus 1000 times the league.</summary>
    public int? lastAppSeenArenaTier;

    public int? lastAppSeenTrophyCount;
    public DateTime? lastAchievementPresentationDate;
    public DateTime? lastPromptForNotificationsDateTime;
    public int? shownTutorialModalsBitMask;

    /// <summary>
    /// Two hours before the app's clock, so that the achievements of a workout just finished are presented: a moment,
    /// the same wherever the phone is (the device's offset from UTC moved it by as many hours, forward or back).
    /// </summary>
    public static DateTime DefaultStartingAchievementPresentationDateTime() => Time.UtcNow.AddHours(-2);
}

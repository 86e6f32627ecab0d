using Corvane.Core.General;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// The records that the main thread reads or writes before home is usable, and whose JSON accessors it would otherwise
/// make in those frames: the settings document applied in the gate's routine, the content catalogue read from the
/// device, the replies read where they are applied (the start's settings, the onboarding state, the app's profile, the
/// store's items), the records written back as they change (the roster's cache, the team's details, the card counts,
/// the streaks), the gear's requests, and the post-workout notices that the tutorial keeps as text.
/// </summary>
public static class StartRecords
{
    private static readonly Type[] ReadBeforeHome =
    [
        typeof(ConfigData),
        typeof(ContentLibrary.Catalogue),
        typeof(MobileStartupConfigData),
        typeof(OnboardingStateInfo),
        typeof(MobileAppProfile),
        typeof(ChampionRosterCache),
        typeof(UserTeamDetails),
        typeof(StorePurchasableItemsData),
        typeof(CharacterCardCountsAndLevels),
        typeof(StreakDataInfo),
        typeof(GearRequestModel),
        typeof(InterstitialIdentifierModel),
        typeof(Verrick.LoginResponse),
    ];

    /// <summary>Readies those accessors on the calling thread, in the contracts that every reading shares.</summary>
    public static void Ready() => RecordAccessors.Ready(JsonSerializer.CreateDefault().ContractResolver, ReadBeforeHome);
}

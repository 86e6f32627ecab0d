/*
 * Holds the client's state against a member's record as the server stores it.
 * AssertHomeWithAllDataOf reads the record as JSON, checks that the client's managers are ready,
 * then compares identity, balances, XP and cards through the small readers below it. Home is
 * asserted once, without waiting, so the app must have arrived there before the call.
 */
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>What must hold once a member is in.</summary>
internal static class SessionChecks
{
    /// <summary>
    /// A missing loading screen fails the pattern just as a showing one does, so this is false
    /// until that controller exists.
    /// </summary>
    public static bool IsAtHome =>
        Scenes.Find<HomeScreenViewController>() is not null && Scenes.Find<SplashScreenViewController>() is null
        && LoadingScreenController.Instance is { showing: false } && ServerDataManager.Required.UserIsLoggedIn();

    /// <summary>The hub's required objects, the balances, the tracks and the catalogue are ready, and are the server's.</summary>
    public static void AssertHomeWithAllDataOf(this AppDriver app, string member)
    {
        JObject stored = app.Stored(member);
        ServerDataManager hub = ServerDataManager.Required;
        Assert.True(IsAtHome);
        Assert.True(hub.CheckForAllDataRetreived());
        Assert.True(CardData.Required.IsReady());
        Assert.NotNull(hub.GameSettings());
        Assert.NotNull(RewardTrackDataManager.Required.tracksDataModel);
        // For "ava", the stored id must equal the logged-in user id, and the user name must be
        // "ava".
        Assert.Equal(((string?)stored["id"], member), (hub.LoggedInUserId, hub.UserName()));
        Assert.Equal((int?)stored["onboardingState"], (int?)hub.onboardingStateInfo?.vrAppStateType);

        // A balance missing from the record reads as null, which equals no int, so it fails
        // instead of passing as 0.
        Assert.Equal((int?)stored["balances"]?["coins"], Balance(StoreCurrencyType.Coins));
        Assert.Equal((int?)stored["balances"]?["gems"], Balance(StoreCurrencyType.Gems));
        Assert.Equal((int?)stored["balances"]?["gearCredits"], Balance(StoreCurrencyType.Gear));
        Assert.Equal((int?)stored["balances"]?["carePoints"], Balance(StoreCurrencyType.Care));
        Assert.Equal((int?)stored["lifetimeXp"], Progress(RewardTrackType.LifetimeXpRewardTracksV2));
        Assert.Equal((int?)stored["seasonXp"], Progress(RewardTrackType.SeasonalXpRewardTracksV2));
        // Compares only cards whose names start with "AA"; a record without any passes.
        Assert.All(
            stored["cards"]?.Children<JProperty>().Where(card => card.Name.StartsWith("AA", StringComparison.Ordinal)) ?? [],
            card => Assert.Equal((float)card.Value, Cards(card.Name)));
    }

    private static int Progress(RewardTrackType track) =>
        RewardTrackManagerV2.GetTrackProgressValue(ServerDataManager.Required.LoggedInUserId, track);

    /// <summary>
    /// Null while the card counts are not loaded, which fails the comparison with a stored count.
    /// </summary>
    private static float? Cards(string unit) =>
        ServerDataManager.Required.characterCardCountsAndLevels?.CardCountItemForUnitId(unit).totalCardCount;

    private static int Balance(StoreCurrencyType currency) => CurrencyManager.Required.GetCurrencyValue(currency);
}

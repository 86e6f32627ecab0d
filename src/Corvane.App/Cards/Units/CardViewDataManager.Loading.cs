using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// The member's card data that the answers read: when it is asked for, and when it is dropped.
public sealed partial class CardViewDataManager
{
    /// <summary>The details can wait until the rush of requests after a log-in is over.</summary>
    private const float DetailsDelaySeconds = 2;

    public CharacterCardCountsAndLevels? characterCardCountsAndLevels;

    /// <summary>The level statistics of the member's league. Blank from the moment they are asked for.</summary>
    public CharacterMechanicalBasisStatsSet? characterMechBasisValuesByLeagueIndex;

    public Dictionary<string, SuitsDetailSetItem>? suitSetItemsByUnitId;
    public Dictionary<string, SideKickDetailSetItem>? sideKickSetItemsByUnitId;

    private bool waitingForNewUserProfile;

    /// <summary>From now on, follows the card counts whoever reloads them.</summary>
    public void Initialize()
    {
        Hub.characterCardCountsDidChangeCallback = StoreCardCounts;
        characterCSVParsedData ??= ParseCSVCharacterDataFile();
    }

    public bool DataHasLoaded() =>
        ServerDataManager.SharedInstance is not null
        && characterCardCountsAndLevels is not null
        && characterMechBasisValuesByLeagueIndex is not null
        && AllCardCountsHaveLoaded()
        && !waitingForNewUserProfile;

    public bool AllCardCountsHaveLoaded() =>
        currentUserProfile.FindCurrentRoster() is not null
        && sideKickSetItemsByUnitId is not null
        && suitSetItemsByUnitId is not null;

    /// <summary>
    /// Asks for every cache that is empty, and always for the spare power-ups. Only the card counts are read again when
    /// they fail, through the read-back.
    /// </summary>
    public void LoadAnyMissingData()
    {
        if (characterCardCountsAndLevels is null)
        {
            ReloadCharacterCardCountsAndLevels();
        }

        if (characterMechBasisValuesByLeagueIndex is null)
        {
            ReloadHeroMechanicBasisAndUnitRankValues();
        }

        if (suitSetItemsByUnitId is null)
        {
            HelpWait.Required.WaitForTime(DetailsDelaySeconds, _ => LoadSuitDetails());
        }

        if (sideKickSetItemsByUnitId is null)
        {
            HelpWait.Required.WaitForTime(DetailsDelaySeconds, _ => LoadSideKickDetails());
        }

        APIManager.Required.LoadAllAvailablePowerups(StoreAvailablePowerUps);
    }

    /// <inheritdoc cref="ServerDataManager.ReloadCharacterCardCountsAndLevels"/>
    public void ReloadCharacterCardCountsAndLevels(
        Action? succeededCallback = null, Action? failedCallback = null, bool readAgainOnFailure = true) =>
        Hub.ReloadCharacterCardCountsAndLevels(
            () =>
            {
                StoreCardCounts(Hub.GetCharacterCardCountsAndLevels());
                succeededCallback?.Invoke();
            },
            failedCallback,
            readAgainOnFailure);

    /// <summary>Reloads the counts and tells whether they differ from those held. Without either, they do not.</summary>
    public void CheckForCharacterCardCountChange(Action<bool>? callback)
    {
        var prior = characterCardCountsAndLevels?.originalJSONStringFromGS;
        ReloadCharacterCardCountsAndLevels(
            () => callback?.Invoke(prior is not null && prior != characterCardCountsAndLevels?.originalJSONStringFromGS),
            () => callback?.Invoke(false));
    }

    public void ReloadHeroMechanicBasisAndUnitRankValues()
    {
        if (characterMechBasisValuesByLeagueIndex is null)
        {
            Log.Info("characterMechBasisValuesByLeagueIndex is set to blank");
            characterMechBasisValuesByLeagueIndex = new CharacterMechanicalBasisStatsSet();
        }

        var leagueIndex = Hub.UserLeagueIndex();
        APIManager.Required.GetCombinedCharacterUnitLevelStats(leagueIndex, response =>
        {
            if (response.Data is null)
            {
                Log.Error($"Couldn't load mech basis value for leagueIndex: {leagueIndex} eror: {response.Error}");
            }
            else if (characterMechBasisValuesByLeagueIndex is null)
            {
                Log.Error("characterMechBasisValuesByLeagueIndex got nulled out during call, "
                    + "can happen intentionally if user logged out...");
            }
            else
            {
                Log.Info("characterMechBasisValuesByLeagueIndex is set to a server value");
                characterMechBasisValuesByLeagueIndex = response.Data;
            }
        });
    }

    /// <summary>Reloads the profile; <see cref="DataHasLoaded"/> is false until it is there.</summary>
    public void WaitForNewUserProfile()
    {
        waitingForNewUserProfile = true;
        Hub.UpdateUserProfile(true, () => waitingForNewUserProfile = false, true);
    }

    /// <summary>
    /// Drops what a purchase may have changed and asks for all of it again: screens that poll <see cref="DataHasLoaded"/>
    /// (the arenas, the stats) would otherwise wait for a load that only the cards tab or the store starts.
    /// </summary>
    public void ShouldUpdateAllDataDueToNewItems()
    {
        ClearAllUserSpecificCachedData(prepareForNewUser: false);
        LoadAnyMissingData();
    }

    public void UserReceivedChestContents(ChestOpenContents? chestContents) => ShouldUpdateAllDataDueToNewItems();

    public void UserWillLogOutOfAccount() => ClearAllUserSpecificCachedData(prepareForNewUser: true);

    public void ClearAllUserSpecificCachedData(bool prepareForNewUser)
    {
        characterCardCountsAndLevels = null;
        suitSetItemsByUnitId = null;
        sideKickSetItemsByUnitId = null;
        if (prepareForNewUser)
        {
            characterMechBasisValuesByLeagueIndex = null;
        }

        heroMechBasisValuesByHeroLevel.Clear();
        powerUpsDeckManager.allAvailablePowerups.Clear();
        battleUnitsDeckManager.ClearAllUserSpecificCachedData();
        directDamageDeckManager.ClearAllUserSpecificCachedData();
        powerUpsDeckManager.ClearAllUserSpecificCachedData();
        sideKicksDeckManager.ClearAllUserSpecificCachedData();
        suitsDeckManager.ClearAllUserSpecificCachedData();
    }

    public const string UpgradeAnswerLost = "The upgrade's answer was lost. The card shows its level once the server answers again.";
    public const string UpgradeNotMade = "The upgrade did not go through. Nothing was charged.";

    /// <summary>"The upgrade went through: Rock Dude is now level 6."</summary>
    public static string UpgradeWentThroughText(string unitId)
    {
        var name = CardData.Instance?.GetCardDataChampion(unitId, LaneSide.None)?.name is { Length: > 0 } known ? known : unitId;
        var level = SharedInstance?.CurrentCardLevelForUnitId(unitId);
        return $"The upgrade went through: {name} is now level {level}.";
    }

    /// <summary>How long a level-up whose reply was lost waits for its counts to be read back before it says so.</summary>
    private const float LostUpgradeWaitSeconds = 15;

    /// <summary>
    /// Asks for a champion's next level. The loader ends with "Success", or with nothing on a refusal; with nothing and
    /// <see cref="UpgradeAnswerLost"/> as its message when the reply was lost and the counts could not be read either.
    /// </summary>
    public ServerDataLoader<string> UpgradeCardForUnitId(string unitId, Action? callback)
    {
        var loader = new ServerDataLoader<string>();
        var prior = CurrentCardLevelForUnitId(unitId);
        APIManager.Required.LevelUpUnit(unitId, response =>
        {
            if (response.hasError)
            {
                // A reply can be lost after the server granted the level: only its own counts, as the hub reads them
                // back, tell a refusal from that. Counts that do not land at once are waited for a while; then the
                // overlay says that the answer was lost, and the member hears how it went once they land.
                var told = false;
                Hub.DecideAfterReadBack(ServerHoldings.Cards, Upgraded, outcome =>
                {
                    if (outcome == WriteOutcome.NotKnownYet)
                    {
                        PerformActionAfterDelay(() =>
                        {
                            if (!told)
                            {
                                told = true;
                                loader.messageResponse = UpgradeAnswerLost;
                                Finish(null);
                            }
                        }, LostUpgradeWaitSeconds);
                    }
                    else if (!told)
                    {
                        told = true;
                        Finish(outcome == WriteOutcome.Done ? "Success" : null);
                    }
                    else if (outcome == WriteOutcome.Done)
                    {
                        CountTheUpgrade();
                        Toast.Show(MaterialIconKind.CheckCircleOutline, UpgradeWentThroughText(unitId));
                    }
                    else
                    {
                        Toast.Keep(MaterialIconKind.AlertCircleOutline, UpgradeNotMade);
                    }
                });
            }
            else
            {
                // The level is paid for and granted, whether or not the new counts can be fetched.
                ReloadCharacterCardCountsAndLevels(Succeed, Succeed);
            }
        });
        return loader;

        bool Upgraded() => CurrentCardLevelForUnitId(unitId) > prior;

        void Succeed() => Finish("Success");

        // Only an upgrade that the server has stored counts toward the quests, once, whatever becomes of the celebration.
        void Finish(string? result)
        {
            if (result is not null)
            {
                CountTheUpgrade();
            }

            loader.ObjectDidLoad(result, null);
            callback?.Invoke();
        }
    }

    private static void CountTheUpgrade() =>
        APIManager.Required.MetricTracking(new JObject { ["UpgradeChampionCard"] = 1, ["UpgradeChampionCardWeekly"] = 1 });

    /// <summary>Counts the hub read: the card screens show them as the card tab does.</summary>
    internal void StoreCardCounts(CharacterCardCountsAndLevels? counts)
    {
        characterCardCountsAndLevels = counts;
        ForceCardPillRefresh();
    }

    private void LoadSuitDetails() =>
        APIManager.Required.GetSuitDetails(suitsDeckManager.BattleDeckAllAppSupportedUnits(), StoreSuitDetails);

    private void StoreSuitDetails(ModelDataResponse<SuitsDetailSetHolder> response)
    {
        if (response.Data?.SuitDetails is { } suits)
        {
            suitSetItemsByUnitId = suits.AllDetailsByUnitId();
        }
        else
        {
            Log.Error($"SuitsDetailSetHolder obj is null : {response.Error}");
        }
    }

    private void LoadSideKickDetails() => APIManager.Required.GetSideKickDetails(response =>
    {
        if (response.Data?.SideKickDetials is { } sideKicks)
        {
            sideKickSetItemsByUnitId = sideKicks.AllDetailsByUnitId();
        }
        else
        {
            Log.Error($"SideKickDetailSetHolder obj is null : {response.Error}");
        }
    });

    private void StoreAvailablePowerUps(ModelDataResponse<AvailableUnconsumedPowerups> response)
    {
        if (response.Data?.PowerUps is not { } owned)
        {
            Log.Error($"PowerUps array is null{response.Error}");
            return;
        }

        var available = powerUpsDeckManager.allAvailablePowerups;
        available.Clear();
        available.AddRange(owned
            .SelectMany(item => Enumerable.Repeat(item.shortCode, Math.Max((int)(item.count ?? 0), 0)))
            .OfType<string>());
        Hub.currentUserProfile?.powerUpDeck?.ForEach(deployed => available.Remove(deployed));
    }
}

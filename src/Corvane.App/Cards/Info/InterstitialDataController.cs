using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// The descriptions of the card kinds, from the four documents that ship with the app, and the arena bosses' texts,
/// which the server sends.
/// </summary>
public sealed class InterstitialDataController : Singleton<InterstitialDataController>
{
    /// <summary>The shipped documents, read when the data is set up.</summary>
    public Func<string> battleTeamText = () => ShippedCards.ReadData("descriptions/champion-units.json");
    public Func<string> sideKickText = () => ShippedCards.ReadData("descriptions/sidekick.json");
    public Func<string> powerupText = () => ShippedCards.ReadData("descriptions/power-ups.json");
    public Func<string> directAttackText = () => ShippedCards.ReadData("descriptions/exercise-attacks.json");

    public string btjsonToRun = "";
    public string skjsonToRun = "";
    public string pujsonToRun = "";
    public string dajsonToRun = "";

    public BattleTeamDataModel battleTeamDataModel = new();
    public SideKickDataModel sideKickDataModel = new();
    public PowerupDataModel powerupDataModel = new();
    public DirectAttackDataModel directAttackDataModel = new();
    public ArenaDataGSModel? arenaDataModel;

    private bool _loading;

    /// <summary>True once the arena bosses have arrived.</summary>
    public bool IsInitialized => arenaDataModel?.ArenaData is not null;

    /// <summary>
    /// Reads the documents anew and asks for the arena bosses unless they are there or on their way; a failure lets
    /// the next call ask again.
    /// </summary>
    public void Initialize()
    {
        (btjsonToRun, skjsonToRun, pujsonToRun, dajsonToRun) = (battleTeamText(), sideKickText(), powerupText(), directAttackText());
        AskForArenaBosses();
        battleTeamDataModel = Parse<BattleTeamDataModel>(btjsonToRun);
        sideKickDataModel = Parse<SideKickDataModel>(skjsonToRun);
        powerupDataModel = Parse<PowerupDataModel>(pujsonToRun);
        directAttackDataModel = Parse<DirectAttackDataModel>(dajsonToRun);
    }

    /// <summary>The description of a champion: that of the first unit whose id is the same, letter case included.</summary>
    public string ChampionDescription(string unitId)
    {
        if (btjsonToRun.Length == 0)
        {
            btjsonToRun = battleTeamText();
            battleTeamDataModel = Parse<BattleTeamDataModel>(btjsonToRun);
        }

        return battleTeamDataModel.units.FirstOrDefault(unit => unit.unitID == unitId)?.description ?? "";
    }

    private void AskForArenaBosses()
    {
        if (IsInitialized || _loading || APIManager.Instance is not { } api)
        {
            return;
        }

        _loading = true;
        api.GetArenaBossInfo(reply =>
        {
            _loading = false;
            if (reply.hasError)
            {
                Log.Error($"Could not load the arena bosses: {reply.Error}");
                return;
            }

            arenaDataModel = reply.Data;
        });
    }

    private static T Parse<T>(string text) where T : new()
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text) ?? new T();
        }
        catch (JsonException failure)
        {
            Log.Error($"Could not read the {typeof(T).Name} document: {failure.Message}");
            return new T();
        }
    }
}

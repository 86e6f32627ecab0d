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
    private (Func<string>[] Texts, Task<Documents> Reading)? _readAhead;

    /// <summary>True once the arena bosses have arrived.</summary>
    public bool IsInitialized => arenaDataModel?.ArenaData is not null;

    /// <summary>
    /// Reads the documents anew and asks for the arena bosses unless they are there or on their way; a failure lets
    /// the next call ask again. The first call takes the documents read on the pool since the controller was created.
    /// </summary>
    public void Initialize()
    {
        var documents = TakeReadAhead() ?? Read(Texts());
        (btjsonToRun, skjsonToRun, pujsonToRun, dajsonToRun) = (documents.BattleTeam, documents.SideKick, documents.Powerup, documents.DirectAttack);
        AskForArenaBosses();
        (battleTeamDataModel, sideKickDataModel, powerupDataModel, directAttackDataModel) =
            (documents.BattleTeamModel, documents.SideKickModel, documents.PowerupModel, documents.DirectAttackModel);
        documents.Failures.ForEach(failure => Log.Error(failure));
    }

    /// <summary>The description of a champion: that of the first unit whose id is the same, letter case included.</summary>
    public string ChampionDescription(string unitId)
    {
        if (btjsonToRun.Length == 0)
        {
            btjsonToRun = battleTeamText();
            List<string> failures = [];
            battleTeamDataModel = Parse<BattleTeamDataModel>(btjsonToRun, failures);
            failures.ForEach(failure => Log.Error(failure));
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

    protected override void OnCreate()
    {
        var texts = Texts();
        _readAhead = (texts, Task.Run(() => Read(texts)));
    }

    private Func<string>[] Texts() => [battleTeamText, sideKickText, powerupText, directAttackText];

    /// <summary>What was read ahead, if it was read from the documents named now; a failure to read is thrown here.</summary>
    private Documents? TakeReadAhead()
    {
        var readAhead = _readAhead;
        _readAhead = null;
        return readAhead is var (texts, reading) && texts.SequenceEqual(Texts()) ? reading.GetAwaiter().GetResult() : null;
    }

    /// <summary>Reads and parses the four documents; it may run on the pool, so failures are returned to be logged.</summary>
    private static Documents Read(Func<string>[] texts)
    {
        string[] read = Array.ConvertAll(texts, text => text());
        List<string> failures = [];
        return new Documents(
            read[0], read[1], read[2], read[3],
            Parse<BattleTeamDataModel>(read[0], failures), Parse<SideKickDataModel>(read[1], failures),
            Parse<PowerupDataModel>(read[2], failures), Parse<DirectAttackDataModel>(read[3], failures),
            failures);
    }

    private static T Parse<T>(string text, List<string> failures) where T : new()
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text) ?? new T();
        }
        catch (JsonException failure)
        {
            failures.Add($"Could not read the {typeof(T).Name} document: {failure.Message}");
            return new T();
        }
    }

    private sealed record Documents(
        string BattleTeam, string SideKick, string Powerup, string DirectAttack,
        BattleTeamDataModel BattleTeamModel, SideKickDataModel SideKickModel, PowerupDataModel PowerupModel,
        DirectAttackDataModel DirectAttackModel, List<string> Failures);
}

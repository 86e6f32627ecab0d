/*
 * Shows the boss that the member has just beaten, with its picture and the next arena's number.
 * CheckForWhatToDo must run first: it reads the session's challenger and scores and leaves the
 * name in _defeatedBoss. PostShow then leads through PopulateView, which waits for the arena data,
 * to SetTextHeaderV2, which looks that name up and fills the labels and the picture. Sharing is
 * separate and starts from PressedShare.
 */
namespace Corvane.MobileApp;

/// <summary>Celebrates a win over one of the arena bosses, names the arena that is now open, and can be shared.</summary>
public sealed class PostBattleBossDefeatedView : PostBattleLogRollupView
{
    private const float ShareSeconds = 0.3f;

    public required Label headerText;
    public required Image bossImage;
    public required SceneObject screenShotTrans;
    public required Label arenaText;
    public required SceneObject particleInstantiationObject;
    public required Template[] particlePrefabs;

    /// <summary>The challenger names that the server gives the arena bosses, letter for letter.</summary>
    public required IReadOnlyList<string> bossNames;

    public string _defeatedBoss = "";
    public int debug_ForceArenaLevel = -1;

    private readonly SceneObject?[] _particleInstances = new SceneObject?[3];

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager)
    {
        // Cleared before the checks, so that a skipped session does not leave an earlier boss's
        // name behind.
        _defeatedBoss = "";
        var item = SessionSummary.Item(manager.sessionData);
        // An equal score is no win: 100 against 100 skips the view. The name must match an entry
        // of bossNames exactly, case included.
        if (item.Text("ChalName") is not { } name || !bossNames.Contains(name) || item.Whole("UserScore") <= item.Whole("ChalScore"))
        {
            return ActionState.Skip;
        }

        _defeatedBoss = name;
        return ActionState.Show;
    }

    public override void PostShow(PostBattleInterstitialManager manager) =>
        PopulateView(ServerDataManager.Required.UserArenaTier(), ServerDataManager.Required.UserLeagueIndex());

    public void PopulateView(int arenaInLeagueToUse, int leagueToUse)
    {
        DebugManager.Instance?.ConsoleLog($"DTo: arenaInLeagueToUse = {arenaInLeagueToUse}, leagueToUse = {leagueToUse}");

        // The boss list is asked for when the results begin, but may still be on its way.
        var data = InterstitialDataController.Required;
        data.Initialize();
        // Drops a wait left from an earlier call, so that the header is filled once, for the
        // latest one.
        StopAllRoutines();
        StartRoutine(Steps.After(Wait.Until(() => data.IsInitialized), SetTextHeaderV2));
    }

    public void SetTextHeaderV2()
    {
        var bosses = InterstitialDataController.Required.arenaDataModel?.ArenaData ?? [];
        var wanted = _defeatedBoss.ToLowerInvariant().Trim();
        // Case and outer spaces are ignored here, and an entry without a name compares as empty.
        // If two entries share the name, the later one wins.
        var match = bosses.LastOrDefault(entry => (entry.bossName ?? "").ToLowerInvariant().Trim() == wanted);
        // Without a match the picture stays as it was; the header shows the last boss won and the
        // name that was looked for.
        if (match is null)
        {
            var last = (int)(ServerDataManager.Required.currentUserProfile?.leagueDetails?.lastArenaBossWon ?? 0);
            headerText.Text = $"Error: Please notify developer: {last}-{_defeatedBoss}";
            arenaText.Text = "";
            return;
        }

        headerText.Text = "YOU DEFEATED " + match.bossName + "!";
        // The search mode picks the highest tier that has a picture, so Diamond here does not
        // limit the result.
        bossImage.Picture = ArenaBossAndIcons.Required.GetBossIcon(match.bossName ?? "", CardTier.Diamond,
            ArenaBossAndIcons.ImageType.OurTexture, ArenaBossAndIcons.SearchType.SearchForHighestLeagueAvailable);
        var league = CardViewDataManager.NameForLeagueIndex(ServerDataManager.Required.UserLeagueIndex());
        // Beating the boss of arena 3 announces Arena 4, but the last entry in the list starts
        // again at Arena 1. This relies on the list being in arena order.
        var arena = match == bosses[^1] ? 1 : match.arenaLevel + 1;
        arenaText.Text = $"Welcome to {league} Arena {arena}!\nKeep winning battles and you’ll be moving up to the next Arena in no time.";
    }

    public void PressedShare()
    {
        ScreenShotViewer.Instance?.screenShotController?.Object.SetActive(true);
        // The delegate is null until a share card registers itself in its OnCreate; without a card
        // nothing more happens.
        if (Switchboard.Required.GetScreenShotController?.Invoke() is not { } card)
        {
            return;
        }

        card.AnimateInForReferenceTransform(
            screenShotTrans, [Object], _ => { }, ShareSeconds, showLogo: true, shareReward: 0, isPostBattle: true);
        // Set after the animation call, so that this depth and scale replace any that the call has
        // already applied.
        card.Object.LocalPosition = card.Object.LocalPosition with { Z = 0 };
        card.Object.Scale = 1;
    }

    /// <summary>
    /// The same array goes to OnDisable, which destroys the particles made here, so each enabling
    /// starts with new ones.
    /// </summary>
    protected override void OnEnable() => MakeParticles(particleInstantiationObject, particlePrefabs, _particleInstances);

    protected override void OnDisable() => DestroyParticles(_particleInstances);
}

namespace Corvane.MobileApp;

/// <summary>Announces the next arena boss of the league while the member has not beaten them all.</summary>
public sealed class PostBattleBossChallengeView : PostBattleLogRollupView
{
    public required Label bossNameText;
    public required Label bossQuoteText;
    public required Label bossDescriptionText;
    public required Image bossImage;
    public required SceneObject particleInstantiationObject;
    public required Template[] particlePrefabs;

    private readonly SceneObject?[] _particleInstances = new SceneObject?[3];

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        (int)LastBossWon() + 1 < (int)(ServerDataManager.Required.currentUserProfile?.leagueDetails?.arenaInLeague ?? 0)
            ? ActionState.Show
            : ActionState.Skip;

    public override void PostShow(PostBattleInterstitialManager manager) =>
        PopulateView((int)LastBossWon() + 1, ServerDataManager.Required.UserLeagueIndex());

    /// <summary>
    /// The boss's picture, drawn from code and read on first use, takes longer to read than a frame lasts, and as long
    /// again to draw at its size.
    /// </summary>
    public override void GetReady(PostBattleInterstitialManager manager)
    {
        if (CheckForWhatToDo(manager) == ActionState.Show
            && BossPicture((int)LastBossWon() + 1, ServerDataManager.Required.UserLeagueIndex()) is { } picture)
        {
            manager.StartRoutine(bossImage.GetReadyToShow(picture));
        }
    }

    public void PopulateView(int arenaInLeagueToUse, int leagueToUse)
    {
        StopAllRoutines();
        StartRoutine(Fill(arenaInLeagueToUse, leagueToUse));
    }

    protected override void OnEnable() => MakeParticles(particleInstantiationObject, particlePrefabs, _particleInstances);

    protected override void OnDisable() => DestroyParticles(_particleInstances);

    private static float LastBossWon() => ServerDataManager.Required.currentUserProfile?.leagueDetails?.lastArenaBossWon ?? 0;

    private IEnumerator<Wait> Fill(int arena, int league)
    {
        var data = InterstitialDataController.Required;
        if (!data.IsInitialized)
        {
            data.Initialize();
        }

        yield return Wait.Until(() => data.IsInitialized);
        foreach (var entry in data.arenaDataModel!.ArenaData!.Where(entry => entry.arenaLevel == arena))
        {
            bossNameText.Text = entry.bossName + " HAS CHALLENGED YOU";
            bossQuoteText.Text = entry.bossQuote ?? "";
            bossDescriptionText.Text = entry.bossDescription ?? "";

            bossImage.Picture = BossPicture(entry.arenaLevel, league);
        }
    }

    /// <summary>A league past the last tier takes the last tier's picture.</summary>
    private static Picture? BossPicture(int arena, int league)
    {
        var tiers = ArenaBossAndIcons.Required.GetArenaBossIcon(arena).tieredModels;
        return tiers.Count == 0 ? null : tiers[Math.Clamp(league - 1, 0, tiers.Count - 1)].ourTexture;
    }
}

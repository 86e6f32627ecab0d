/*
 * Runs one chest opening from fade-in to clean-up. AnimateInWithCallbacksAndLoader creates or
 * reuses the sequence, chest model and particles, then starts the sequence with a loader, which
 * LoadChestContentsLoaderWithAchievementItems can fill with the rewards. When the sequence ends it
 * calls ChestSequenceAnimationFinished, which tells the caller, fades out, destroys the three
 * pieces and deactivates the object. The flag _closedOut links the two ends, so that a chest
 * closed early does not report that it has come in.
 */
namespace Corvane.MobileApp;

/// <summary>
/// Shows a redemption of achievement rewards as a special chest being opened, whose cards are the achievements
/// with their icons and amounts. It also records when achievements were last shown to the member.
/// </summary>
public sealed class AchievementChestInterstitialController : BaseMonoBehavior
{
    private const string OneTitle = "<SIZE=38>NEW</SIZE>\n<SIZE=47>ACHIEVEMENT</SIZE>\n<SIZE=38>EARNED</SIZE>";
    private const string ManyTitle = "<SIZE=38>NEW</SIZE>\n<SIZE=47>ACHIEVEMENTS</SIZE>\n<SIZE=38>EARNED</SIZE>";
    /// <summary>
    /// Shared by the canvas fades and the animatedInPercentage tweens, so that both run in step.
    /// </summary>
    private const float FadeSeconds = 0.5f;

    public required CanvasGroup canvasGroup;
    public required SceneObject chestSequenceHolder;
    public required Template<ChestOpenSequenceController> chestOpenSequenceTemplate;
    public required Template<ChestRewardModelController> achievementChestModelPrefab;
    public required Template<ParticleEmitter> backgroundShinyParticlesTemplate;

    /// <summary>
    /// A share from 0 to 1, not 0 to 100. The easing is fast at first: halfway through the fade-in
    /// it is already about 0.71.
    /// </summary>
    public float animatedInPercentage { get; private set; }

    /// <summary>
    /// This and the next two fields hold the pieces of the running opening, and are null again once
    /// its fade-out has ended.
    /// </summary>
    private ChestOpenSequenceController? _activeOpenSequenceController;
    private ChestRewardModelController? _achievementChestModel;
    private ParticleEmitter? _newBackgroundParticles;
    private Action? _willAnimateOutCallback;
    private bool _closedOut;

    public static AchievementsDataManager AchievementsDataManager => AchievementsDataManager.Required;

    public void AnimateInWithCallbacksAndLoader(
        Action? finishedAnimatingIn, Action? willAnimateOut, ServerDataLoader<ChestOpenContents> loader, int numberOfAchievements)
    {
        // The stored date lies 15 minutes after the latest completion: one at 10:00 is recorded as
        // 10:15. It is sent as the opening starts, not when it ends.
        ServerDataManager.Required.UpdateUserLastAchievementPresentationDate(
            AchievementsDataManager.DateOfMostRecentAchievementCompletion().AddMinutes(15));
        // The end of the previous opening deactivated the object, so each opening has to turn it
        // on again.
        Object.SetActive(true);
        _willAnimateOutCallback = willAnimateOut;

        // The pattern fails for null as well as for a destroyed object; in both cases a new
        // instance is made and stored. The chest and particles below follow the same rule.
        var sequence = _activeOpenSequenceController is { IsDestroyed: false } kept
            ? kept
            : _activeOpenSequenceController = chestOpenSequenceTemplate.Instantiate(chestSequenceHolder);
        // A count of 0 or 1 takes the singular title, 2 and above the plural.
        sequence.MainTitle().Text = numberOfAchievements < 2 ? OneTitle : ManyTitle;
        var chest = _achievementChestModel is { IsDestroyed: false } model
            ? model
            : _achievementChestModel = achievementChestModelPrefab.Instantiate(Object);
        chest.Object.LocalRotation = Maths.Euler(new Vector3(0, 180, 0));
        sequence.PrepareToAnimateIn();

        var particles = _newBackgroundParticles is { IsDestroyed: false } shiny
            ? shiny
            : _newBackgroundParticles = backgroundShinyParticlesTemplate.Instantiate(Object);
        // Set on every opening, since a reused emitter may have been changed by the sequence it
        // was handed to.
        particles.SimulationSpeed = 1;
        particles.StartColor = new Color(0.5f, 0.5f, 0.5f, 1);
        particles.Play();
        sequence.Object.Stretch();
        sequence.Object.SetActive(true);

        // A redemption that fails at once closes the chest before it has come in: then the screen behind it stays.
        _closedOut = false;
        // The delay equals FadeSeconds but is written out, so a change to the fade needs the same
        // change here for the callback to come as the fade ends.
        PerformActionAfterDelay(() =>
        {
            if (_closedOut)
            {
                return;
            }

            Switchboard.Instance?.Get3DLightManager?.Invoke().appLightController?.SetLightingSetup(AppLightingSetupType.Achievements, 0.5f, 0.22f);
            finishedAnimatingIn?.Invoke();
        }, 0.5f);

        var opened = new ChestInformation(ChestInformation.ChestRewardType.Achievements)
        {
            chestObject = new Chest { chestSubType = Chest.ChestSubType.Achievement },
        };
        // The sequence gets the loader rather than the contents, so the opening can begin before
        // the rewards have been loaded.
        sequence.BeginAnimationSequence(opened, loader, chest, null, particles, ChestSequenceAnimationFinished, () => { });
        // The previous opening left the alpha at 1, so it is reset for the fade to start from
        // clear.
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeSeconds);
        Tween.Value(0, 1, FadeSeconds, share => animatedInPercentage = share).WithEase(Ease.OutSine).WithTarget(this);
    }

    /// <summary>Closes the chest unopened: what the server did with the redemption is not known yet.</summary>
    public void CloseUnopened() => _activeOpenSequenceController?.Withdraw();

    /// <summary>One drop per record, each marked by the currency that the achievement pays.</summary>
    public static void LoadChestContentsLoaderWithAchievementItems(
        ServerDataLoader<ChestOpenContents> loader, List<AchievementItemInfo>? achievementsToLoadIntoLoader)
    {
        List<ChestCardDropContents> drops = [];
        var contents = new ChestOpenContents { CardDrops = drops };
        foreach (var record in achievementsToLoadIntoLoader ?? [])
        {
            // The amount is copied for every reward type, and the two flags say what it counts: 5
            // gems give isDropOfGems with an amount of 5. For a type that is neither coins nor
            // gems both flags stay false.
            drops.Add(new ChestCardDropContents
            {
                shortCode = record.shortCode,
                achievementItemInfo = record,
                isDropOfCoins = record.rewardType == AchievementRewardType.Coins,
                isDropOfGems = record.rewardType == AchievementRewardType.Gems,
                amountOfCoinsOrGems = record.rewardQuantity,
                name = record.title,
            });
        }

        // Called even when the list is null or empty, so that the loader still completes, with no
        // drops.
        loader.ObjectDidLoad(contents);
    }

    private void ChestSequenceAnimationFinished()
    {
        // Set before anything else, so that the delayed action from the start finds it and does
        // nothing.
        _closedOut = true;
        Switchboard.Instance?.Get3DLightManager?.Invoke().appLightController?.SetLightingSetup(AppLightingSetupType.Achievements, 0.3f, 0);
        // Comes before the fade, so that the caller can bring its screen back while the chest is
        // still fading.
        _willAnimateOutCallback?.Invoke();
        Tween.Value(1, 0, FadeSeconds, share => animatedInPercentage = share).WithEase(Ease.OutSine).WithTarget(this);
        // The pieces stay until the fade is over, as they are still visible during it. Clearing
        // the fields makes the next opening build new ones.
        canvasGroup.TweenAlpha(0, FadeSeconds).OnComplete(() =>
        {
            _achievementChestModel?.Object.Destroy();
            _newBackgroundParticles?.Object.Destroy();
            _activeOpenSequenceController?.Object.Destroy();
            (_achievementChestModel, _newBackgroundParticles, _activeOpenSequenceController) = (null, null, null);
            // Restored so that the canvas is not left transparent for the next time the object is
            // activated.
            canvasGroup.Alpha = 1;
            Object.SetActive(false);
        });
    }
}

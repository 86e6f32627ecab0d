using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The box that hands out fragments: it opens, then presents one giver after another with four rarity counters that
/// count up while fragments fly, and, for the kinds that add to the member's stock, the panel of her own fragments.
/// </summary>
public sealed class FragmentsBoxView : Component
{
    public enum Type { Normal, PostBattleRollup, RaidRewardsTrack, BoughtByOtherTeamMember, MAX }

    /// <summary>What one kind of box says and shows.</summary>
    public sealed record TypeData(string name, string headerMessage, bool showTopBoxAdd, SceneObject[] allToTurnOn);

    public required SceneObject view;
    public required PlayerProfileTag profileTag;
    public required CanvasGroup profileTagCanvas;
    public required Label topText;
    public required CanvasGroup topTextCanvas;
    public required SceneObject fragmentIcon;
    public required SceneObject fragmentsContainer;
    public required FragmentsBoxAnimator fragmentsAnimator;
    public required SceneObject nextButton;
    public required Label nextButtonText;
    public required Label[] rarityLabels;
    public required ParticleEmitter[] rarityParticles;
    public required YourUpgradeFragmentsBox yourUpgradeFragmentBox;
    public required TypeData[] allTypeData;
    public float fragmentsFlySpeed = 0.8f;

    public List<TeamMembersFragmentPair> teamMembersFragments = [];
    public Type currentType;

    private int[] _fragments = new int[(int)FragmentRarity.MAX_COUNT];
    private int[] _stillToShow = new int[(int)FragmentRarity.MAX_COUNT];
    private bool _runTextAnimation;
    private float _animationRunTimer;
    private Action? _actionOverrideCloseButton;

    /// <summary>What the later boxes of the same opening bring that the balance holds already; none when nothing follows.</summary>
    private Func<int[]>? _heldByLaterBoxes;

    public bool IsShowing => view.IsActive;

    public bool IsCounting => _runTextAnimation;

    public static string Header(string format, int fragments, int battles) => string.Format(CultureInfo.InvariantCulture, format,
        string.Create(CultureInfo.InvariantCulture, $"{fragments} fragment{(fragments < 2 ? "" : "s")}"),
        string.Create(CultureInfo.InvariantCulture, $"{battles} battle{(battles < 2 ? "" : "s")}"));

    /// <param name="heldByLaterBoxes">
    /// What the boxes shown after this one in the same opening bring that the member's balance already holds: the panel
    /// leaves it for them, so that it never reads less from one box to the next.
    /// </param>
    public void Initialize(List<TeamMembersFragmentPair> package, Type fragmentBoxViewType, Action? actionOverrideCloseButton, Func<int[]>? heldByLaterBoxes = null)
    {
        (_actionOverrideCloseButton, _heldByLaterBoxes) = (actionOverrideCloseButton, heldByLaterBoxes);
        teamMembersFragments = [.. package];
        view.SetActive(true);
        fragmentsContainer.Scale = 0;
        fragmentIcon.Scale = 0;
        profileTagCanvas.Alpha = 0;
        topTextCanvas.Alpha = 0;
        nextButton.SetActive(false);
        _runTextAnimation = false;

        // The panel waits for the first giver's count: shown as the box opened, it read zeros, or the last box's figures.
        yourUpgradeFragmentBox.YourFragmentBox_Init();
        currentType = fragmentBoxViewType;

        // The panel's place is kept only where the panel comes: a box that adds nothing to her stock left a gap there.
        yourUpgradeFragmentBox.rectTransform_MainBox.Parent?.SetActive(allTypeData[(int)currentType].showTopBoxAdd);
        foreach (var (index, data) in allTypeData.Index())
        {
            foreach (var shown in data.allToTurnOn)
            {
                shown.SetActive(index == (int)currentType);
            }
        }

        fragmentsAnimator.SetTrigger("launch");
    }

    /// <summary>Shows the next giver; bound to the next button and called by the box's animation.</summary>
    public void OnClickProceed()
    {
        nextButton.SetActive(false);
        teamMembersFragments.RemoveAll(entry => entry is null);
        if (teamMembersFragments.Count == 0)
        {
            EndWholeSequence();
            return;
        }

        var entry = teamMembersFragments[0];
        FragmentsBoxController.Instance?.FragmentsLogging("Fragments Animation: A user is decided! " + entry.userID);
        FragmentsBoxController.Instance?.SaveMembersFragmentsInCache(entry);
        teamMembersFragments.RemoveAt(0);
        profileTag.Object.SetActive(entry.userID.Length > 0);
        if (entry.userID.Length > 0)
        {
            profileTag.Init(entry.userID);
        }

        _fragments = [.. entry.fragments];
        var data = allTypeData[(int)currentType];
        topText.Text = entry.topMessageOverride.Length > 0
            ? entry.topMessageOverride
            : Header(data.headerMessage, _fragments.Sum(), entry.outstandingBattles);
        foreach (var label in rarityLabels)
        {
            label.Text = "0";
        }

        _stillToShow = StillToShow();
        if (data.showTopBoxAdd)
        {
            yourUpgradeFragmentBox.YourFragmentBox_SetPreviousFragments(_fragments, _stillToShow);
        }

        yourUpgradeFragmentBox.YourFragmentBox_Init();
        fragmentsAnimator.SetTrigger("user");
    }

    /// <summary>
    /// The fragments of the givers still to come, by rarity, with what the later boxes of the same opening bring. Every
    /// kind of box with the member's panel tells of fragments that her balance already holds, so the panel counts each
    /// giver's share up to her balance less what is still to come: each page starts where the last one ended, and the
    /// last page of the last box ends at her balance.
    /// </summary>
    private int[] StillToShow()
    {
        var held = new int[(int)FragmentRarity.MAX_COUNT];
        foreach (var (rarity, count) in (_heldByLaterBoxes?.Invoke() ?? []).Index().Where(pair => pair.Index < held.Length))
        {
            held[rarity] += count;
        }

        foreach (var entry in teamMembersFragments.OfType<TeamMembersFragmentPair>())
        {
            foreach (var (rarity, count) in entry.fragments.Index().Where(pair => pair.Index < held.Length))
            {
                held[rarity] += count;
            }
        }

        return held;
    }

    /// <summary>Starts the counters and the fragments' flight; called by the box's animation.</summary>
    public void AnimateUserFragmentValues()
    {
        (_animationRunTimer, _runTextAnimation) = (0, true);
        foreach (var (rarity, particles) in rarityParticles.Index())
        {
            particles.Rate = _fragments[rarity] * 4;
            particles.Play();
        }
    }

    /// <summary>Ends the box: hands it to the caller's action if one was given, else closes it.</summary>
    public void EndWholeSequence()
    {
        if (_actionOverrideCloseButton is { } action)
        {
            _actionOverrideCloseButton = null;
            action();
            return;
        }

        FragmentsBoxController.Instance?.FragmentsLogging("All fragments from team members shown. Closing fragments box.");
        view.SetActive(false);
        FragmentsBoxController.Instance?.FragmentsBoxClosed();
    }

    /// <summary>
    /// Says in the button's place that the box waits for the server, after its last page was closed: the button shows the
    /// words and takes no tap until the box moves on or ends.
    /// </summary>
    public void SayWaiting(string words)
    {
        nextButtonText.Text = words;
        nextButton.SetActive(true);
        // The words are read, not pressed: the button keeps its full colour while it takes no tap.
        if (nextButton.Get<Button>() is { } button)
        {
            (button.Interactable, button.DimsWhenDisabled) = (false, false);
        }
    }

    /// <summary>The next button: the next giver while some are left, else the end.</summary>
    public void OnClickNextButton()
    {
        if (teamMembersFragments.Count > 0)
        {
            OnClickProceed();
        }
        else
        {
            nextButton.SetActive(false);
            EndWholeSequence();
        }
    }

    protected override void OnUpdate()
    {
        if (!_runTextAnimation)
        {
            return;
        }

        _animationRunTimer += Time.Delta * fragmentsFlySpeed;
        var done = true;
        foreach (var (rarity, label) in rarityLabels.Index())
        {
            var shown = Math.Min((int)(_animationRunTimer * _fragments[rarity]), _fragments[rarity]);
            label.Text = shown.ToString(CultureInfo.InvariantCulture);
            done &= shown >= _fragments[rarity];
        }

        if (!done)
        {
            return;
        }

        _runTextAnimation = false;
        foreach (var particles in rarityParticles)
        {
            particles.Stop();
        }

        if (allTypeData[(int)currentType].showTopBoxAdd)
        {
            // Read again with the balance: a profile read since the page began may bring both a new purchase and its fragments.
            _stillToShow = StillToShow();
            yourUpgradeFragmentBox.SetupFragmentDelta(_fragments, _stillToShow);
            yourUpgradeFragmentBox.YourFragmentBox_MoveBoxToPosition(true, yourUpgradeFragmentBox.YourFragmentBox_PlayAnimationOnAllRarity);
        }

        // Teammates' fragments were added to the member's own as they were won: the box tells of them, it pays nothing.
        nextButtonText.Text = teamMembersFragments.Count > 0 ? "Next" : currentType == Type.PostBattleRollup ? "Collect" : "Done";
        if (nextButton.Get<Button>() is { } button)
        {
            (button.Interactable, button.DimsWhenDisabled) = (true, true);
        }

        nextButton.SetActive(true);
    }
}

/// <summary>The box's two clips: "launch" opens the lid and shows the first giver, "user" brings a giver's fragments in.</summary>
public sealed class FragmentsBoxAnimator : Component
{
    public FragmentsBoxView? box;
    public required SceneObject lid;
    public required SceneObject chest;

    /// <summary>Where the closed lid sits: each opening starts from it, or every box after the first would lift it higher.</summary>
    private float? _lidRestY;

    public void SetTrigger(string trigger)
    {
        StopAllRoutines();
        StartRoutine(trigger == "launch" ? Launch() : User());
    }

    private IEnumerator<Wait> Launch()
    {
        chest.Scale = 0.3f;
        lid.KillTweens();
        lid.LocalRotation = Quaternion.Identity;
        lid.Y = _lidRestY ??= lid.Y;
        chest.TweenScale(1, 0.4f).WithEase(Ease.OutBack);
        yield return Wait.Seconds(0.45f);
        lid.TweenRotation(new Vector3(0, 0, -24), 0.3f).WithEase(Ease.OutBack);
        lid.TweenY(lid.Y + 26, 0.3f).WithEase(Ease.OutCubic);
        yield return Wait.Seconds(0.3f);
        box?.OnClickProceed();
    }

    private IEnumerator<Wait> User()
    {
        if (box is null)
        {
            yield break;
        }

        box.fragmentIcon.TweenScale(1, 0.3f).WithEase(Ease.OutBack);
        Tween.Value(0, 1, 0.3f, value => box.profileTagCanvas.Alpha = box.topTextCanvas.Alpha = value);
        yield return Wait.Seconds(0.35f);
        box.fragmentsContainer.TweenScale(1, 0.35f).WithEase(Ease.OutBack);
        yield return Wait.Seconds(0.3f);
        box.AnimateUserFragmentValues();
    }
}

/// <summary>The member's own upgrade fragments: slides in and counts from before to after.</summary>
public sealed class YourUpgradeFragmentsBox : Component
{
    public required SceneObject rectTransform_MainBox;

    /// <summary>The panel's opacity: it shows as much as of it is in its place, so that it never reads cut off at the place's edge.</summary>
    public CanvasGroup? mainBoxGroup;
    public required Label[] texts_YourUpgrade_Fragment;
    public required ParticleEmitter[] particleSystems_YourUpgrade_Rarity;
    public float animationMove_duration = 0.6f;
    public float animationMove_delay_beforeEntering = 0.3f;
    public float animationMove_delay_beforeExit = 1;
    public float yourFragmentBox_CountTo_DurationPerDigits = 0.5f;

    private readonly int[] _fragmentsDelta = new int[(int)FragmentRarity.MAX_COUNT];

    /// <summary>What the balance holds of the pages still to come: the panel counts up to the balance less these.</summary>
    private readonly int[] _stillToShow = new int[(int)FragmentRarity.MAX_COUNT];
    private int fragmentBox_FragmentsAnimationFinished;

    /// <summary>Whether the page's count has ended: the panel then rests at the balance, and follows it as it moves.</summary>
    private bool _counted;

    private bool _followingBalances;

    private static readonly StoreCurrencyType[] Currencies =
        [StoreCurrencyType.Common, StoreCurrencyType.Uncommon, StoreCurrencyType.Rare, StoreCurrencyType.Heroic];

    /// <summary>
    /// The member's fragments of a rarity as every other figure of them shows them: the cached balances, which each read
    /// of the balances and each change made on this device keep. The profile's own fields may be older or newer than
    /// those, as a profile reload replaces them and leaves the cache alone.
    /// </summary>
    public static int Balance(FragmentRarity rarity) => CurrencyManager.Instance?.GetCurrencyValue(Currencies[(int)rarity]) ?? 0;

    public void YourFragmentBox_SetValue(int rarity, int value)
    {
        if (rarity >= 0 && rarity < texts_YourUpgrade_Fragment.Length)
        {
            texts_YourUpgrade_Fragment[rarity].Text = CRVNUtilities.KiloFormat(Math.Max(value, 0), 3);
        }
    }

    public void YourFragmentBox_SetPreviousFragments(int[] fragmentsDelta, int[]? stillToShow = null)
    {
        StopCounting();
        foreach (var rarity in Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT))
        {
            YourFragmentBox_SetValue(rarity, Balance((FragmentRarity)rarity) - fragmentsDelta[rarity] - Held(stillToShow, rarity));
        }
    }

    public void SetupFragmentDelta(int[] fragmentsDelta, int[]? stillToShow = null)
    {
        fragmentsDelta.CopyTo(_fragmentsDelta, 0);
        foreach (var rarity in Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT))
        {
            _stillToShow[rarity] = Held(stillToShow, rarity);
        }
    }

    /// <summary>Hides the panel, and stops the last page's slide and counts: left running, they wrote over the next page's.</summary>
    public void YourFragmentBox_Init()
    {
        StopCounting();
        rectTransform_MainBox.KillTweens();
        rectTransform_MainBox.SetActive(false);
    }

    private void StopCounting()
    {
        _counted = false;
        Tween.Kill(this);
    }

    /// <summary>Where the page's count ends: the balance less what the pages and boxes still to come bring.</summary>
    private int To(int rarity) => Balance((FragmentRarity)rarity) - _stillToShow[rarity];

    /// <summary>A read of the balances that lands after the count, as one tried again after a failure: the panel takes it.</summary>
    private void BalancesChanged()
    {
        if (!_counted)
        {
            return;
        }

        foreach (var rarity in Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT))
        {
            YourFragmentBox_SetValue(rarity, To(rarity));
        }
    }

    protected override void OnDestroy()
    {
        if (_followingBalances)
        {
            Switchboard.Instance?.CurrencyUpdated -= BalancesChanged;
        }
    }

    private static int Held(int[]? stillToShow, int rarity) => stillToShow is not null && rarity < stillToShow.Length ? stillToShow[rarity] : 0;

    public void YourFragmentBox_MoveBoxToPosition(bool moveIn, Action? onFinish)
    {
        // The panel rises into its place from just under it, and its place shows nothing outside itself: sliding
        // from further down it was drawn over the button and past the window's foot. It leaves slowly first and then
        // quickly, fading as it goes under its place's edge: leaving fast first, it lingered half cut off above the
        // button, as if it slid behind it.
        var hidden = -(rectTransform_MainBox.Parent?.Rect.Height ?? rectTransform_MainBox.Rect.Height);
        rectTransform_MainBox.SetActive(true);
        rectTransform_MainBox.KillTweens();
        rectTransform_MainBox.Y = moveIn ? hidden : 0;
        FadeWithPlace();
        rectTransform_MainBox.TweenY(moveIn ? 0 : hidden, animationMove_duration).WithEase(moveIn ? Ease.OutCubic : Ease.InCubic)
            .WithDelay(moveIn ? animationMove_delay_beforeEntering : animationMove_delay_beforeExit)
            .OnComplete(() =>
            {
                rectTransform_MainBox.SetActive(moveIn);
                onFinish?.Invoke();
            });
    }

    protected override void OnUpdate() => FadeWithPlace();

    /// <summary>Shows the panel as much as of it is in its place: whole at rest, nothing once under the place's edge.</summary>
    private void FadeWithPlace()
    {
        if (mainBoxGroup is null)
        {
            return;
        }

        var height = rectTransform_MainBox.Parent?.Rect.Height ?? rectTransform_MainBox.Rect.Height;
        mainBoxGroup.Alpha = height <= 0 ? 1 : Math.Clamp(1 + rectTransform_MainBox.Y / height, 0, 1);
    }

    public void YourFragmentBox_PlayAnimationOnAllRarity()
    {
        (fragmentBox_FragmentsAnimationFinished, _counted) = (0, false);
        if (!_followingBalances && Switchboard.Instance is { } board)
        {
            board.CurrencyUpdated += BalancesChanged;
            _followingBalances = true;
        }

        foreach (var rarity in Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT))
        {
            var to = To(rarity);
            var from = to - _fragmentsDelta[rarity];
            YourFragmentBox_SetValue(rarity, from);
            var index = rarity;
            var seconds = Math.Max(0.2f, yourFragmentBox_CountTo_DurationPerDigits * to.ToString(CultureInfo.InvariantCulture).Length * (to > from ? 1 : 0));
            Tween.Value(from, to, to > from ? seconds : 0.01f, value => YourFragmentBox_SetValue(index, (int)value)).WithTarget(this).OnComplete(() =>
            {
                // The balance at the count's end: a read may have moved it meanwhile.
                YourFragmentBox_SetValue(index, To(index));
                if (++fragmentBox_FragmentsAnimationFinished == (int)FragmentRarity.MAX_COUNT)
                {
                    _counted = true;
                    YourFragmentBox_MoveBoxToPosition(false, null);
                }
            });
            if (to - from >= 1)
            {
                particleSystems_YourUpgrade_Rarity[rarity].Rate = to - from;
                particleSystems_YourUpgrade_Rarity[rarity].Play();
            }
        }
    }
}

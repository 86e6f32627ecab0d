/*
 * Lets the member pick a goal from a ring that follows the swipe set's position, 72 degrees a
 * page. Arrows and keys only move the swipe set; OnUpdate notices the new position, and ShowWheel
 * derives rotation, drawing order, titles and transparency from it, while CurrentItem works out
 * the chosen goal from the same number. OnEnable plays the entry until it has once run to its end.
 * The answer kept over a restart is the page number, not the goal, and may arrive before the page
 * has started.
 */
namespace Corvane.MobileApp;

/// <summary>The questionnaire's first page: a carousel of five goals, turned by an invisible swipe set, one page a goal.</summary>
public sealed class OnboardingSelectGoalViewController : NavigationViewController, IOnboardingSubScreenViewController
{
    public const int GoalCount = 5;
    public const float DegreesPerGoal = 360f / GoalCount;

    /// <summary>The middle of the swipe set, so far from both ends that the wheel seems to have none.</summary>
    public const int StartPage = 100;

    private const float EntryDelay = 0.35f;
    private const float EntryDrop = 64;
    private const float EntrySeconds = 0.85f;
    private const float EntryStagger = 0.1f;
    private const float ArrowDelayShare = 0.75f;
    private const float ArrowFadeSeconds = 0.3f;
    private const float TitledDepth = 0.25f;
    private const float OpaqueDepth = 0.5f;
    private const float RearAlpha = 0.15f;

    public required PageSwipeSetViewController pageSwipeSetForWheel;
    public required SceneObject rotatingWheelTransform;
    public required IReadOnlyList<OnboardingWheelGoalItem> wheelGoalItems;
    public required Graphic leftButtonImage;
    public required Graphic rightButtonImage;

    private bool hasFinishedAnimatingIn;
    /// <summary>
    /// These start the wrong way round so that the first ShowWheel replaces both. The range then
    /// only widens: with five goals at rest none stands right at the back, so the full depth is
    /// known only after a turn.
    /// </summary>
    private float iconMinZValue = 999;
    private float iconMaxZValue = -999;
    private (float Position, bool Faded)? _shown;

    /// <summary>
    /// A copy to sort, since wheelGoalItems must keep its order: CurrentItem and co_AnimateIn go by
    /// index.
    /// </summary>
    private List<OnboardingWheelGoalItem> NearestFirst => field ??= [.. wheelGoalItems];

    /// <summary>The wheel's page that a questionnaire broken off by a restart had reached.</summary>
    private int? _keptPage;
    private bool _hasStarted;

    private float Position => pageSwipeSetForWheel.CurrentPageIndexPercentage();

    /// <summary>
    /// The index runs against the pages. At page 100, 99.5 is cut to 99, 99 % 5 is 4, and 4 - 4
    /// gives goal 0. Page 101 gives goal 4, and the change falls at 100.5.
    /// </summary>
    private OnboardingWheelGoalItem CurrentItem => wheelGoalItems[GoalCount - 1 - (Math.Max(0, (int)(Position - 0.5f)) % GoalCount)];

    /// <summary>The goal under the pointer; it changes half-way between two pages.</summary>
    public string CurrentItemSelectionName() => CurrentItem.goalTitle;

    /// <summary>The figure of the goal under the pointer, as the wheel shows it.</summary>
    public Picture? CurrentItemPicture() => CurrentItem.wheelIcon.Picture;

    public void UserPressedLeftArrow() => Turn(-1);

    public void UserPressedRightArrow() => Turn(1);

    public bool RequiredInfoHasBeenEntered() => true;

    public void SetActive(bool active) => Object.SetActive(active);

    public void UserPressedNextButton() => QuestionnaireAnswers.Send("MainGoal", CurrentItemSelectionName(), "goal");

    public void ResetForNewUser()
    {
        _keptPage = null;
        pageSwipeSetForWheel.GoToPageIndex(StartPage, animated: false);
    }

    /// <summary>Until the page has started, the wheel is where it will start.</summary>
    public string Answer =>
        (_hasStarted ? Maths.RoundToInt(Position) : _keptPage ?? StartPage).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void RestoreAnswer(string answer)
    {
        if (int.TryParse(answer, System.Globalization.CultureInfo.InvariantCulture, out var page))
        {
            // Kept as well as applied: a page restored before its start is set again by OnStart,
            // and until then Answer returns it. A text that is no whole number is ignored.
            _keptPage = page;
            pageSwipeSetForWheel.GoToPageIndex(page, animated: false);
        }
    }

    protected override void OnStart()
    {
        pageSwipeSetForWheel.GoToPageIndex(_keptPage ?? StartPage, animated: false);
        _hasStarted = true;
    }

    protected override void OnEnable()
    {
        var female = SignUpScreenViewController.LastSubmittedGender == "Female";
        foreach (var item in wheelGoalItems)
        {
            (item.titleLabel.Text, item.wheelIcon.Picture) = (item.goalTitle, female ? item.iconSpriteFemale : item.iconSprite);
        }

        // An entry that was cut short by leaving the page plays again.
        if (!hasFinishedAnimatingIn)
        {
            StartRoutine(co_AnimateIn());
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Left) != Input.WasPressed(Key.Right))
        {
            Turn(Input.WasPressed(Key.Left) ? -1 : 1);
        }

        // Draws only on a change, and the first time in any case, as _shown is then null. The flag
        // is part of the comparison so that the end of the entry brings one more draw, which dims
        // the rear goals.
        if (_shown != (Position, hasFinishedAnimatingIn))
        {
            _shown = (Position, hasFinishedAnimatingIn);
            ShowWheel();
        }
    }

    private static float DepthOf(OnboardingWheelGoalItem item) => item.wheelIcon.Object.Position.Z;

    /// <summary>
    /// Counts from where the wheel stands, not from where it is heading: at 100.3, right gives 101
    /// and left gives 99.
    /// </summary>
    private void Turn(int pages) => pageSwipeSetForWheel.GoToPageIndex(Maths.RoundToInt(Position + pages), animated: true);

    private void ShowWheel()
    {
        rotatingWheelTransform.Rotation = Maths.Euler(new Vector3(0, Position * DegreesPerGoal % 360, 0));
        NearestFirst.Sort(static (a, b) => DepthOf(a).CompareTo(DepthOf(b)));
        iconMinZValue = Math.Min(iconMinZValue, DepthOf(NearestFirst[0]));
        iconMaxZValue = Math.Max(iconMaxZValue, DepthOf(NearestFirst[^1]));
        foreach (var item in NearestFirst)
        {
            // Each seat goes behind those before it, so the furthest goal, sent last, ends up
            // behind all the others.
            item.wheelIcon.Object.Parent?.SendToBack();
            item.wheelIcon.Object.Rotation = Quaternion.Identity;

            // 0 is the nearest goal and 1 the furthest. At 0.125 the title share is 0.5 and the
            // title's alpha 0.25; at 0.75 the figure's alpha is 0.575, half-way between RearAlpha
            // and 1.
            var depth = Maths.InverseLerp(iconMinZValue, iconMaxZValue, DepthOf(item));
            var titleShare = Maths.InverseLerp(TitledDepth, 0, depth);
            item.titleLabel.Color = Color.White.WithAlpha(titleShare * titleShare);
            if (hasFinishedAnimatingIn)
            {
                item.wheelIcon.Alpha = Maths.Lerp(RearAlpha, 1, Maths.InverseLerp(1, OpaqueDepth, depth));
            }
        }
    }

    private IEnumerator<Wait> co_AnimateIn()
    {
        leftButtonImage.Color = rightButtonImage.Color = Color.White.WithAlpha(0);
        foreach (var item in wheelGoalItems)
        {
            (item.canvasGroup.Alpha, item.canvasGroup.Object.AnchoredPosition) = (0, new Vector2(0, EntryDrop));
        }

        yield return Wait.Seconds(EntryDelay);

        // Round the back of the wheel, so that the front goal lands last.
        for (var turn = 0; turn < GoalCount; turn++)
        {
            var group = wheelGoalItems[(turn + 1) % GoalCount].canvasGroup;
            group.TweenAlpha(1, EntrySeconds).WithDelay(EntryStagger * turn);
            group.Object.TweenAnchoredPosition(Vector2.Zero, EntrySeconds).WithEase(Ease.OutQuint).WithDelay(EntryStagger * turn);
        }

        leftButtonImage.TweenAlpha(1, ArrowFadeSeconds).WithDelay(GoalCount * EntryStagger * ArrowDelayShare);
        rightButtonImage.TweenAlpha(1, ArrowFadeSeconds).WithDelay(GoalCount * EntryStagger * ArrowDelayShare);
        // The last goal starts at 0.4 seconds and lands at 1.25. Waiting 1.35 lets it finish
        // before the flag allows ShowWheel to set the figures' alpha.
        yield return Wait.Seconds(EntrySeconds + (GoalCount * EntryStagger));
        hasFinishedAnimatingIn = true;
    }
}

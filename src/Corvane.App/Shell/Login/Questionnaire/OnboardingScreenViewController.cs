/*
 * Runs the first-login questionnaire as a row of pages behind one index, which the next and back
 * buttons move while the swipe set slides to match. The invite response is set first and
 * ResetForNewUser called after it, because the reset sizes the dots from the last page, clears the
 * pages and then resumes any kept draft. From then on each frame refreshes the next button, the
 * status line and the draft, and picks the pages that are active. Finishing and skipping both end
 * the run: they set the same flag, delete the draft and invoke their callback.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>The questionnaire for a member whose profile has no body weight yet: a row of pages with next, back and skip.</summary>
public sealed class OnboardingScreenViewController : NavigationViewController
{
    /// <summary>
    /// Goal, experience, activity and measurements, at indexes 0 to 3. The same number is therefore
    /// also the index of the invite page.
    /// </summary>
    private const int PagesWithoutInvite = 4;

    /// <summary>How much of a neighbouring page must be revealed before it comes alive.</summary>
    private const float RevealedShare = 0.1f;

    private const float BackButtonSeconds = 0.3f;

    /// <summary>A reset walks back at most this many pages, whatever the index holds.</summary>
    private const int MostStepsBack = 99;

    /// <summary>
    /// From the back button's resting place to where it is hidden.
    /// </summary>
    private static readonly Vector2 BackButtonTravel = new(100, 0);

    public required PageSwipeSetViewController subPagesSwipeSetController;
    public required Button nextButton;
    public required Label nextButtonText;

    /// <summary>Says, over the next button, that the answers sent wait for the server, and then that they are saved.</summary>
    public required Label answersStatus;
    public required Button backButton;
    public required OnboardingSelectGoalViewController selectGoalViewController;
    public required OnboardingQuestionSetViewController experienceTypeViewController;
    public required OnboardingQuestionSetViewController activityLevelViewController;
    public required OnboardingBodyMeasurementsViewController bodyMeasurementsViewController;
    public required OnboardingInviteCodeRedeemedController inviteCodeRedeemedViewController;

    /// <summary>
    /// At most one of these two is invoked between resets, since finishing and skipping check and
    /// set the same _isOver.
    /// </summary>
    public Action? userFinishedOnboarding;
    public Action? userPressedSkipOnboarding;

    private InviteCodeCheckResponse? _inviteCodeCheckResponse;
    /// <summary>
    /// The resting place, read in OnStart. Every show and hide starts from it, so none may run
    /// before it is read.
    /// </summary>
    private Vector2 _backButtonStartPos;
    /// <summary>
    /// Changes at once on a press, while the slide is still under way; OnUpdate therefore asks the
    /// swipe set, not this index, which pages are in sight.
    /// </summary>
    private int _currentPageIndex;

    /// <summary>Set by finishing or skipping, so that a second press during the slide away does neither again.</summary>
    private bool _isOver;

    /// <summary>The answers as last kept, so that the device's preferences are written only when one changes.</summary>
    private string? _keptDraft;
    /// <summary>
    /// True once the back button's resting place is known. A draft resumed earlier leaves the
    /// showing of the button to OnStart.
    /// </summary>
    private bool _started;

    /// <summary>The member's answers so far are kept until the questionnaire ends, so that a restart resumes it.</summary>
    private static string DraftKey => $"QuestionnaireDraft.{ServerDataManager.SharedInstance?.LoggedInUserId}";

    /// <summary>The page shown; none, with an error logged, for an index that names no page.</summary>
    public IOnboardingSubScreenViewController? CurrentScreenViewController
    {
        get
        {
            if (_currentPageIndex < 0 || _currentPageIndex >= AllScreenViewControllers.Length)
            {
                Log.Error("Current page index out of bounds: " + _currentPageIndex.ToString(CultureInfo.InvariantCulture));
                return null;
            }

            return AllScreenViewControllers[_currentPageIndex];
        }
    }

    /// <summary>
    /// The order must match that of the pages in the swipe set, and a kept draft lists its answers
    /// in this order too. The invite page is included even without an invite; LastPageIndex is what
    /// keeps it out of reach.
    /// </summary>
    private IOnboardingSubScreenViewController[] AllScreenViewControllers => field ??=
    [
        selectGoalViewController, experienceTypeViewController, activityLevelViewController,
        bodyMeasurementsViewController, inviteCodeRedeemedViewController,
    ];

    /// <summary>
    /// 3 without an invite response, so the measurements finish the questionnaire; 4 with one, so
    /// the invite page does.
    /// </summary>
    private int LastPageIndex => _inviteCodeCheckResponse is null ? PagesWithoutInvite - 1 : PagesWithoutInvite;

    /// <summary>
    /// Added to the button on first use, if it has none.
    /// </summary>
    private CanvasGroup BackButtonGroup => backButton.Object.GetOrAdd<CanvasGroup>();

    /// <summary>A valid invite adds the page that announces its trial.</summary>
    public void SetInviteCodeCheckResponse(InviteCodeCheckResponse? inviteCodeCheckResponse) =>
        _inviteCodeCheckResponse = inviteCodeCheckResponse;

    public void PressedNextButton()
    {
        if (_isOver)
        {
            return;
        }

        CurrentScreenViewController?.ViewWillDisappear(animated: true, fromNavPush: true);
        CurrentScreenViewController?.UserPressedNextButton();
        // Done on every press, whichever page is left, so the measurements page shows the goal
        // chosen last.
        bodyMeasurementsViewController.ShowGoalFigure(selectGoalViewController.CurrentItemPicture());
        if (_currentPageIndex == LastPageIndex)
        {
            _isOver = true;
            ForgetDraft();
            userFinishedOnboarding?.Invoke();
            return;
        }

        // The index moves before the slide starts. Page 1 is never the last one, as that is 3 or
        // 4, so the two cases below cannot collide.
        subPagesSwipeSetController.GoToPageIndex(++_currentPageIndex, animated: true);
        if (_currentPageIndex == 1)
        {
            ShowBackButton();
        }
        else if (_currentPageIndex == LastPageIndex)
        {
            PrepareLastPage();
        }
    }

    public void PressedBackButton() => NavigateBackwards(animated: true);

    /// <summary>
    /// Unlike finishing, this does not call UserPressedNextButton on the page that is left.
    /// </summary>
    public void PressedSkipQuestions()
    {
        if (!_isOver)
        {
            _isOver = true;
            ForgetDraft();
            CurrentScreenViewController?.ViewWillDisappear(animated: true, fromNavPush: false);
            userPressedSkipOnboarding?.Invoke();
        }
    }

    public void ResetForNewUser()
    {
        // Not before now: the dots are made only once, and a refused invite code may be followed by a good one.
        subPagesSwipeSetController.SetupForNumberOfPages(LastPageIndex + 1);
        _isOver = false;
        Array.ForEach(AllScreenViewControllers, page => page.ResetForNewUser());
        // Going back page by page, rather than setting the index to 0, also tells each page that
        // it disappears, restores the "NEXT" caption and hides the back button on arrival.
        for (var steps = 0; _currentPageIndex > 0 && steps < MostStepsBack; steps++)
        {
            NavigateBackwards(animated: false);
        }

        ResumeDraft();
    }

    protected override void OnStart()
    {
        _backButtonStartPos = backButton.Object.AnchoredPosition;
        _started = true;
        if (_currentPageIndex > 0)
        {
            ShowBackButtonAtOnce();
        }
        else
        {
            backButton.Object.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        // Asked anew each frame, as the pages do not report when an answer is given or taken back.
        // Without a current page the button stays off.
        nextButton.Interactable = CurrentScreenViewController?.RequiredInfoHasBeenEntered() == true;
        answersStatus.Text = QuestionnaireAnswers.Status;
        KeepDraft();
        if (Input.WasPressed(Key.Enter) && HitTest.IsExposed(nextButton.Object))
        {
            nextButton.ClickIfAllowed();
        }

        // The position is fractional during a slide. At 1.3 the nearest page is 1 and the
        // difference 0.3, so page 2 is active too; at 1.7 the nearest is 2 and the difference
        // -0.3, so page 1 is; at 1.05 page 1 is active alone.
        var position = subPagesSwipeSetController.CurrentPageIndexPercentage();
        var nearest = Maths.RoundToInt(position);
        var revealed = MathF.Abs(position - nearest) > RevealedShare ? nearest + Math.Sign(position - nearest) : nearest;
        for (var index = 0; index < AllScreenViewControllers.Length; index++)
        {
            AllScreenViewControllers[index].SetActive(index == nearest || index == revealed);
        }
    }

    /// <summary>
    /// Expects an index above 0. The reset loop tests for that, and the back button stops being
    /// interactable once page 0 is reached.
    /// </summary>
    private void NavigateBackwards(bool animated)
    {
        CurrentScreenViewController?.ViewWillDisappear(animated, fromNavPush: false);
        subPagesSwipeSetController.GoToPageIndex(--_currentPageIndex, animated);
        nextButtonText.Text = "NEXT";
        if (_currentPageIndex == 0)
        {
            HideBackButton(animated);
        }
    }

    /// <summary>
    /// Six strings in a JSON array: the page index, then the five answers in page order. On page 2
    /// it starts with "2".
    /// </summary>
    private string Draft() =>
        JsonConvert.SerializeObject(new[] { _currentPageIndex.ToString(CultureInfo.InvariantCulture) }
            .Concat(AllScreenViewControllers.Select(page => page.Answer)));

    /// <summary>
    /// Does nothing until ResumeDraft has set _keptDraft, so blank pages cannot overwrite a stored
    /// draft before it is read.
    /// </summary>
    private void KeepDraft()
    {
        if (_isOver || _keptDraft is null || Draft() is var draft && draft == _keptDraft)
        {
            return;
        }

        _keptDraft = draft;
        Platform.Preferences.SetString(DraftKey, draft);
        Platform.Preferences.Save();
    }

    /// <summary>
    /// Clearing _keptDraft also stops KeepDraft, which would otherwise write the draft again on the
    /// next frame.
    /// </summary>
    private void ForgetDraft()
    {
        _keptDraft = null;
        Platform.Preferences.Delete(DraftKey);
        Platform.Preferences.Save();
    }

    /// <summary>Puts back the answers and the page of a questionnaire that a restart broke off.</summary>
    private void ResumeDraft()
    {
        // With nothing stored, "[]" gives an empty array, which fails the pattern below. A draft
        // with another number of answers or an unreadable index is passed over as a whole, and the
        // pages stay as the reset left them.
        var kept = ConfigJson.Read<string[]>(Platform.Preferences.GetString(DraftKey, "[]")) ?? [];
        if (kept is [var page, .. var answers] && answers.Length == AllScreenViewControllers.Length
            && int.TryParse(page, CultureInfo.InvariantCulture, out var index))
        {
            for (var at = 0; at < answers.Length; at++)
            {
                AllScreenViewControllers[at].RestoreAnswer(answers[at]);
            }

            // The clamp matters when the draft was kept on the invite page, index 4, and there is
            // no invite response now: it then resumes on page 3.
            _currentPageIndex = Math.Clamp(index, 0, LastPageIndex);
            subPagesSwipeSetController.GoToPageIndex(_currentPageIndex, animated: false);
            bodyMeasurementsViewController.ShowGoalFigure(selectGoalViewController.CurrentItemPicture());
            if (_currentPageIndex > 0 && _started)
            {
                ShowBackButtonAtOnce();
            }

            if (_currentPageIndex == LastPageIndex)
            {
                PrepareLastPage();
            }
        }

        // Runs whether or not a draft was found, and is what lets KeepDraft begin. Only a later
        // change is written.
        _keptDraft = Draft();
    }

    /// <summary>
    /// Reached by the next button and by a resumed draft. NavigateBackwards undoes the caption; the
    /// invite texts are filled in only if there is a response.
    /// </summary>
    private void PrepareLastPage()
    {
        nextButtonText.Text = "FINISH UP";
        if (_inviteCodeCheckResponse is { } invite)
        {
            inviteCodeRedeemedViewController.SetTrailUnlockedText(invite.TimeSpan ?? "");
            inviteCodeRedeemedViewController.SetGiftFromInviterText(invite.InviterUserName ?? "");
            inviteCodeRedeemedViewController.SetDescriptionText(invite.TimeSpan ?? "");
        }
    }

    /// <summary>
    /// The alpha is set by hand because an earlier hide may have left it at 0.
    /// </summary>
    private void ShowBackButtonAtOnce()
    {
        backButton.Object.SetActive(true);
        PrepareBackButton(interactable: true);
        BackButtonGroup.Alpha = 1;
    }

    private void ShowBackButton()
    {
        backButton.Object.SetActive(true);
        PrepareBackButton(interactable: true);
        TweeningUtility.TweenAnchorPositionAndAlpha(BackButtonGroup, BackButtonTravel, 0, 1, BackButtonSeconds, Ease.OutSine);
    }

    /// <summary>
    /// The button's object stays active: it is faded out, moved aside and not interactable.
    /// </summary>
    private void HideBackButton(bool animated)
    {
        PrepareBackButton(interactable: false);
        var away = _backButtonStartPos + BackButtonTravel;
        if (animated)
        {
            TweeningUtility.TweenAnchorPositionAndAlpha(
                BackButtonGroup, away, -BackButtonTravel, 1, 0, BackButtonSeconds, Ease.OutSine);
        }
        else
        {
            (BackButtonGroup.Alpha, backButton.Object.AnchoredPosition) = (0, away);
        }
    }

    /// <summary>
    /// Tweens are stopped before the position is set, or a slide still running would go on moving
    /// the button away from its resting place.
    /// </summary>
    private void PrepareBackButton(bool interactable)
    {
        backButton.Object.KillTweens();
        BackButtonGroup.KillTweens();
        backButton.Interactable = BackButtonGroup.Interactable = interactable;
        backButton.Object.AnchoredPosition = _backButtonStartPos;
    }
}

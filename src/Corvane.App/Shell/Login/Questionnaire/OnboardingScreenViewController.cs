using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The questionnaire for a member whose profile has no body weight yet: a row of pages with next, back and skip.</summary>
public sealed class OnboardingScreenViewController : NavigationViewController
{
    private const int PagesWithoutInvite = 4;

    /// <summary>How much of a neighbouring page must be revealed before it comes alive.</summary>
    private const float RevealedShare = 0.1f;

    private const float BackButtonSeconds = 0.3f;

    /// <summary>A reset walks back at most this many pages, whatever the index holds.</summary>
    private const int MostStepsBack = 99;

    private static readonly Vector2 BackButtonTravel = new(100, 0);

    public required PageSwipeSetViewController subPagesSwipeSetController;
    public required Button nextButton;
    public required Label nextButtonText;
    public required Button backButton;
    public required OnboardingSelectGoalViewController selectGoalViewController;
    public required OnboardingQuestionSetViewController experienceTypeViewController;
    public required OnboardingQuestionSetViewController activityLevelViewController;
    public required OnboardingBodyMeasurementsViewController bodyMeasurementsViewController;
    public required OnboardingInviteCodeRedeemedController inviteCodeRedeemedViewController;

    public Action? userFinishedOnboarding;
    public Action? userPressedSkipOnboarding;

    private InviteCodeCheckResponse? _inviteCodeCheckResponse;
    private Vector2 _backButtonStartPos;
    private int _currentPageIndex;

    /// <summary>Set by finishing or skipping, so that a second press during the slide away does neither again.</summary>
    private bool _isOver;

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

    private IOnboardingSubScreenViewController[] AllScreenViewControllers => field ??=
    [
        selectGoalViewController, experienceTypeViewController, activityLevelViewController,
        bodyMeasurementsViewController, inviteCodeRedeemedViewController,
    ];

    private int LastPageIndex => _inviteCodeCheckResponse is null ? PagesWithoutInvite - 1 : PagesWithoutInvite;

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
        bodyMeasurementsViewController.ShowGoalFigure(selectGoalViewController.CurrentItemPicture());
        if (_currentPageIndex == LastPageIndex)
        {
            _isOver = true;
            userFinishedOnboarding?.Invoke();
            return;
        }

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

    public void PressedSkipQuestions()
    {
        if (!_isOver)
        {
            _isOver = true;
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
        for (var steps = 0; _currentPageIndex > 0 && steps < MostStepsBack; steps++)
        {
            NavigateBackwards(animated: false);
        }
    }

    protected override void OnStart()
    {
        _backButtonStartPos = backButton.Object.AnchoredPosition;
        backButton.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        nextButton.Interactable = CurrentScreenViewController?.RequiredInfoHasBeenEntered() == true;
        if (Input.WasPressed(Key.Enter) && HitTest.IsExposed(nextButton.Object))
        {
            nextButton.ClickIfAllowed();
        }

        var position = subPagesSwipeSetController.CurrentPageIndexPercentage();
        var nearest = Maths.RoundToInt(position);
        var revealed = MathF.Abs(position - nearest) > RevealedShare ? nearest + Math.Sign(position - nearest) : nearest;
        for (var index = 0; index < AllScreenViewControllers.Length; index++)
        {
            AllScreenViewControllers[index].SetActive(index == nearest || index == revealed);
        }
    }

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

    private void ShowBackButton()
    {
        backButton.Object.SetActive(true);
        PrepareBackButton(interactable: true);
        TweeningUtility.TweenAnchorPositionAndAlpha(BackButtonGroup, BackButtonTravel, 0, 1, BackButtonSeconds, Ease.OutSine);
    }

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

    private void PrepareBackButton(bool interactable)
    {
        backButton.Object.KillTweens();
        BackButtonGroup.KillTweens();
        backButton.Interactable = BackButtonGroup.Interactable = interactable;
        backButton.Object.AnchoredPosition = _backButtonStartPos;
    }
}

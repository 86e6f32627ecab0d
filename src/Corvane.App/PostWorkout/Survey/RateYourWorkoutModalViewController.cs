using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// Asks for an overall rating, one per question of the server's survey and an optional note, sends them, and then
/// offers to share the workout with a photo.
/// </summary>
public sealed class RateYourWorkoutModalViewController : Component
{
    private const int StarCount = 5;
    private const float QuestionSpacing = 100;
    private const float StarRowBelowTitle = 50;
    private const float FeedbackSeconds = 0.225f;
    private const float SettleSeconds = 0.2f;
    private const float ClosedSectionHeight = 50;
    private const float OpenSectionHeight = 136.5f;
    private const int ShareReward = 5000;

    public required SceneObject rectTransform;
    public required CanvasGroup canvasGroup;
    public required Template<StarRatingSectionController> starRatingSectionTemplate;
    public required Template<Label> scrollSectionTitleTemplate;
    public required SceneObject modalRectTransform;
    public required Label dateLabel;
    public required Graphic additionalFeedBackArrowHead;
    public required TextField feedbackInputField;
    public required Label charsRemainingLabel;
    public required SceneObject additionalFeedbackSubSectionRectTransform;
    public required CanvasGroup additionalFeedbackSubSectionCanvasGroup;
    public required Button additionalFeedbackButton;
    public required ScrollRectCustomBehaviorController moreQuestionsScrollView;
    public required Button submitButton;
    public required SceneObject shareWorkoutModal;
    public required Button shareWorkoutButton;
    public required StarRatingSectionController _mainStarRatingSection;

    public List<Label> _subSectionQuestionTitles = [];
    public List<StarRatingSectionController> _subSectionStarRatings = [];
    public RateMyWorkoutSurveyInfo? _currentSurveyInfo;
    public ModelDataResponse<JObject>? _sessionData;
    public Action? _didSubmitCallback;
    public bool _feedbackFieldLastIsFocused;
    public bool _isAnimatingAdditionalFeedbackBox;

    private bool _mainRowMade;

    /// <summary>Where the question list stood at the last frame, to tell when it has come to rest.</summary>
    private float _lastScrolled = float.NaN;

    /// <summary>The question row that the list is carrying away after its rating, until the list comes to rest; -1 for none.</summary>
    private int _movingOnFrom = -1;

    /// <summary>True when the modal becomes active, false when it becomes inactive.</summary>
    public event Action<bool>? eventEnable;

    private bool QuestionsShown => moreQuestionsScrollView.Object.IsActive;

    private bool FeedbackBoxEnabled => _currentSurveyInfo?.AdditionalFeedBackBoxShouldBeEnabled() == true;

    private bool FeedbackSectionIsVisible => additionalFeedbackSubSectionCanvasGroup.Alpha > 0.01f;

    public void AddListener_Enable(Action<bool> listener)
    {
        eventEnable -= listener;
        eventEnable += listener;
    }

    public void SetupForSurveyData(
        RateMyWorkoutSurveyInfo? surveyInfo, Action? onDidSubmitCallback, ModelDataResponse<JObject>? dataForSession)
    {
        (_currentSurveyInfo, _didSubmitCallback, _sessionData) = (surveyInfo, onDidSubmitCallback, dataForSession);
        feedbackInputField.Text = "";
        dateLabel.Text = dataForSession is not null || surveyInfo?.sessionDate is not { } date
            ? " "
            : DateTime.SpecifyKind(date, DateTimeKind.Utc).AddSeconds(1800).AddHours(DateTimeGeoUtility.GetUTCOffset())
                .ToString("MMMMM dd, yyyy", CultureInfo.InvariantCulture);

        if (!_mainRowMade)
        {
            _mainRowMade = true;
            _mainStarRatingSection.InitialzeStars(StarCount);
            _mainStarRatingSection.starRatingChangedCallback = UserTappedStarIndexOnStarRating;
        }
        else
        {
            _mainStarRatingSection.ResetToNoRating();
        }

        submitButton.Interactable = false;
        var questions = surveyInfo?.QuestionsWithoutBoxItem() ?? [];
        if (questions.Count > 0)
        {
            BuildQuestions(questions);
            moreQuestionsScrollView.Object.SetActive(true);
        }
        else
        {
            moreQuestionsScrollView.Object.SetActive(false);
        }

        additionalFeedbackButton.Object.SetActive(FeedbackBoxEnabled);

        // Only the survey's own workout can be shared: the reward section opens it without one.
        shareWorkoutButton.Object.SetActive(SessionSummary.Item(dataForSession) is not null);
        SetAdditionalFeedbackSectionToVisible(toVisible: true, animated: false);
    }

    public void AnimateIn()
    {
        Log.Info("Animate in");
        rectTransform.KillTweens();
        canvasGroup.KillTweens();
        (canvasGroup.Alpha, canvasGroup.Interactable, rectTransform.Scale) = (0, true, 0.85f);
        Object.SetActive(true);
        canvasGroup.TweenAlpha(1, 0.3f);
        rectTransform.TweenScale(1.05f, 0.15f).OnComplete(() => rectTransform.TweenScale(1, 0.15f));
    }

    /// <summary>
    /// Fades the modal out and then hides it. From the first press that closes it, it takes no key or tap, so a second
    /// close, or a Tab into the note, cannot reach it while it fades. It is hidden when its fade ends, as nothing else
    /// stops that fade: the note's lift stops the frame's own tweens, and a modal left faded but in place would take
    /// every tap meant for the screen below it.
    /// </summary>
    public void AnimateOut()
    {
        if (!canvasGroup.Interactable)
        {
            return;
        }

        canvasGroup.Interactable = false;
        canvasGroup.KillTweens();
        rectTransform.TweenScale(0.925f, 0.2f);
        canvasGroup.TweenAlpha(0, 0.2f).OnComplete(() =>
        {
            Object.SetActive(false);
            shareWorkoutModal.SetActive(false);
            modalRectTransform.SetActive(true);
            _didSubmitCallback?.Invoke();
        });
    }

    /// <summary>The rating panel's close mark, or the back key: the survey is declined for its workout.</summary>
    public void UserPressedCloseButton()
    {
        if (_currentSurveyInfo is { } survey && survey.IsValid() && modalRectTransform.IsActive)
        {
            ServerDataManager.Required.DeclineSurveyInfo(survey);
        }

        feedbackInputField.EndEditing();
        AnimateOut();
    }

    public void UserPressedAdditionalFeedbackButton(Button button) =>
        SetAdditionalFeedbackSectionToVisible(!FeedbackSectionIsVisible, animated: true);

    public void AdditionalFeedbackFieldDidUpdate(TextField inputField) =>
        charsRemainingLabel.Text = FormattableString.Invariant($"{inputField.Counted(inputField.Text)} / {inputField.CharacterLimit}");

    public void UserPressedSubmitButton(Button button)
    {
        var survey = new RateMyWorkoutCompletedSurvey
        {
            sessionID = _currentSurveyInfo?.sessionID,
            overallRating = _mainStarRatingSection.currentNumberOfSelectedStars,
            questionResponses =
            [
                new QuestionResponseText { shortCode = RateMyWorkoutSurveyInfo.kShortCodeForFeedbackBox, response = feedbackInputField.Text },
            ],
        };
        var questions = _currentSurveyInfo?.QuestionsWithoutBoxItem() ?? [];
        for (var index = 0; index < questions.Count && index < _subSectionStarRatings.Count; index++)
        {
            survey.questionResponses.Add(new QuestionResponseValue
            {
                shortCode = questions[index].shortCode,
                response = _subSectionStarRatings[index].currentNumberOfSelectedStars,
            });
        }

        ServerDataManager.Required.SubmitSurveyInfo(survey, 0);
        feedbackInputField.EndEditing();
        shareWorkoutModal.SetActive(true);
        modalRectTransform.SetActive(false);
    }

    /// <summary>Opens the photo camera with the workout's figures over it; leaving it closes the modal.</summary>
    public void UserPressedShareWorkout()
    {
        shareWorkoutModal.SetActive(false);
        var item = SessionSummary.Item(_sessionData);
        string Figure(string name) => item.Number(name).ToString("N0", CultureInfo.CurrentCulture);
        var data = BattleLogCameraOverlay2.CreateData(
            item.Text("Username") ?? "", item.Text("ChalName") ?? "", item.Time("StartTime").AddMinutes(30),
            item.Whole("UserScore"), item.Whole("ChalScore"), Plain(item, "Calories"), Plain(item, "RepCount"),
            Plain(item, "SetCount"), Figure("TotalWork"), Figure("TotalVolume"), item.Text("SessionID") ?? "");
        CameraARViewController.Required.Activate(CameraOverlays.BattleLog2, data, AnimateOut, ShareReward, item.Text("SessionID"));
    }

    protected override void OnCreate()
    {
        feedbackInputField.Changed += _ => AdditionalFeedbackFieldDidUpdate(feedbackInputField);
        AdditionalFeedbackFieldDidUpdate(feedbackInputField);
    }

    protected override void OnEnable() => eventEnable?.Invoke(true);

    protected override void OnDisable() => eventEnable?.Invoke(false);

    protected override void OnUpdate()
    {
        var focused = feedbackInputField.HasFocus;
        if (focused == _feedbackFieldLastIsFocused)
        {
            return;
        }

        _feedbackFieldLastIsFocused = focused;
        rectTransform.KillTweens();
        var lift = new Vector2(0, QuestionsShown ? 163 : 123);

        // The lift makes room for a soft keyboard; where none rises, it would only push the title and the stars away.
        if (focused && Screen.KeyboardHeight > 0)
        {
            rectTransform.TweenAnchoredPosition(lift, FeedbackSeconds);
        }
        else
        {
            rectTransform.TweenAnchoredPosition(Vector2.Zero, FeedbackSeconds).WithDelay(0.15f);
        }
    }

    /// <summary>
    /// A question leaves the list at the top with its stars: once its title begins to go under the list's edge, both
    /// are hidden. The row just rated is the exception while the list carries it away: it slides up under the edge in
    /// sight, so that a second tap on its stars, to change them, lands. At rest the list settles on a whole question, so
    /// that the questions it shows stand whole.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!QuestionsShown || moreQuestionsScrollView.scrollView is not { } view)
        {
            return;
        }

        // A drag takes the list out of the rating's hands: the rows follow the rule again.
        if (view.IsDragging)
        {
            _movingOnFrom = -1;
        }

        var scrolled = moreQuestionsScrollView.contentView.AnchoredPosition.Y;
        for (var row = 0; row < _subSectionQuestionTitles.Count && row < _subSectionStarRatings.Count; row++)
        {
            var shown = row == _movingOnFrom || -_subSectionQuestionTitles[row].Object.Y >= scrolled - 0.5f;
            _subSectionQuestionTitles[row].Object.SetActive(shown);
            _subSectionStarRatings[row].Object.SetActive(shown);
        }

        var atRest = scrolled == _lastScrolled && !view.IsDragging && view.OverPull == Vector2.Zero
            && !Tween.IsAnimating(moreQuestionsScrollView.contentView) && !_subSectionStarRatings.Exists(stars => stars.IsPressed);
        _lastScrolled = scrolled;
        if (atRest)
        {
            _movingOnFrom = -1;
        }

        var settled = Math.Clamp(MathF.Round(scrolled / QuestionSpacing) * QuestionSpacing, 0, LastWholeRowScroll());
        if (atRest && MathF.Abs(settled - scrolled) > 0.5f)
        {
            moreQuestionsScrollView.ScrollToHeight(settled, SettleSeconds, Ease.OutSine);
        }
    }

    /// <summary>The farthest the question list scrolls with a whole question at its top.</summary>
    private float LastWholeRowScroll()
    {
        var range = moreQuestionsScrollView.contentView.Height - moreQuestionsScrollView.Object.Height;
        return range <= 0 ? 0 : MathF.Floor(range / QuestionSpacing) * QuestionSpacing;
    }

    /// <summary>The number of a text member as the server wrote it.</summary>
    private static string Plain(JObject? item, string name) => item.Number(name).ToString(CultureInfo.InvariantCulture);

    private void BuildQuestions(List<QuestionItem> questions)
    {
        _subSectionQuestionTitles.ForEach(title => title.Object.Destroy());
        _subSectionStarRatings.ForEach(row => row.Object.Destroy());
        (_subSectionQuestionTitles, _subSectionStarRatings, _movingOnFrom) = ([], [], -1);
        moreQuestionsScrollView.ScrollToTop(0);

        var shift = questions.Count == 1 ? 20 : 0;
        var titleY = scrollSectionTitleTemplate.Prototype.Object.Y;
        var starY = starRatingSectionTemplate.Prototype.Object.Y;
        foreach (var (index, question) in questions.Index())
        {
            var title = scrollSectionTitleTemplate.Instantiate();
            title.Text = question.text ?? "";
            title.Object.Y = titleY - (shift + (QuestionSpacing * index));
            _subSectionQuestionTitles.Add(title);

            var stars = starRatingSectionTemplate.Instantiate();
            stars.InitialzeStars(StarCount);
            stars.starRatingChangedCallback = UserTappedStarIndexOnStarRating;
            stars.StarPressed += HoldTheListStill;
            stars.Object.Y = starY - (shift + StarRowBelowTitle + (QuestionSpacing * index));
            stars.Object.Scale = 0.925f;
            _subSectionStarRatings.Add(stars);
        }

        moreQuestionsScrollView.contentView.Height = MathF.Abs(titleY) + (QuestionSpacing * questions.Count) + 50 - 20;
        additionalFeedbackButton.Object.AnchoredPosition = new Vector2(0, -381);
        if (questions.Count == 0)
        {
            additionalFeedbackButton.Object.AnchoredPosition = new Vector2(0, -205);
        }
    }

    /// <summary>
    /// A finger that comes down while the list moves to the next question stops it where it is, so that the row under
    /// the finger stays there until it lifts and takes the rating it was aimed at.
    /// </summary>
    private void HoldTheListStill()
    {
        moreQuestionsScrollView.contentView.KillTweens();
        moreQuestionsScrollView.scrollView?.StopMovement();
    }

    private void UserTappedStarIndexOnStarRating(StarRatingSectionController section, int numberOfStars)
    {
        submitButton.Interactable = _mainStarRatingSection.currentNumberOfSelectedStars >= 1;
        if (FeedbackBoxEnabled && _mainStarRatingSection.currentNumberOfSelectedStars == 1 && !FeedbackSectionIsVisible)
        {
            SetAdditionalFeedbackSectionToVisible(toVisible: true, animated: true);
        }

        var row = _subSectionStarRatings.IndexOf(section);
        if (row >= 0 && row < _subSectionStarRatings.Count - 1)
        {
            _movingOnFrom = row;
            moreQuestionsScrollView.ScrollToHeight(Math.Min((QuestionSpacing * row) + QuestionSpacing, LastWholeRowScroll()), 0.3f, Ease.OutSine);
        }
    }

    private void SetAdditionalFeedbackSectionToVisible(bool toVisible, bool animated)
    {
        if (_isAnimatingAdditionalFeedbackBox)
        {
            return;
        }

        additionalFeedbackSubSectionRectTransform.SetActive(true);
        _isAnimatingAdditionalFeedbackBox = true;
        var seconds = animated ? FeedbackSeconds : 0;
        additionalFeedBackArrowHead.Object.LocalEulerAngles = new Vector3(toVisible ? 180 : 0, 0, 0);

        var (closed, open) = QuestionsShown ? (502f, 622f) : (358f, 444f);
        if (!FeedbackBoxEnabled)
        {
            closed -= 30;
        }

        var section = additionalFeedbackSubSectionRectTransform;
        var (sectionFrom, sectionTo) = toVisible ? (ClosedSectionHeight, OpenSectionHeight) : (OpenSectionHeight, ClosedSectionHeight);
        var (panelFrom, panelTo) = toVisible ? (closed, open) : (open, closed);
        additionalFeedbackSubSectionCanvasGroup.KillTweens();
        if (seconds <= 0)
        {
            additionalFeedbackSubSectionCanvasGroup.Alpha = toVisible ? 1 : 0;
            (section.Height, modalRectTransform.Height) = (sectionTo, panelTo);
            Finish();
            return;
        }

        (section.Height, modalRectTransform.Height) = (sectionFrom, panelFrom);
        section.TweenHeight(sectionTo, seconds).WithEase(Ease.Linear);
        modalRectTransform.TweenHeight(panelTo, seconds).WithEase(Ease.Linear);
        additionalFeedbackSubSectionCanvasGroup.TweenAlpha(toVisible ? 1 : 0, seconds).OnComplete(Finish);

        void Finish()
        {
            _isAnimatingAdditionalFeedbackBox = false;
            if (!toVisible)
            {
                section.SetActive(false);
            }
        }
    }
}

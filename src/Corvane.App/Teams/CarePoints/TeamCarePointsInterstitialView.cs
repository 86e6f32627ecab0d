/*
 * Runs the opening, paging and closing that reward pop-ups share, leaving the data and the page
 * contents to subclasses. ShowView clears the rows and calls PostLoadData;
 * DownloadAllUserNameLeagueBanner fills the three dictionaries by user id and calls
 * CheckIfAllDownloaded as each kind of look-up completes. A tap goes through
 * FunctionUserHasTapOnScreen, which either starts DelayAndShow to build and reveal a page or, when
 * none is left, calls Close. Disabling the component drops the rows and the dictionaries.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A paged reward pop-up: it downloads each member's name, league, banner and picture, then shows one page a member,
/// turned by a tap. A loading overlay covers the screen while it prepares.
/// </summary>
public abstract class TeamCarePointsInterstitialView : Component
{
    public const int MaxUniqueCellToCreate = 3;
    private const float FirstPageDelay = 0.01f;
    private const float NextPageDelay = 0.25f;

    public required Template<TeamCarePointCell> cellTemaplate;
    public required SceneObject cellContainer;
    public required Label grandTotalText;
    public required PlayerProfileTag playerProfileTag;
    public required View viewParent;
    public required View uiView;
    public required Button tapButton;
    public required Template<TeamRewardLoadingScreen> teamRewardLoadingScreenPrefab;
    public SceneObject? teamRewardLoadingScreenInstance;
    public TeamRewardLoadingScreen? teamRewardLoadingScreen;

    public Dictionary<string, string?> UserIdToUserName = [];
    public Dictionary<string, float> UserIdToLeague = [];
    /// <summary>
    /// A failed look-up stores a null name and league 0 in the other two, but adds no entry here,
    /// so a reader must allow for a missing key.
    /// </summary>
    public Dictionary<string, Verrick.UserBannerAndTitleSelectionResponse?> UserIdToBannerInventorySelection = [];

    protected Action? _finishedCallback;
    protected List<TeamCarePointCell> _cells = [];
    protected bool _usingDebug;
    protected bool UserProfileImagesDownloaded;
    protected bool UserProfileFieldsDownloaded;
    protected bool UserBannerDownloaded;
    protected bool _hadFirstPageShown;

    private int _imagesLeft;
    private int _fieldsLeft;
    private int _bannersLeft;

    public IReadOnlyList<TeamCarePointCell> Cells => _cells;

    public void ShowView(Action? callback)
    {
        _hadFirstPageShown = false;
        _finishedCallback = callback;
        ClearData(false);
        PostLoadData();
        // PostLoadData runs first, yet a page it starts isn't locked by this line: DelayAndShow
        // turns the button on after its waits.
        tapButton.Interactable = false;
    }

    /// <summary>
    /// The care points load over the team's screens; the gems over the page that holds their pop-up, which is where the
    /// member is.
    /// </summary>
    public void ShowLoadingScreen(Action? noResponseCallback, bool isCarePoints)
    {
        // A second call would otherwise lose the reference to the first overlay and leave it on
        // the screen.
        HideLoadingScreen();
        var canvas = (isCarePoints ? TeamViewController.Instance?.mainCanvas : Object.Parent) ?? Object;
        teamRewardLoadingScreen = teamRewardLoadingScreenPrefab.Instantiate(canvas);
        teamRewardLoadingScreenInstance = teamRewardLoadingScreen.Object;
        teamRewardLoadingScreen.Initialize(noResponseCallback, isCarePoints);
    }

    public void HideLoadingScreen()
    {
        teamRewardLoadingScreenInstance?.Destroy();
        (teamRewardLoadingScreenInstance, teamRewardLoadingScreen) = (null, null);
    }

    public void ProfileImageFinished() => ProfileImageFinishedAfter();

    private Routine? _pageOnItsWay;

    public void ShowNextUserCarePoints() => FunctionUserHasTapOnScreen();

    public void LoadData()
    {
        ClearData(false);
        PostLoadData();
    }

    public void Debug_ForceOpen()
    {
        // Set before ShowView, which calls PostLoadData, so that the subclass can already read the
        // flag there.
        _usingDebug = true;
        ShowView(null);
    }

    public void FunctionUserHasTapOnScreen()
    {
        // A second tap while the next page is on its way would build the page after it, or one that is not there.
        if (_pageOnItsWay is { IsRunning: true })
        {
            return;
        }

        if (StillHaveMorePages())
        {
            viewParent.Hide();
            _pageOnItsWay = StartRoutine(DelayAndShow());
            return;
        }

        Close();
    }

    /// <summary>The back key, where the pop-up answers it: by default it closes, and the pages not shown wait for another opening.</summary>
    public virtual void UserPressedBack() => Close();

    public void Close()
    {
        tapButton.Interactable = false;
        uiView.Hide();
        // The callback is cleared before it runs, so closing twice reports once, and a callback
        // that opens the pop-up again keeps the new one it passes.
        var finished = _finishedCallback;
        _finishedCallback = null;
        finished?.Invoke();
    }

    public void ClearCell()
    {
        _cells.ForEach(cell => cell.Object.Destroy());
        _cells.Clear();
    }

    /// <summary>Three look-ups a member, all at once; each group that completes checks whether all have.</summary>
    public void DownloadAllUserNameLeagueBanner(List<string>? userIdList)
    {
        // With no ids no look-up would start and no countdown would reach zero, so the end is
        // reported directly.
        if (userIdList is not { Count: > 0 })
        {
            Log.Error("userIdList is null or empty.");
            ProfileImageFinishedAfter();
            return;
        }

        (_imagesLeft, _fieldsLeft, _bannersLeft) = (userIdList.Count, userIdList.Count, userIdList.Count);
        (UserProfileImagesDownloaded, UserProfileFieldsDownloaded, UserBannerDownloaded) = (false, false, false);
        // The counters are full before the first request, so an answer that comes during the loop
        // can't complete a group early. With 4 members, 12 look-ups run and each counter goes from
        // 4 to 0.
        foreach (var userId in userIdList)
        {
            ProfileImage.DownloadUserProfileTextureFromUrl(userId, (_, _) => CountDown(ref _imagesLeft, ref UserProfileImagesDownloaded), 0.25f);
            Verrick.GetUserProfileFields(
                userId, ["userName", "currentLeague"],
                reply =>
                {
                    UserIdToUserName.TryAdd(userId, reply?.playerName);
                    UserIdToLeague.TryAdd(userId, reply?.userProfile?.leagueDetails?.currentLeague ?? 0);
                    CountDown(ref _fieldsLeft, ref UserProfileFieldsDownloaded);
                },
                _ =>
                {
                    // A failure counts as an answer too; without it the group would not complete
                    // and the page would keep waiting.
                    UserIdToUserName.TryAdd(userId, null);
                    UserIdToLeague.TryAdd(userId, 0);
                    CountDown(ref _fieldsLeft, ref UserProfileFieldsDownloaded);
                });
            Verrick.GetUserBannerAndTitleSelection(
                userId,
                reply =>
                {
                    UserIdToBannerInventorySelection.TryAdd(userId, reply);
                    CountDown(ref _bannersLeft, ref UserBannerDownloaded);
                },
                _ => CountDown(ref _bannersLeft, ref UserBannerDownloaded));
        }
    }

    protected abstract void PostLoadData();

    /// <summary>
    /// Runs while the page is hidden, after StillHaveMorePages has said yes. It must use up a page,
    /// or taps would not reach Close.
    /// </summary>
    protected abstract void BuildUIPage();

    /// <summary>
    /// Asked on the tap and again after the delay, so asking must not use up a page.
    /// </summary>
    protected abstract bool StillHaveMorePages();

    /// <summary>
    /// ShowView and LoadData pass false and keep the profiles already looked up; OnDisable passes
    /// true and drops them.
    /// </summary>
    protected virtual void ClearData(bool isClosing)
    {
        ClearCell();
        if (isClosing)
        {
            _hadFirstPageShown = false;
            UserIdToUserName.Clear();
            UserIdToLeague.Clear();
            UserIdToBannerInventorySelection.Clear();
        }
    }

    /// <summary>
    /// Called as each of the three groups completes, in whatever order they finish, so it has to
    /// test all three flags before going on.
    /// </summary>
    protected abstract void CheckIfAllDownloaded();

    protected abstract void ProfileImageFinishedAfter();

    protected override void OnDisable()
    {
        if (viewParent.IsShown)
        {
            viewParent.Hide();
        }

        ClearData(true);
    }

    private void CountDown(ref int left, ref bool done)
    {
        if (--left > 0)
        {
            return;
        }

        done = true;
        CheckIfAllDownloaded();
    }

    private IEnumerator<Wait> DelayAndShow()
    {
        yield return Wait.Seconds(_hadFirstPageShown ? NextPageDelay : FirstPageDelay);
        if (!StillHaveMorePages())
        {
            yield break;
        }

        _hadFirstPageShown = true;
        BuildUIPage();
        // The rows are built while the page is hidden and revealed a frame later; the button is
        // turned on last.
        yield return Wait.NextFrame;
        viewParent.Show();
        tapButton.Interactable = true;
    }
}

using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team chest's pop-up: a page for each teammate whose workouts earned the member care points.</summary>
public sealed class CarePointsCollectionPopup : TeamCarePointsInterstitialView
{
    public const string GrandTotalPostFix = " CARE POINTS!";

    /// <summary>The store of the services, found when not given.</summary>
    public TeamCarePointsData? teamCarePointsData;

    private int _currentIndex;
    private List<List<TeamCarePointItem>> _userCarePoints = [];
    private TeamCarePointPacket? _dataPacket;

    /// <summary>
    /// The items by member, members in the order they first appear, each member's newest first: the rows of a page
    /// show the three latest workouts, and the "MORE" row sums the older ones, whatever order the server sends.
    /// </summary>
    public static List<List<TeamCarePointItem>> ByMember(IEnumerable<TeamCarePointItem> items) =>
        [.. items.GroupBy(item => item.userID ?? "").Select(group => group.OrderByDescending(item => item.date).ToList())];

    /// <summary>One member's page total: the earned points of every item, each cut to a whole number.</summary>
    public static int PageTotal(IEnumerable<TeamCarePointItem> items) => items.Sum(item => (int)item.carePointsEarned);

    public int PageCount => _userCarePoints.Count;

    private TeamCarePointsData Data => teamCarePointsData ??= Scenes.Find<TeamCarePointsData>() ?? throw new InvalidOperationException("The scene holds no team care-point data.");

    /// <summary>
    /// The packet is read again when the pop-up opens: a teammate's workout made since the last background read is
    /// shown, and not marked seen unshown.
    /// </summary>
    protected override void PostLoadData()
    {
        if (_usingDebug)
        {
            Data.dataPacket = DebugPacket();
            ShowReadPacket();
            return;
        }

        Data.Reload(ShowReadPacket);
    }

    private void ShowReadPacket()
    {
        if (Data.TeamRewardCarePointsCount() == 0 && !_usingDebug)
        {
            Log.Info("TeamCarePointInterstitialView We got noting. Doing Finish callback");
            HideLoadingScreen();
            Finish();
            return;
        }

        SetupAndShowPopup();
    }

    protected override void BuildUIPage()
    {
        ClearCell();
        var items = _userCarePoints[_currentIndex];
        var userId = items[0].userID ?? "";
        playerProfileTag.Init(
            userId, UserIdToUserName.GetValueOrDefault(userId), UserIdToLeague.GetValueOrDefault(userId),
            UserIdToBannerInventorySelection.GetValueOrDefault(userId));
        var total = 0;
        foreach (var (index, item) in items.Index())
        {
            var cell = cellTemaplate.Instantiate(cellContainer);
            _cells.Add(cell);
            if (index < MaxUniqueCellToCreate)
            {
                cell.Init(item);
                total += (int)item.carePointsEarned;
                continue;
            }

            var rest = items.Skip(MaxUniqueCellToCreate).ToList();
            var sum = PageTotal(rest);
            cell.Init(sum, rest.Count);
            total += sum;
            break;
        }

        grandTotalText.Text = total.ToString(CultureInfo.InvariantCulture) + GrandTotalPostFix;
        _currentIndex++;
    }

    /// <summary>
    /// The back key steps back to the teammate's page before, and on the first page closes the chest as its last tap
    /// does: it never turns a page forward. Nothing is asked while a page is on its way.
    /// </summary>
    public override void UserPressedBack()
    {
        if (!tapButton.Interactable)
        {
            return;
        }

        if (_currentIndex < 2)
        {
            Close();
            return;
        }

        // The page shown is the one before the index: the page before it is built next.
        _currentIndex -= 2;
        ShowNextUserCarePoints();
    }

    protected override bool StillHaveMorePages() => _currentIndex < _userCarePoints.Count;

    protected override void ClearData(bool isClosing)
    {
        base.ClearData(isClosing);
        if (isClosing)
        {
            (_dataPacket, _currentIndex) = (null, 0);
            _userCarePoints.Clear();
        }
    }

    protected override void CheckIfAllDownloaded()
    {
        if (UserProfileImagesDownloaded && UserProfileFieldsDownloaded && UserBannerDownloaded)
        {
            if (_usingDebug)
            {
                HideLoadingScreen();
                ProfileImageFinished();
                return;
            }

            // Marking seen marks all the server holds, so the list is read again first: a teammate's workout that
            // came in while the names and pictures downloaded is then on the pages, not marked seen unshown.
            Data.Reload(MarkWhatThePagesShow);
        }
    }

    public bool IsDownloading => _dataPacket is not null && !(UserProfileImagesDownloaded && UserProfileFieldsDownloaded && UserBannerDownloaded);

    private void MarkWhatThePagesShow()
    {
        var shown = (_dataPacket?.carePointItems ?? []).Select(Key).ToHashSet();
        if (Data.dataPacket?.carePointItems is { Length: > 0 } items && items.Any(item => !shown.Contains(Key(item))))
        {
            (_dataPacket, _userCarePoints) = (Data.dataPacket, ByMember(items));
            var ids = _userCarePoints.Select(member => member[0].userID ?? "").ToList();
            if (ids.Any(id => !UserIdToUserName.ContainsKey(id)))
            {
                DownloadAllUserNameLeagueBanner(ids);
                return;
            }
        }

        HideLoadingScreen();
        Data.SetAsSeen();
        ProfileImageFinished();
    }

    private static (long, string) Key(TeamCarePointItem item) => (item.date, item.userID ?? "");

    protected override void ProfileImageFinishedAfter()
    {
        uiView.Show();
        FunctionUserHasTapOnScreen();
    }

    private void SetupAndShowPopup()
    {
        _dataPacket = Data.dataPacket;
        if (_dataPacket?.carePointItems is not { Length: > 0 } items)
        {
            Finish();
            return;
        }

        (_currentIndex, _userCarePoints) = (0, ByMember(items));
        DownloadAllUserNameLeagueBanner([.. _userCarePoints.Select(member => member[0].userID ?? "")]);
    }

    private void Finish()
    {
        var finished = _finishedCallback;
        _finishedCallback = null;
        finished?.Invoke();
    }

    private static TeamCarePointPacket DebugPacket()
    {
        string[] users = ["debug-a", "debug-b", "debug-c", "debug-d"];
        int[] runs = [1, 5, 4, 5];
        var owners = runs.SelectMany((length, user) => Enumerable.Repeat(users[user], length)).ToArray();
        return new TeamCarePointPacket
        {
            carePointItems = [.. Enumerable.Range(0, 15).Select(i => new TeamCarePointItem
            {
                date = 1702592946 + (i * 100000L),
                carePointsEarned = i * 100,
                streak = i,
                sessionCarePoints = i * 10,
                userID = owners[i],
            })],
        };
    }
}

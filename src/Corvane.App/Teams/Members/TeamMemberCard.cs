using System.Globalization;
using System.Text;

namespace Corvane.MobileApp;

/// <summary>
/// One member of a team, or an open spot: the member's picture, name, league, join date, XP and this season's raid
/// figures. Each card loads its own member.
/// </summary>
public sealed class TeamMemberCard : Component
{
    private static readonly CompositeFormat StatsFormat =
        CompositeFormat.Parse("Joined: {0}\nLifetime XP: <b>{1}</b> | Season XP: <b>{2}</b> ({3}%)");

    private static readonly CompositeFormat StatsWithoutJoinFormat =
        CompositeFormat.Parse("Lifetime XP: <b>{0}</b> | Season XP: <b>{1}</b> ({2}%)");

    private static readonly CompositeFormat RaidFormat =
        CompositeFormat.Parse("Season {0} Raid Points: <b>{1}</b>\nHighest Challenger Reached: <b>{2}</b>");

    /// <summary>The name line of a member whose profile is on its way.</summary>
    public const string LoadingName = "Loading the member...";

    /// <summary>The card of a member whose profile could not be read: it says so rather than show a name and zeros.</summary>
    public const string NotLoadedName = "Not loaded yet";

    public const string NotLoadedText = "The member's figures show once the server answers.";

    /// <summary>The raid line while the season's raid figures are on their way, and when their read failed.</summary>
    public const string RaidLoadingText = "Loading the season's raid points...";

    public const string RaidNotLoadedText = "Season raid points: not loaded yet";

    /// <summary>The line of a member whose removal the server has not confirmed yet: he stays listed until it has.</summary>
    public const string RemovingText = "Removing...";

    public required CanvasGroup canvasGroup;
    public required ProfileImage profileImage;
    public required SceneObject emptySpotImage;
    public required SceneObject[] leagueFlourishes;
    public required Label memberNameText;
    public required Label memberStatsText;
    public required Label memberRaidStatsText;
    public required SceneObject memberRaidStatsObject;
    public required SceneObject fillTeamObject;
    public required SceneObject inviteButton;
    public required SceneObject submenuButton;
    public required SceneObject loadingGraphic;
    public required SceneObject leaderGraphic;
    public string formatName = "";
    public bool setLoadingIcon = true;
    public bool ResetOnEnable = true;

    /// <summary>The list that this card is one of; the captain's card of the season page has none.</summary>
    public TeamMembersView? membersView;

    private string _username = "";
    private int _currentSeason;
    private TeamDetails? _teamDetails;
    private bool _halfInitialize;
    private bool _loading;

    /// <summary>The last read of the raid figures failed, none having come before it.</summary>
    private bool _raidFailed;

    /// <summary>Counts the fillings, so that answers about a member the card no longer shows are dropped.</summary>
    private int _request;

    public string UserId { get; private set; } = "";
    public long JoinDate { get; private set; } = -1;
    public float League { get; private set; } = -1;
    public float LifetimeXP { get; private set; } = -1;
    public float SeasonXP { get; private set; } = -1;
    public int SeasonRaidPoints { get; private set; } = -1;
    public int SeasonChallengerReached { get; private set; } = -1;

    public string Username => _username;

    public bool IsEmptySpot => string.IsNullOrEmpty(UserId);

    /// <summary>
    /// Whether the card knows whom it stands for: only then does it offer what acts on the member, his menu and his web
    /// page, which name him. The team's record holds its members' ids alone.
    /// </summary>
    public bool IsNamed => !IsEmptySpot && !string.IsNullOrEmpty(_username);

    /// <summary>Whether the card stands for a member whose profile has not come: still on its way, or its read failed.</summary>
    public bool FiguresMissing => !IsEmptySpot && (LifetimeXP < 0 || string.IsNullOrEmpty(_username));

    /// <summary>The member's season raid figures, the keys of two of the list's orders, could not be read.</summary>
    public bool RaidFiguresMissing => !IsEmptySpot && _raidFailed && SeasonRaidPoints < 0 && !string.IsNullOrEmpty(UserId);

    /// <summary>Shown without its picture, until the whole list has loaded.</summary>
    public bool HalfInitialized => _halfInitialize;

    public event Action? OnLoadingFinished;

    public static string JoinedText(long joinDate) => joinDate < 0
        ? ""
        : DateTimeOffset.FromUnixTimeSeconds(joinDate).UtcDateTime.ToString("MMMM, yyyy", CultureInfo.InvariantCulture);

    /// <summary>The share of the running season's track, as home reads it: never past 100 for XP past its end.</summary>
    public static int SeasonPercent(float seasonXp) => RewardTrackDataManager.SeasonXpShare(seasonXp);

    public void Reset(bool isSlotAvaliable)
    {
        _request++;
        (UserId, Removing, _raidFailed) = ("", false, false);
        (JoinDate, League, LifetimeXP, SeasonXP, SeasonRaidPoints, SeasonChallengerReached) = (-1, -1, -1, -1, -1, -1);
        _username = "";
        memberNameText.Text = isSlotAvaliable ? "Spot Available" : "Team Member";
        memberStatsText.Object.SetActive(false);
        memberRaidStatsObject.SetActive(false);
        fillTeamObject.SetActive(true);
        var team = membersView?.TeamDetails;
        inviteButton.SetActive(team is not null && ServerDataManager.SharedInstance is { } hub && team.GetOwnerId() == hub.LoggedInUserId);
        submenuButton.SetActive(false);
        profileImage.Object.SetActive(false);
        loadingGraphic.SetActive(false);
        leaderGraphic.SetActive(false);
        Array.ForEach(leagueFlourishes, flourish => flourish.SetActive(false));
        emptySpotImage.SetActive(true);
        canvasGroup.Alpha = 1;
    }

    /// <summary>Whether the card says that its member is being removed; his menu waits meanwhile.</summary>
    public bool Removing { get; private set; }

    public void ShowRemoving(bool removing)
    {
        if (removing == Removing || (removing && IsEmptySpot))
        {
            return;
        }

        Removing = removing;
        UpdateData();
    }

    public void Initialize(string userId, bool halfInitialize) => Initialize(userId, null, halfInitialize);

    public void Initialize(string userId, TeamDetails? teamDetails, bool halfInitialize)
    {
        // The same member again keeps the figures known so far, so that the list's order holds while they reload.
        var known = userId == UserId ? (JoinDate, League, LifetimeXP, SeasonXP, SeasonRaidPoints, SeasonChallengerReached) : (-1, -1, -1, -1, -1, -1);
        var name = userId == UserId ? _username : "";

        // A card whose read of the same member gave up goes on saying so while it reads again, as the list's second pass does.
        var gaveUp = userId == UserId && !_loading && FiguresMissing;
        Reset(false);
        (JoinDate, League, LifetimeXP, SeasonXP, SeasonRaidPoints, SeasonChallengerReached) = known;
        _username = name;
        var request = _request;
        (_teamDetails, _halfInitialize, UserId) = (teamDetails ?? membersView?.TeamDetails, halfInitialize, userId);
        memberStatsText.Object.SetActive(true);
        memberRaidStatsObject.SetActive(true);
        profileImage.Object.SetActive(true);
        submenuButton.SetActive(true);
        fillTeamObject.SetActive(false);
        inviteButton.SetActive(false);
        emptySpotImage.SetActive(false);
        leaderGraphic.SetActive(_teamDetails?.GetOwnerId() == userId);
        SetLoadingLook(!gaveUp);
        UpdateData();
        Read(request, userId);
        LoadRaidFigures(request, userId);
    }

    /// <summary>
    /// Asks again for the figures of the member shown, whose read failed or has had no answer for long: whichever answer
    /// comes first fills the card. A card whose read gave up keeps saying so meanwhile, rather than that it loads.
    /// </summary>
    public void ReadAgain()
    {
        if (IsEmptySpot)
        {
            return;
        }

        Read(_request, UserId);
        if (SeasonRaidPoints < 0)
        {
            LoadRaidFigures(_request, UserId);
        }
    }

    /// <summary>Asks again for the member's season raid figures that could not be read; the list sorts again as they come.</summary>
    public void ReadRaidFiguresAgain()
    {
        if (RaidFiguresMissing)
        {
            LoadRaidFigures(_request, UserId);
        }
    }

    /// <summary>
    /// A new season began while the card shows: the member's season XP and raid points are those of the season before, and
    /// a profile kept from before still holds them, so both are read afresh.
    /// </summary>
    private void SeasonChanged() => ReadFresh();

    /// <summary>
    /// A new record of the team may follow a teammate's workout or raid: the card reads its member's figures again, once
    /// in <see cref="FollowSeconds"/> at most, since the team's own writes bring several records in a row.
    /// </summary>
    public void FollowRecord()
    {
        if (Time.UtcNow - _followedAt < TimeSpan.FromSeconds(FollowSeconds))
        {
            return;
        }

        _followedAt = Time.UtcNow;
        ReadFresh();
    }

    private const int FollowSeconds = 10;
    private DateTime _followedAt = DateTime.MinValue;

    /// <summary>Reads the member's figures as the server holds them now, past the cache of profiles, keeping those shown meanwhile.</summary>
    private void ReadFresh()
    {
        if (IsEmptySpot || string.IsNullOrEmpty(UserId))
        {
            return;
        }

        Read(_request, UserId, fresh: true);
        LoadRaidFigures(_request, UserId);
    }

    private void Read(int request, string userId, bool fresh = false)
    {
        Verrick.GetUserProfile(
            userId,
            reply =>
            {
                if (request == _request && !IsDestroyed)
                {
                    ShowProfile(request, userId, reply?.userProfile);
                }
            },
            error =>
            {
                Log.Info("Couldn't get UserProfile for " + userId + ": " + error);

                // A card that never reports would hold back the list's pictures and sorting, and the team home.
                if (request == _request && !IsDestroyed)
                {
                    FinishLoading();
                }
            },
            // The member's own figures move with her workouts: her card reads them as the server holds them now.
            useCache: !fresh && userId != ServerDataManager.SharedInstance?.LoggedInUserId);
    }

    public void OnClickCard()
    {
        if (IsNamed)
        {
            TeamMembersView.Instance?.OnClickTeamMember(_username);
        }
    }

    public void OnClickSubMenu() => TeamMembersView.Instance?.OpenMemberMenu(this);

    public void OnClickInviteAFriendButton() => TeamMembersView.Instance?.OnClickInviteAFriendButton();

    protected override void OnCreate() => RewardTrackManagerV2.SeasonChanged += SeasonChanged;

    protected override void OnDestroy() => RewardTrackManagerV2.SeasonChanged -= SeasonChanged;

    protected override void OnEnable()
    {
        if (ResetOnEnable && IsEmptySpot)
        {
            Reset(false);
        }
    }

    private void ShowProfile(int request, string userId, UserProfile? profile)
    {
        if (profile is null)
        {
            FinishLoading();
            return;
        }

        if (!_halfInitialize)
        {
            profileImage.Initialize(userId, profile, false, false);
        }

        _username = profile.username ?? "";
        League = profile.leagueDetails?.currentLeague ?? 0;
        var flourish = Math.Max(0, (int)League);
        if (flourish < leagueFlourishes.Length)
        {
            leagueFlourishes[flourish].SetActive(true);
        }

        (LifetimeXP, SeasonXP) = (profile.xp, profile.seasonXp);
        UpdateData();
        APIManager.Required.GetUserJoinDate(userId, reply =>
        {
            if (request != _request || IsDestroyed)
            {
                return;
            }

            if (!reply.hasError && reply.Data is { } date)
            {
                JoinDate = date.creationDate / 1000;
            }

            FinishLoading();
        });
    }

    private void FinishLoading()
    {
        _loading = false;
        SetLoadingLook(false);
        UpdateData();
        membersView?.SetMemberAsLoaded(this);
        membersView?.KeysArrived();
        OnLoadingFinished?.Invoke();
    }

    private void LoadRaidFigures(int request, string userId)
    {
        _currentSeason = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        Verrick.GetRaidPointsAndChallengerReachedForUserByASeasonAndMonth(
            userId, _teamDetails?.teamId,
            reply =>
            {
                if (request != _request || IsDestroyed || reply is null)
                {
                    return;
                }

                (SeasonRaidPoints, SeasonChallengerReached, _raidFailed) = (reply.raidPointsContributed, reply.challengerReached, false);
                UpdateData();
                membersView?.KeysArrived();
            },
            error =>
            {
                Log.Info("Couldn't get RaidPoints and ChallengerReached for " + userId + ": " + error);
                if (request == _request && !IsDestroyed)
                {
                    _raidFailed = true;
                    UpdateData();
                    membersView?.KeysArrived();
                }
            });
    }

    private void SetLoadingLook(bool loading)
    {
        _loading = loading;
        if (!setLoadingIcon)
        {
            return;
        }

        var waiting = _loading || membersView?.AllMembersLoaded == false && membersView.Contains(this);
        loadingGraphic.SetActive(waiting);
        canvasGroup.Alpha = waiting ? 0.25f : 1;
    }

    /// <summary>
    /// Shows the figures known, and of those not known yet, that they load or could not be read: never a stand-in name or
    /// zeros that read as the member's own.
    /// </summary>
    private void UpdateData()
    {
        if (IsEmptySpot)
        {
            return;
        }

        if (FiguresMissing)
        {
            memberNameText.Text = _loading ? LoadingName : NotLoadedName;
            memberStatsText.Text = _loading ? "" : NotLoadedText;
            memberStatsText.Object.SetActive(!_loading);
        }
        else
        {
            memberNameText.Text = string.IsNullOrEmpty(formatName) ? _username : string.Format(CultureInfo.InvariantCulture, formatName, _username);
            var (lifetime, season) = (Utilities.Formatted(LifetimeXP), Utilities.Formatted(SeasonXP));
            memberStatsText.Text = JoinDate < 0
                ? string.Format(CultureInfo.InvariantCulture, StatsWithoutJoinFormat, lifetime, season, SeasonPercent(SeasonXP))
                : string.Format(CultureInfo.InvariantCulture, StatsFormat, JoinedText(JoinDate), lifetime, season, SeasonPercent(SeasonXP));
            memberStatsText.Object.SetActive(true);
        }

        if (Removing)
        {
            memberStatsText.Text = RemovingText;
            memberStatsText.Object.SetActive(true);
        }

        // His menu waits while he is being removed, and until the card knows whom it would name.
        submenuButton.SetActive(IsNamed && !Removing);
        // Figures once known stay through a read that fails; before any came, the line says they load or could not be read.
        memberRaidStatsText.Text = SeasonRaidPoints >= 0
            ? string.Format(CultureInfo.InvariantCulture, RaidFormat, _currentSeason, SeasonRaidPoints, Math.Max(0, SeasonChallengerReached))
            : _raidFailed ? RaidNotLoadedText : RaidLoadingText;
        memberRaidStatsObject.SetActive(true);
    }

    /// <summary>Leaves the loading look once the whole list has loaded.</summary>
    internal void ListLoaded() => SetLoadingLook(_loading);
}

/*
 * Gathers raid fragments into a package of one entry per teammate and hands it to a
 * FragmentsBoxView. A check, run by the timer, by Initialize or when a box subscribes, refills the
 * package through NewFragmentsAvailable and shows or hides the registered FragmentsBox buttons to
 * match. Opening the box hides the buttons and pauses the timer until FragmentsBoxClosed. The
 * member's own raid session and the raid reward track use the same package and view under another
 * view type. SaveMembersFragmentsInCache moves the seen time by which later checks leave out what
 * was shown.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The order is the index into every fragments array, so it must match the order in which Collect
/// and FillFromSession list a session's counts; MAX_COUNT is the array's length, not a rarity.
/// RaidRewardsEntry matches the names against short codes, so renaming one changes which rewards
/// are counted.
/// </summary>
public enum FragmentRarity { common, uncommon, rare, heroic, MAX_COUNT }

/// <summary>One teammate's fragments that the box hands out, from one or more raid sessions.</summary>
public sealed class TeamMembersFragmentPair(string userID)
{
    /// <summary>
    /// The lowest long, so the first Math.Max in Collect takes the session's date. An entry that
    /// still holds it has no raid date, and saving it leaves the seen time as it was.
    /// </summary>
    public const long Unset = long.MinValue;

    public string userID = userID;
    public int battleCount;
    public int outstandingBattles;
    public int[] fragments = new int[(int)FragmentRarity.MAX_COUNT];
    public long timeStampLatest = Unset;
    public string topMessageOverride = "";

    public bool HaveFragments() => fragments.Any(count => count > 0);
}

/// <summary>The look of one rarity's fragments.</summary>
public sealed record FragmentItem(string typeName, Color color, string picture);

/// <summary>
/// Decides whether teammates' raid fragments wait for the member: those of the last 30 days, in Mountain time, newer
/// than the seen time in the profile. It shows the box buttons, opens the box and moves the seen time as it shows.
/// </summary>
public sealed class FragmentsBoxController : Singleton<FragmentsBoxController>
{
    private const int WindowDays = 30;

    /// <summary>
    /// Takes the seen time as 0, so that only the window limits what is gathered, and shortens the
    /// timed check to 10 seconds.
    /// </summary>
    public bool debugIgnoreSeenSession;
    public bool _fragmentsDebugging;
    public FragmentsBoxView? fragmentsBoxView;
    public List<FragmentsBox> fragmentBoxDisplays = [];
    public FragmentsBoxView.Type fragmentBoxViewType;
    public Action? actionOnClose;

    /// <summary>
    /// Refilled in place by each check, which is why the view gets a copy.
    /// </summary>
    private readonly List<TeamMembersFragmentPair> _teamMembersFragmentsPackage = [];
    private readonly Dictionary<string, TeamMembersFragmentPair> _dictionaryUserIDToTeamMembersFragmentPair = [];
    private bool _initialized = true;
    /// <summary>
    /// Whether the buttons are on offer: a box created later takes its visibility from this, and
    /// OnClickFragmentsBox refuses to open without it.
    /// </summary>
    private bool _ready;
    private bool _currentlyOpen;
    private float _timer;
    /// <summary>
    /// The wait before the first timed check; OnUpdate sets the longer, regular one after it.
    /// </summary>
    private float _coolDownCheckForNewFragmentsInSeconds = 30;
    private Routine? _check;
    private bool _closeOnClick = true;

    public static IReadOnlyDictionary<FragmentRarity, FragmentItem> FragmentTypes { get; } = new Dictionary<FragmentRarity, FragmentItem>
    {
        [FragmentRarity.common] = new("Common", Color.Hex(0xB8C2E0), "currencies/common"),
        [FragmentRarity.uncommon] = new("Uncommon", Theme.Colors.Success, "currencies/uncommon"),
        [FragmentRarity.rare] = new("Rare", Theme.Colors.Link, "currencies/rare"),
        [FragmentRarity.heroic] = new("Heroic", Theme.Colors.Violet, "currencies/heroic"),
    };

    public bool Initialized => _initialized;

    public bool IsReady => _ready;

    public bool IsOpen => _currentlyOpen;

    public IReadOnlyList<TeamMembersFragmentPair> Package => _teamMembersFragmentsPackage;

    /// <summary>
    /// Gathers the fragments of teammates' raids (no session id) or of the member's own raid session; true when some
    /// wait.
    /// </summary>
    public bool NewFragmentsAvailable(string raidSessionID)
    {
        if (!_initialized)
        {
            return false;
        }

        if (TeamViewController.Instance?.myTeam is not { teamDetails.teamId: { Length: > 0 } } team)
        {
            FragmentsLogging("Fragments Box: Not a member of a team, fragments box unavailable.");
            return false;
        }

        // Both fill methods only append, so what the last check gathered has to go first.
        _teamMembersFragmentsPackage.Clear();
        if (raidSessionID.Length == 0)
        {
            FillFromTeammates(team);
        }
        else
        {
            FillFromSession(raidSessionID);
        }

        FragmentsLogging(_teamMembersFragmentsPackage.Count > 0
            ? "Fragments Checking: Since at least one team member had fragments, Fragments box is available!"
            : "Fragments Checking: Found no teammates with valid fragments to collect. Fragments box unavailable.");
        return _teamMembersFragmentsPackage.Count > 0;
    }

    /// <summary>The teammates' entries, oldest newest raid first; the member's own raids are never among them.</summary>
    public static List<TeamMembersFragmentPair> Collect(UserTeamDetails team, string me, long seen, DateTime nowInMountainTime)
    {
        var byMember = new Dictionary<string, TeamMembersFragmentPair>();
        var time = TimeManager.Required;
        var windowStart = nowInMountainTime.AddDays(-WindowDays);
        var seenAt = time.ConvertToMountainTime(seen);
        foreach (var entry in team.raidData?.teamRaidData?.SelectMany(group => group ?? []) ?? [])
        {
            if (entry?.raidData is not { } raid)
            {
                Log.Error("Invalid data. cannot get raidData");
                continue;
            }

            // An entry that names nobody is kept under the blank id, as one that the server sent with "".
            var player = entry.playerId ?? "";
            if (raid.sessions is not { Count: > 0 } || player == me)
            {
                continue;
            }

            // OfType also drops null sessions, which the list may hold.
            foreach (var session in raid.sessions.OfType<RaidSessionData>().Where(session => session.HasFragments()))
            {
                var at = time.ConvertToMountainTime(session.sessionDate);
                // Both limits are exclusive. At noon on the 31st the window starts at noon on the
                // 1st, and a raid at that very moment is out. The seen time is itself the date of
                // a raid already shown, so an equal date must not bring that raid back.
                if (at <= windowStart || at <= seenAt)
                {
                    continue;
                }

                // The entry is made at the first session that passes, so a teammate with only old
                // or seen raids gets none.
                var pair = byMember.TryGetValue(player, out var known) ? known : byMember[player] = new(player);
                pair.battleCount++;
                pair.outstandingBattles++;
                int[] counts = [session.commonFragments, session.uncommonFragments, session.rareFragments, session.heroicFragments];
                // The position in the list is the rarity's index: sessions of 3, 1, 0, 0 and 2, 0,
                // 1, 0 add up to 5, 1, 1, 0 with a battleCount of 2.
                foreach (var (rarity, count) in counts.Index())
                {
                    pair.fragments[rarity] += count;
                }

                pair.timeStampLatest = Math.Max(pair.timeStampLatest, session.sessionDate);
            }
        }

        // Shown and saved in this order, entries move the seen time only forward: newest raids at
        // 10, 20 and 30 save 10, then 20, then 30.
        return [.. byMember.Values.OrderBy(pair => pair.timeStampLatest)];
    }

    public void CheckForNewFragmentsAvailableAndUpdate()
    {
        // A seen time that an earlier run could not send goes now, as the box first looks after a start.
        OwedFragmentsSeen.Send();
        // Requests made while a check is waiting share it, so a screen that creates several boxes
        // at once causes a single check.
        _check ??= StartRoutine(CheckNextFrame());
    }

    public void ReadyFragmentBoxes()
    {
        _ready = true;
        // Boxes do not unsubscribe when they are destroyed, so the list is pruned before it is
        // used.
        fragmentBoxDisplays.RemoveAll(box => box.IsDestroyed);
        fragmentBoxDisplays.ForEach(box => box.Object.SetActive(true));
    }

    public void DisableFragmentBoxes()
    {
        _ready = false;
        fragmentBoxDisplays.RemoveAll(box => box.IsDestroyed);
        fragmentBoxDisplays.ForEach(box => box.Object.SetActive(false));
    }

    public void SubscribeFragmentBox(FragmentsBox? box)
    {
        if (box is not null && !fragmentBoxDisplays.Contains(box))
        {
            fragmentBoxDisplays.Add(box);
        }

        // The check is asked for even when the box is null or already listed.
        CheckForNewFragmentsAvailableAndUpdate();
    }

    /// <param name="heldByLaterBoxes">What the boxes that the caller shows after this one bring that the balance holds already.</param>
    public void OnClickFragmentsBox(Action? actionOnFinish, Func<int[]>? heldByLaterBoxes = null)
    {
        // A refusal still runs the caller's action, so a sequence that waits for the box to finish
        // goes on.
        if (!_initialized || !_ready || fragmentsBoxView is null)
        {
            FragmentsLogging($"Unable to open Fragments Box:  Initialized ({_initialized}), Ready ({_ready}), View: ({fragmentsBoxView})");
            actionOnFinish?.Invoke();
            return;
        }

        actionOnClose = actionOnFinish;
        (_timer, _currentlyOpen) = (0, true);
        // This also clears _ready, so a second tap while the box is open ends in the refusal
        // above.
        DisableFragmentBoxes();

        // The panel counts up to the member's own stock, which the server raised as each raid was fought. A read that
        // fails is read back until it lands, and the panel takes it then, as every figure of her balances does.
        CurrencyManager.Instance?.ReadBalances(landed =>
        {
            if (!landed)
            {
                ServerDataManager.SharedInstance?.ReadBack(ServerHoldings.Balances);
            }
        });
        fragmentsBoxView.Initialize([.. _teamMembersFragmentsPackage], fragmentBoxViewType, null, heldByLaterBoxes);
        HomeScreenController.Instance?.RefreshRewardBoxes();
    }

    public void OnClickFragmentsBoxForTeamRaidPoints(
        List<CurrencyModel>? teamRaidRewardsFragments, Action? actionOnFinish, bool closeOnClick, Func<int[]>? heldByLaterBoxes = null)
    {
        // Having no rewards counts as finished, and the caller's action runs at once.
        if (teamRaidRewardsFragments is not { Count: > 0 } || fragmentsBoxView is null)
        {
            actionOnFinish?.Invoke();
            return;
        }

        (actionOnClose, _closeOnClick, fragmentBoxViewType) = (actionOnFinish, closeOnClick, FragmentsBoxView.Type.RaidRewardsTrack);
        (_timer, _currentlyOpen) = (0, true);
        // The track's entry replaces whatever teammates' fragments were gathered; their seen time
        // has not moved, so the next check can gather them again.
        _teamMembersFragmentsPackage.Clear();
        _teamMembersFragmentsPackage.Add(RaidRewardsEntry(teamRaidRewardsFragments));
        // The finish action has one owner. With closeOnClick it waits in actionOnClose for
        // FragmentsBoxClosed; otherwise the view receives it and actionOnClose is cleared, so that
        // closing does not run it as well.
        if (closeOnClick)
        {
            fragmentsBoxView.Initialize([.. _teamMembersFragmentsPackage], FragmentsBoxView.Type.RaidRewardsTrack, null, heldByLaterBoxes);
        }
        else
        {
            actionOnClose = null;
            fragmentsBoxView.Initialize([.. _teamMembersFragmentsPackage], FragmentsBoxView.Type.RaidRewardsTrack, actionOnFinish, heldByLaterBoxes);
        }

        HomeScreenController.Instance?.RefreshRewardBoxes();
    }

    /// <summary>The raid reward track's fragments summed by rarity, in one entry that leaves the seen time alone.</summary>
    public static TeamMembersFragmentPair RaidRewardsEntry(IEnumerable<CurrencyModel> rewards)
    {
        var entry = new TeamMembersFragmentPair("");
        foreach (var reward in rewards)
        {
            var key = (reward.shortCode ?? "").Trim().ToLowerInvariant();
            // TryParse accepts numbers too, so "2" would pass as rare; comparing the key with the
            // name rejects it. A code of " Rare " is trimmed and lowered to "rare" and adds to
            // index 2. Codes that match no rarity are logged and left out of the sum.
            if (Enum.TryParse<FragmentRarity>(key, out var rarity) && rarity != FragmentRarity.MAX_COUNT && key == rarity.ToString())
            {
                entry.fragments[(int)rarity] += reward.count;
            }
            else
            {
                Log.Warning("Key '" + key + "' not found in dictionary.");
            }
        }

        return entry;
    }

    public void FragmentsBoxClosed()
    {
        _currentlyOpen = false;
        var closed = actionOnClose;
        // Cleared before the call, so that an action which opens the box again can set its own
        // follow-up without losing it here.
        actionOnClose = null;
        closed?.Invoke();
    }

    /// <summary>Moves the seen time to the newest raid of the entry now shown; it is kept on the device until the server has it.</summary>
    public void SaveMembersFragmentsInCache(TeamMembersFragmentPair teamMember)
    {
        FragmentsLogging($"Fragments Saving: UPDATED USER {teamMember.userID}'s battle count to {teamMember.battleCount}!");
        if (teamMember.timeStampLatest == TeamMembersFragmentPair.Unset)
        {
            return;
        }

        var value = teamMember.timeStampLatest;
        // FillFromTeammates reads the seen time from this profile, so the next check leaves these
        // raids out without waiting for the server. With no profile loaded the assignment is
        // skipped, but the value is still owed.
        ServerDataManager.SharedInstance?.GetUserProfile()?.timeStampTeamRewardFragments = value;
        OwedFragmentsSeen.Owe(value);
    }

    public void SetActionOnClose(Action? inActionOnClose) => actionOnClose = inActionOnClose;

    public void FragmentsLogging(string msg)
    {
        if (_fragmentsDebugging)
        {
            Log.Info(msg);
        }
    }

    public void Initialize()
    {
        _initialized = true;
        CheckForNewFragmentsAvailableAndUpdate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (debugIgnoreSeenSession)
        {
            _coolDownCheckForNewFragmentsInSeconds = 10;
        }
    }

    /// <summary>
    /// A view that was assigned beforehand is kept.
    /// </summary>
    protected override void OnStart() => fragmentsBoxView ??= GeneralAppUIController.SharedInstance?.fragmentsBoxView;

    protected override void OnUpdate()
    {
        // No time counts while the box is open, and opening set the timer to 0, so a full interval
        // passes after closing before the next timed check.
        if (_currentlyOpen)
        {
            return;
        }

        _timer += Time.Delta;
        if (_timer >= _coolDownCheckForNewFragmentsInSeconds)
        {
            _timer = 0;
            _coolDownCheckForNewFragmentsInSeconds = debugIgnoreSeenSession ? 10 : 60;
            CheckForNewFragmentsAvailableAndUpdate();
        }
    }

    private IEnumerator<Wait> CheckNextFrame()
    {
        yield return Wait.NextFrame;
        // Cleared before the work, so that a request made during the check starts a new one
        // instead of being swallowed.
        _check = null;
        if (NewFragmentsAvailable(""))
        {
            ReadyFragmentBoxes();
        }
        else
        {
            DisableFragmentBoxes();
        }
    }

    private void FillFromTeammates(UserTeamDetails team)
    {
        fragmentBoxViewType = FragmentsBoxView.Type.Normal;
        if (team.raidData?.teamRaidData is null)
        {
            Log.Error("teamRaidData is null");
            return;
        }

        // Without a profile the seen time is 0, which leaves the window as the only limit.
        var seen = debugIgnoreSeenSession ? 0 : ServerDataManager.SharedInstance?.GetUserProfile()?.timeStampTeamRewardFragments ?? 0;
        FragmentsLogging("-DTO savedSeenTimestamp = " + seen.ToString(CultureInfo.InvariantCulture));
        _dictionaryUserIDToTeamMembersFragmentPair.Clear();
        foreach (var pair in Collect(team, ServerDataManager.SharedInstance?.LoggedInUserId ?? "", seen, TimeManager.Required.GetNowInMountainTime()))
        {
            _dictionaryUserIDToTeamMembersFragmentPair[pair.userID] = pair;
            _teamMembersFragmentsPackage.Add(pair);
        }
    }

    /// <summary>
    /// The member's own raid is taken whole, whatever its age or the seen time. The entry keeps its
    /// Unset stamp, so showing it does not mark teammates' raids as seen.
    /// </summary>
    private void FillFromSession(string raidSessionID)
    {
        fragmentBoxViewType = FragmentsBoxView.Type.PostBattleRollup;
        var entry = new TeamMembersFragmentPair(ServerDataManager.SharedInstance?.LoggedInUserId ?? "");
        var session = RaidHistoryManager.GetTeamAndRaidSessionData(raidSessionID, out _, out var found) ? found : null;
        // The team's raid data is asked only when the raid history does not find the session; if
        // neither has it, the package stays empty.
        session ??= TeamViewController.Instance?.myTeam.GetRaidSessionData(raidSessionID);
        if (session is null)
        {
            return;
        }

        entry.fragments = [session.commonFragments, session.uncommonFragments, session.rareFragments, session.heroicFragments];
        if (entry.HaveFragments())
        {
            _teamMembersFragmentsPackage.Add(entry);
        }
    }
}

/// <summary>A tappable box on a screen, shown while teammates' fragments wait.</summary>
public sealed class FragmentsBox : Component
{
    public bool subscribeAsAButton = true;
    private bool _isRegistered;

    /// <summary>
    /// False until OnCreate has run, so a box placed visible does not count as on before its
    /// visibility has been set.
    /// </summary>
    public bool IsOn() => _isRegistered && Object.IsActive;

    public void OnClick() => FragmentsBoxController.Instance?.OnClickFragmentsBox(null);

    // At creation, so that a box placed hidden registers too.
    protected override void OnCreate()
    {
        if (subscribeAsAButton && FragmentsBoxController.Instance is { } controller)
        {
            // ReadyFragmentBoxes reaches only boxes already listed, so a new one takes the present
            // state itself; subscribing then asks for a fresh check.
            Object.SetActive(controller.IsReady);
            controller.SubscribeFragmentBox(this);
        }
        else
        {
            // Without a controller, or with subscribeAsAButton off, the box hides itself and the
            // controller never shows it.
            Object.SetActive(false);
        }

        _isRegistered = true;
    }
}

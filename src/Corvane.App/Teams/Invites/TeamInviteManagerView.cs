using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The captain's page of the people around the team: join requests to accept or decline, and the team's invitations to
/// withdraw. A request or invitation more than 60 days old is declined or withdrawn as the page opens: the team does
/// not keep a stale answer owing for ever. A teammate who is not captain sees the invitations only, with no answer to
/// give: the server takes answers from the captain alone.
/// </summary>
public sealed class TeamInviteManagerView : Singleton<TeamInviteManagerView>
{
    public const int EXPIRED_DAYS_COUNT = 60;

    public const string NothingHereForCaptainText = "No one has asked to join, and no invitation waits for an answer.";
    public const string NothingHereForTeammateText = "No invitation of the team waits for an answer. Join requests go to the captain.";

    /// <summary>Under a teammate's list of invitations, which has no buttons: who answers and withdraws.</summary>
    public const string CaptainAnswersText = "Join requests go to the captain, who also withdraws invitations.";

    public List<InviteManagerListElement> joinRequests = [];
    public List<InviteManagerListElement> pendingInvites = [];
    public required View uiView;
    public required Template<InviteManagerListElement> joinRequestElementPrefab;
    public required Template<InviteManagerListElement> pendingInviteElementPrefab;
    public required SceneObject pendingInvitesRoot;
    public required SceneObject joinRequestsRoot;
    public required SceneObject joinRequestsSection;
    public required SceneObject pendingInvitesSection;
    public required SceneObject nothingHereLabel;

    /// <summary>What the empty page says, which speaks only of what the member logged in sees.</summary>
    public required Label nothingHereText;
    public required Label pendingInvitesCountText;
    public required Label joinRequestsCountText;
    public required TeamPrompt prompt;

    /// <summary>Says to a teammate, under the invitations, why they have no buttons.</summary>
    public required SceneObject teammateNote;
    public UserTeamDetails? userTeamDetails;

    /// <summary>The people whose request or invitation has been answered here and whose answer is on its way.</summary>
    internal readonly HashSet<string> answering = [];

    /// <summary>
    /// By person, the words of an answer given on this page whose outcome is not known yet: the page closed and opened
    /// again meanwhile shows it still on its way, never the buttons that would send it again. Each is the answer of the
    /// member logged in then: another member's page shows none of them.
    /// </summary>
    internal static readonly Dictionary<string, (string Member, string Words)> OnTheirWay = [];

    /// <summary>The row of the person named on the page as it is, if there is one.</summary>
    internal InviteManagerListElement? RowOf(string userId) =>
        joinRequests.Concat(pendingInvites).FirstOrDefault(row => !row.IsDestroyed && row.userId == userId);

    /// <summary>True when the person's request or invitation has been answered here, and the page counts it no more.</summary>
    public bool IsAnswering(string userId) => answering.Contains(userId);

    private static TeamMembersView? Members => TeamMembersView.Instance;

    /// <summary>Whether the member logged in captains the team the page shows, and so answers for it.</summary>
    private bool IsCaptain => userTeamDetails?.teamDetails?.GetOwnerId() == ServerDataManager.Required.LoggedInUserId;

    /// <summary>What lapses on the captain's page is withdrawn; on a teammate's, which withdraws nothing, it is not listed.</summary>
    private Action<InviteManagerListElement>? ExpireInvitation => IsCaptain ? row => row.OnCancelInvite() : null;

    /// <summary>True when the request, at Unix seconds, is more than 60 days old; exactly 60 days is not.</summary>
    public static bool IsTeamRequestExpired(long date)
    {
        var requested = DateTimeOffset.FromUnixTimeSeconds(date).UtcDateTime;
        Log.Info($"Request time {requested.ToString("O", CultureInfo.InvariantCulture)}, {(Time.UtcNow - requested).TotalDays:F1} days ago");
        return requested < Time.UtcNow.AddDays(-EXPIRED_DAYS_COUNT);
    }

    /// <summary>
    /// The requests or invitations that this page shows and counts: an expired one is answered as the page opens, and is
    /// never counted, on the page or on a badge.
    /// </summary>
    public static int LiveCount(IEnumerable<TeamRequestPacket>? requests) =>
        requests?.Count(request => DateTimeOffset.FromUnixTimeSeconds(request.date / 1000).UtcDateTime >= Time.UtcNow.AddDays(-EXPIRED_DAYS_COUNT)) ?? 0;

    public static string CountText(int count, string singular) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + singular + (count == 1 ? "" : "s");

    public void Init(UserTeamDetails userTeamDetails)
    {
        this.userTeamDetails = userTeamDetails;
        ToggleScreenVisibilty(true);
        var me = ServerDataManager.Required.LoggedInUserId;
        if (userTeamDetails.teamDetails is { } team && team.GetOwnerId() == me && team.JoinRequests is { Count: > 0 } requests)
        {
            foreach (var request in requests.ToList())
            {
                AddRow(request, joinRequestElementPrefab, joinRequestsRoot, row => row.OnDecline());
            }
        }

        foreach (var invitation in userTeamDetails.sentTeamRequests ?? [])
        {
            AddRow(invitation, pendingInviteElementPrefab, pendingInvitesRoot, ExpireInvitation);
        }

        UpdateUI();
    }

    /// <summary>
    /// The page's counts, and the Members page's and the badge's with them: what the team's record holds and this page
    /// lists, less the answers given here. Counted afresh each time, never moved by one, so a refusal and a read back of
    /// the same answer cannot both count it.
    /// </summary>
    public void UpdateUI()
    {
        var captain = IsCaptain;
        var requests = captain ? LiveCount(userTeamDetails?.teamDetails?.JoinRequests?.Where(request => !answering.Contains(request.userId))) : 0;
        var invites = LiveCount(userTeamDetails?.sentTeamRequests?.Where(invitation => !WithdrawnHere(invitation.userId)));
        Members?.currentJoinRequestCount = requests;
        Members?.currentPendingInvitesCount = invites;
        if (captain)
        {
            var teams = TeamViewController.Required;
            teams.currentJoinRequestCount = requests;
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(requests, NotificationArea.TeamInvites);
        }

        // An accepted request stays listed, marked added, until the page closes, and an answer on its way stays listed
        // saying so until its outcome is known: the page is not empty meanwhile, and their section stays in sight.
        var added = captain && joinRequests.Any(row => !row.IsDestroyed && row.Object.IsActive);
        var withdrawing = pendingInvites.Any(row => !row.IsDestroyed && row.Object.IsActive && row.SaysItWaits);
        nothingHereLabel.SetActive(requests == 0 && invites == 0 && !added && !withdrawing);
        nothingHereText.Text = captain ? NothingHereForCaptainText : NothingHereForTeammateText;
        foreach (var row in pendingInvites.Where(row => !row.IsDestroyed))
        {
            row.Offer(captain);
        }

        joinRequestsSection.SetActive(captain && (requests >= 1 || added));
        pendingInvitesSection.SetActive(invites > 0 || withdrawing);
        teammateNote.SetActive(!captain && (invites > 0 || withdrawing));
        // A withdrawal on its way is counted off once it is done: its row, which says that it waits, is counted until then.
        var waiting = pendingInvites.Count(row => !row.IsDestroyed && row.Object.IsActive && row.SaysItWaits);
        pendingInvitesCountText.Text = CountText(invites + waiting, "Pending Invite");
        joinRequestsCountText.Text = CountText(requests, "Join Request");
        Members?.UpdateData();
    }

    protected override void OnCreate()
    {
        TeamViewController.onMyTeamDetailsUpdated += Follow;
        TeamViewController.onPersonWriteChanged += PersonWriteChanged;
    }

    protected override void OnDestroy()
    {
        TeamViewController.onMyTeamDetailsUpdated -= Follow;
        TeamViewController.onPersonWriteChanged -= PersonWriteChanged;
    }

    /// <summary>
    /// A write about a person was sent or decided, here or from another screen: her rows wait on one sent elsewhere
    /// while it is out, then show what the server did. A write sent here tells its own rows.
    /// </summary>
    private void PersonWriteChanged(string userId, string words, bool? decided)
    {
        if (!uiView.IsShown)
        {
            return;
        }

        foreach (var row in joinRequests.Concat(pendingInvites).Where(row => !row.IsDestroyed && row.userId == userId).ToList())
        {
            if (decided is not { } done)
            {
                if (!row.SaysItWaits)
                {
                    row.ShowSentElsewhere(words);
                }
            }
            else
            {
                row.SettleSentElsewhere(words, done);
            }
        }

        UpdateUI();
    }

    /// <summary>
    /// The team's record was read (an answer read back after a lost reply, another member's request, a request or an
    /// invitation that lapsed): the open page lists what the server holds now. A request accepted here stays, marked
    /// added; an answer on its way is kept.
    /// </summary>
    private void Follow(UserTeamDetails model)
    {
        if (!uiView.IsShown)
        {
            return;
        }

        userTeamDetails = model;
        var captain = model.teamDetails?.GetOwnerId() == ServerDataManager.Required.LoggedInUserId;
        var requests = captain ? model.teamDetails?.JoinRequests?.ToList() ?? [] : [];
        var invitations = model.sentTeamRequests ?? [];
        Drop(joinRequests, requests);
        Drop(pendingInvites, invitations);
        foreach (var (rows, held) in new (List<InviteManagerListElement>, IEnumerable<TeamRequestPacket>)[] { (joinRequests, requests), (pendingInvites, invitations) })
        {
            foreach (var row in rows.Where(row => answering.Contains(row.userId)).ToList())
            {
                row.Follow(model, held.Any(request => request.userId == row.userId));
            }
        }

        foreach (var request in requests.Where(request => Unlisted(joinRequests, request)))
        {
            AddRow(request, joinRequestElementPrefab, joinRequestsRoot, row => row.OnDecline());
        }

        foreach (var invitation in invitations.Where(invitation => Unlisted(pendingInvites, invitation)))
        {
            AddRow(invitation, pendingInviteElementPrefab, pendingInvitesRoot, ExpireInvitation);
        }

        UpdateUI();
    }

    /// <summary>
    /// Whether the person's invitation is answered here: her answer is on its way and her invitation's row, if it shows,
    /// says so. An answer to her join request leaves her invitation listed, and counted, until the team read says.
    /// </summary>
    private bool WithdrawnHere(string userId) =>
        answering.Contains(userId) && !pendingInvites.Any(row => !row.IsDestroyed && row.userId == userId && !row.SaysItWaits);

    /// <summary>The person's invitation, which her request accepted here has used: the server holds it no more.</summary>
    internal void DropInvitationOf(string userId)
    {
        if (userTeamDetails?.sentTeamRequests is { } invitations)
        {
            userTeamDetails.sentTeamRequests = [.. invitations.Where(invitation => invitation.userId != userId)];
        }

        foreach (var row in pendingInvites.Where(row => row.userId == userId && !row.SaysItWaits).ToList())
        {
            pendingInvites.Remove(row);
            row.Object.Destroy();
        }

        UpdateUI();
    }

    /// <summary>Whether the team's record, as the page last took it, holds the person's join request or invitation.</summary>
    private bool Holds(bool isRequest, string userId) =>
        (isRequest ? (IEnumerable<TeamRequestPacket>?)userTeamDetails?.teamDetails?.JoinRequests : userTeamDetails?.sentTeamRequests)?.Any(held => held.userId == userId) == true;

    private bool Unlisted(List<InviteManagerListElement> rows, TeamRequestPacket request) =>
        !answering.Contains(request.userId) && rows.All(row => row.userId != request.userId);

    // A row whose answer is on its way stays until that answer's outcome is known, which ends it itself. Another row of
    // the same person goes with the record: an accepted request uses up her invitation.
    private void Drop(List<InviteManagerListElement> rows, IEnumerable<TeamRequestPacket> held)
    {
        var ids = held.Select(request => request.userId).ToHashSet();
        foreach (var row in rows.Where(row => !ids.Contains(row.userId) && row.addedLabel?.IsActive != true && !row.SaysItWaits).ToList())
        {
            rows.Remove(row);
            row.Object.Destroy();
        }
    }

    public void ToggleScreenVisibilty(bool show)
    {
        if (show)
        {
            uiView.Show();
            return;
        }

        uiView.Hide();
        foreach (var row in joinRequests.Concat(pendingInvites))
        {
            row.Object.Destroy();
        }

        joinRequests.Clear();
        pendingInvites.Clear();
        answering.Clear();
    }

    internal void Failed(string message) => prompt.DisplayMessage(message);

    /// <summary>Says on the page how a write about one of its people went.</summary>
    internal void Say(string message) => prompt.DisplayMessage(message);

    // A request whose profile cannot be read gets no row, and so is not answered however old it is. Without an answer
    // to give when it has lapsed, a lapsed one gets no row either.
    private void AddRow(
        TeamRequestPacket request, Template<InviteManagerListElement> template, SceneObject root, Action<InviteManagerListElement>? expire)
    {
        var expired = IsTeamRequestExpired(request.date / 1000);
        if (expired && expire is null)
        {
            return;
        }

        Verrick.GetUserProfile(
            request.userId,
            reply =>
            {
                var isRequest = template == joinRequestElementPrefab;
                var rows = isRequest ? joinRequests : pendingInvites;
                var resumed = OnTheirWay.TryGetValue(request.userId, out var answer) && answer.Member == ServerDataManager.Required.LoggedInUserId;
                // The team's record may have been read again while the profile was on its way, without the request: an
                // answer given elsewhere, as an accept from Invite Members, took it. An answer given here shows its outcome,
                // and so does one still out from another screen, whose row waits on it.
                var outElsewhere = TeamViewController.Instance?.WriteOutOn(request.userId);
                if (reply?.userProfile is not { } profile || !uiView.IsShown || !Unlisted(rows, request)
                    || (!resumed && outElsewhere is null && !Holds(isRequest, request.userId)))
                {
                    return;
                }

                var row = template.Instantiate(root);
                row.Initialize(this, request.userId, profile);
                rows.Add(row);
                if (!isRequest)
                {
                    row.Offer(IsCaptain);
                }

                if (resumed)
                {
                    row.Resume(answer.Words);
                    UpdateUI();
                }
                else if (outElsewhere is { } words)
                {
                    row.ShowSentElsewhere(words);
                    UpdateUI();
                }
                else if (expired)
                {
                    expire!(row);
                }
            },
            error => Log.Error("Couldn't init profile tag for " + request.userId + ", " + error),
            useCache: true);
    }
}

using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One VIP invite box: an open code to share, one already used, or one that more season XP unlocks.</summary>
public sealed class GemCellA_RedeemBox : Component
{
    public enum State { Unredeemed, Redeemed, Locked, Max }

    /// <summary>One view a state, in the order of <see cref="State"/>.</summary>
    public required SceneObject[] stateObjects;
    public required Label UnlockText;
    public required Label codeText;
    public required Button button;

    public State CurrentState { get; private set; }

    public void SetState(State state)
    {
        CurrentState = state;
        foreach (var (index, view) in stateObjects.Index())
        {
            view.SetActive(index == (int)state);
        }

        // A locked box has no invite behind it, so it takes no tap.
        button.Interactable = state != State.Locked;
    }

    public void setLockedSeasonXP(int lockedXP) => UnlockText.Text = LockedText(lockedXP);

    public static string LockedText(int lockedXP) => lockedXP switch
    {
        > 1_000_000 => "Unlock at " + (lockedXP / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M Season XP",
        > 999 => "Unlock at " + (lockedXP / 1000).ToString(CultureInfo.InvariantCulture) + "K Season XP",
        _ => "Unlock at " + lockedXP.ToString(CultureInfo.InvariantCulture) + " Season XP",
    };
}

/// <summary>A member who joined with one of the member's invites: their next milestone, last workout and gems to collect.</summary>
public sealed class GemCellB_AreaOfEffect : Component
{
    private static readonly Dictionary<string, string> NextMilestones = new()
    {
        ["OnboBattleOneComplete"] = "OnboBattleTwoComplete",
        ["OnboBattleTwoComplete"] = "OnboBattleThreeComplete",
        ["OnboBattleThreeComplete"] = "OnboBattleFourComplete",
        ["OnboBattleFourComplete"] = "OnboBattleFiveComplete",
        ["OnboBattleFiveComplete"] = "OnboBattleSixComplete",
        ["OnboBattleSixComplete"] = "1000000",
        ["CompleteAllOnboQuests"] = "1000000",
        ["1000000"] = "2000000",
        ["2000000"] = "3000000",
        ["3000000"] = "5000000",
        ["5000000"] = "7500000",
        ["7500000"] = "10000000",
        ["10000000"] = "12500000",
        ["12500000"] = "15000000",
        ["15000000"] = "20000000",
        ["20000000"] = "25000000",
        ["25000000"] = "30000000",
        ["30000000"] = "35000000",
        ["35000000"] = "40000000",
        ["40000000"] = "45000000",
        ["45000000"] = "50000000",
        ["50000000"] = "100000000",
        ["100000000"] = "",
    };

    public required PlayerProfileTag playerProfileTag;
    public required Label nextMilestoneText;
    public required Label lastWorkoutText;
    public required SceneObject activeButton;
    public required SceneObject inactiveButton;

    /// <summary>What shows in the button's place while a collect of this invitee's gems is on its way.</summary>
    public SceneObject? collectingButton;

    public RedeemedInsiderInvite? Invite { get; private set; }

    private GemAwardsConfigDictionary _gemAwardsConfig = [];

    public void Setup(RedeemedInsiderInvite invite, GemAwardsConfigDictionary config)
    {
        (Invite, _gemAwardsConfig) = (invite, config);
        playerProfileTag.Init(invite.redeemerId, invite.redeemerUserProfile);
        nextMilestoneText.Text = GetNextMilestoneText(config);
        var last = invite.redeemerUserProfile?.streakDetails?.lastSessionDate ?? 0;
        lastWorkoutText.Text = last <= 0
            ? "Unknown"
            : TimeManager.Required.ConvertToMountainTime((long)(last / 1000)).ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture);
    }

    public static string? NextMilestoneAfter(string newestKey) =>
        NextMilestones.TryGetValue(newestKey, out var next) ? next : "OnboBattleOneComplete";

    public string GetNextMilestoneText(GemAwardsConfigDictionary config)
    {
        var newest = Invite?.earnedEvents.OrderBy(earned => earned.timeAwarded).LastOrDefault()?.eventKey ?? "";
        var next = NextMilestoneAfter(newest);
        if (string.IsNullOrEmpty(next))
        {
            return "All Milestones Complete";
        }

        return config.TryGetValue(next, out var award) ? award.GetNextMilestoneText() : next;
    }

    public void SetButtonActive(bool active) => Show(active ? activeButton : inactiveButton);

    /// <summary>
    /// Collect while this invitee's gems wait, that they are being collected while a collect of them is on its way and
    /// none other waits, and else that nothing waits.
    /// </summary>
    public void ShowWhatWaits()
    {
        var rewards = Waiting();
        if (rewards.Exists(reward => !GemPageControllerV2.IsBeingCollected(reward)))
        {
            SetButtonActive(true);
        }
        else if (rewards.Count > 0 && collectingButton is not null)
        {
            Show(collectingButton);
        }
        else
        {
            SetButtonActive(false);
        }
    }

    private void Show(SceneObject shown)
    {
        activeButton.SetActive(shown == activeButton);
        inactiveButton.SetActive(shown == inactiveButton);
        collectingButton?.SetActive(shown == collectingButton);
    }

    private List<VerrickIntegration.UserProfile.PendingRewards> Waiting() =>
        Invite is { } invite ? ServerDataManager.SharedInstance?.currentUserProfile?.pendingRewards?.FindAll(reward => reward.awardingPlayerId == invite.redeemerId) ?? []
            : [];

    /// <summary>
    /// Collects the gems that this invitee earned for the member. The pop-up's loading screen shows while it prepares;
    /// when nothing has come within its time the button offers the collect again.
    /// </summary>
    public void OnClick_GemBox()
    {
        SetButtonActive(false);
        if (GemPageControllerV2.PendingRewardsOrLog() is { } pending && Scenes.Find<GemPointsCollectionPopup>(includeInactive: true) is { } popup
            && Invite is { } invite)
        {
            popup.ShowLoadingScreen(ShowWhatWaits, false);
            popup.InitializeBeforeShow(
                pending.FindAll(reward => reward.awardingPlayerId == invite.redeemerId && !GemPageControllerV2.IsBeingCollected(reward)), _gemAwardsConfig);
            popup.ShowView(() => GemPageControllerV2.Instance?.Reload());
        }
    }
}

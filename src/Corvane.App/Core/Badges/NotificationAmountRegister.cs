namespace Corvane.Core.General;

/// <summary>Sets the count of an area on all its badges, and keeps the three summed areas current.</summary>
public sealed class NotificationAmountRegister : Singleton<NotificationAmountRegister>
{
    /// <summary>Follows an area's name in the key under which its count is saved.</summary>
    public const string NOTIFICATION_AREA_SUFFIX = "NotificationCount";

    public List<NotificationArea> moreNotificationAreas = [];
    public List<NotificationArea> teamNotificationAreas = [];
    public List<NotificationArea> cosmeticsAreas = [];

    private readonly List<NotificationAmountController> notificationAmountControllers = [];

    /// <summary>The last count of each area, for badges whose screens are first shown after it was set.</summary>
    private readonly Dictionary<NotificationArea, int> _lastAmounts = [];

    /// <summary>A badge that registers late shows the count that its area already has.</summary>
    public void RegisterNotificationAmountController(NotificationAmountController toRegister)
    {
        if (notificationAmountControllers.Contains(toRegister))
        {
            return;
        }

        notificationAmountControllers.Add(toRegister);
        if (toRegister.currentAmount == 0 && _lastAmounts.GetValueOrDefault(toRegister.ourNotificationArea) is > 0 and var amount)
        {
            toRegister.ShowWithAmount(amount);
        }
    }

    public void SetNotificationAmountForObject(int amount, NotificationArea type)
    {
        _lastAmounts[type] = amount;
        Show(amount, type);
        UpdateAggregateNotificationAreas();
    }

    /// <summary>The count last set for the area, whether or not a badge of it shows yet.</summary>
    public int LastAmountFor(NotificationArea area) => _lastAmounts.GetValueOrDefault(area);

    public void ClearNotificationsFor(NotificationArea notificationArea) => SetNotificationAmountForObject(0, notificationArea);

    /// <summary>The sum over all badges of the area: an area shown twice counts twice.</summary>
    public int GetNotificationAmountForObject(NotificationArea type) => BadgesOf(type).Sum(badge => badge.currentAmount);

    public bool NotificationControllerExists(NotificationArea type) => BadgesOf(type).Any();

    public void UpdateAggregateNotificationAreas()
    {
        int team = Total(teamNotificationAreas);
        int cosmetics = Total(cosmeticsAreas);
        Show(team, NotificationArea.AllTeamNotifications);
        Show(cosmetics, NotificationArea.AllCosmetics);

        // Last, because it may list the other two.
        Show(Total(moreNotificationAreas), NotificationArea.More);
    }

    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += ForgetCounts;

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= ForgetCounts;

    // The counts of the member before are not this member's.
    private void ForgetCounts(bool _) => _lastAmounts.Clear();

    private IEnumerable<NotificationAmountController> BadgesOf(NotificationArea area) =>
        notificationAmountControllers.Where(badge => badge.ourNotificationArea == area);

    private int Total(List<NotificationArea> areas) =>
        areas.Distinct().Sum(area => BadgesOf(area).FirstOrDefault()?.currentAmount ?? 0);

    private void Show(int amount, NotificationArea area)
    {
        foreach (NotificationAmountController badge in BadgesOf(area))
        {
            if (amount < 1)
            {
                badge.Hide();
            }
            else
            {
                badge.ShowWithAmount(amount);
            }
        }
    }
}

namespace Corvane.MobileApp;

public sealed class NotificationAmountController : Component
{
    public NotificationArea ourNotificationArea;
    public int currentAmount;

    // TODO: show the count.
    public void ShowWithAmount(int amountToSet) => currentAmount = amountToSet;

    // TODO: fade the badge out.
    public void Hide() => currentAmount = 0;
}

public static class NotificationBadgeLayout
{
    // TODO: the badge, 20 units square.
    public static SceneObject Build(NotificationArea area, out NotificationAmountController badge) =>
        Node("Badge").Size(20).With(new NotificationAmountController { ourNotificationArea = area }, out badge);
}

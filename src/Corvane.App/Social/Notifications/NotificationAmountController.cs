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

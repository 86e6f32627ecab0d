/*
 * Checks how notification amounts add up from single areas to the areas that contain them. Badges
 * register for an area, amounts are set per area on the register, and the register passes them on
 * to the badges and to the sums above. Achievements and the team total feed More, and team chats
 * feed the team total.
 */
namespace Corvane.App.Tests.Core;

public sealed class BadgeTests : CoreTest
{
    [Fact]
    public void An_area_counts_once_in_its_sums_however_many_badges_show_it()
    {
        World.Add(CoreServices.Build());
        NotificationAmountRegister register = NotificationAmountRegister.Required;
        NotificationAmountController more = Badge(NotificationArea.More), team = Badge(NotificationArea.AllTeamNotifications);
        NotificationAmountController[] chats = [Badge(NotificationArea.TeamChats), Badge(NotificationArea.TeamChats)];
        // Registering a badge twice, like showing an area on two badges, must not count it twice:
        // 3 chats and 2 achievements make 5 in More.
        register.RegisterNotificationAmountController(chats[0]);
        Badge(NotificationArea.Achievements);

        register.SetNotificationAmountForObject(2, NotificationArea.Achievements);
        register.SetNotificationAmountForObject(3, NotificationArea.TeamChats);
        Assert.Equal(
            (6, 3, 5), (register.GetNotificationAmountForObject(NotificationArea.TeamChats), team.currentAmount, more.currentAmount));

        // A negative amount is stored as 0, so More falls back to the 2 achievements instead of 1.
        register.SetNotificationAmountForObject(-1, NotificationArea.TeamChats);
        Assert.Equal((0, 0, 2), (chats[1].currentAmount, team.currentAmount, more.currentAmount));
    }

    private NotificationAmountController Badge(NotificationArea area)
    {
        NotificationAmountController badge = World.Add(new NotificationAmountController { ourNotificationArea = area });
        NotificationAmountRegister.Required.RegisterNotificationAmountController(badge);
        return badge;
    }
}

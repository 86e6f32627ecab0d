using static Corvane.MobileApp.Service;

namespace Corvane.MobileApp;

/// <summary>The services on which every feature stands: the event hub, clocks, storage, badges and diagnostics.</summary>
public static class CoreServices
{
    /// <summary>
    /// The settings document, which the content gate needs before there is a main scene, and which outlives it.
    /// </summary>
    public static SceneObject Configuration() =>
        Host(new ConfigManager { ScriptableIRLRewardRepository = ScriptableIRLRewardRepository.Asset })
            .With(new DoNotdestroyOnLoad());

    public static SceneObject Build() => new SceneObject("Core").AddChildren(
        Host(new Switchboard()),
        Host(new DebugManager { showDebugMessagesInConsole = AppSettings.DebugLogging }),
        Host(new HelpWait()),
        Host(new EventManager()),
        Host(new FutureGameEventMessage()),
        Host(new GlobalClock()),
        Host(new TimeManager()),
        Host(new CalendarTurns()),
        Host(new TimeZoneHelper()),
        Host(new DeviceInformation()),
        Host(new LocalSaveManager()),
        Host(new LocalFileCachingSystemController()),
        Host(new DataRefreshCycle()),
        Host(new SimplePopupManager()),
        Host(new SlackController()),
        Host(new JObjectHelper()),
        Host(Badges()));

    private static NotificationAmountRegister Badges() => new()
    {
        teamNotificationAreas = [NotificationArea.TeamInvites, NotificationArea.TeamChats, NotificationArea.TeamTrophies],
        cosmeticsAreas =
        [
            NotificationArea.Outfits, NotificationArea.Helmets, NotificationArea.CrystalExplosions, NotificationArea.Gloves,
            NotificationArea.Gates, NotificationArea.Coaches, NotificationArea.Sportscasters, NotificationArea.Banners,
        ],
        // The More tab counts every badge of the sheet that it opens, the tray's and the inbox's too.
        moreNotificationAreas =
        [
            NotificationArea.DailyQuests, NotificationArea.Achievements, NotificationArea.BattleLog, NotificationArea.Friends,
            NotificationArea.ChampionGear, NotificationArea.AllTeamNotifications, NotificationArea.AllCosmetics,
            NotificationArea.Notifications, NotificationArea.MemberInbox,
        ],
    };
}

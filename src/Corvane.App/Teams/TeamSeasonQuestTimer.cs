namespace Corvane.MobileApp;

public sealed class TeamSeasonQuestTimer : Component
{
    // TODO: answer with the date that a developer has faked.
    public static long GetAppOverrideTimestamp() => -1;
}

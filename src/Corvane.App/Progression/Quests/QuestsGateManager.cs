namespace Corvane.MobileApp;

/// <summary>New members see only their training quests until they leave the first arena or have trained often enough.</summary>
public sealed class QuestsGateManager : Component
{
    private const float SessionsToPass = 6;

    private static readonly QuestDurationType[] OnlyTraining = [QuestDurationType.Onboarding];

    public static QuestDurationType[] GetUnlockedQuestDurations(int arenaNumber, float sessionCount) =>
        arenaNumber == 0 && sessionCount < SessionsToPass ? [.. OnlyTraining] : QuestFilterButtons.GetAllQuestDurationTypes();
}

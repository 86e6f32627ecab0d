using Newtonsoft.Json;

namespace Corvane.MobileApp;

public static class QuestsExtensions
{
    /// <summary>The name that a duration goes by on screen. Quarterly quests have none.</summary>
    public static string GetTitleNameFromDurationType(this QuestDurationType questDurationType) => questDurationType switch
    {
        QuestDurationType.Onboarding => "Training",
        QuestDurationType.PostOnboarding => "Welcome",
        QuestDurationType.Daily => "Daily",
        QuestDurationType.Weekly => "Weekly",
        QuestDurationType.Monthly => "Monthly",
        QuestDurationType.Seasonal => "Seasonal",
        _ => "",
    };
}

public static class QuestsDataModelExtensions
{
    private static readonly JsonSerializerSettings CopySettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>A copy of a serialisable record that shares nothing with its source.</summary>
    public static T DeepClone<T>(this T obj) =>
        obj is not null
        && JsonConvert.DeserializeObject(JsonConvert.SerializeObject(obj), obj.GetType(), CopySettings) is T copy
            ? copy
            : obj;
}

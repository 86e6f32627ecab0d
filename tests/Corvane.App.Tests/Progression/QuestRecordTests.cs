/*
 * Reads a quest reply with Newtonsoft.Json, deep-copies it and checks that enum values, deep link
 * and rewards arrive in the copy.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Progression;

public sealed class QuestRecordTests
{
    [Fact]
    public void RenamedMembersAreReadAndSurviveADeepCopy()
    {
        // The numbers come as floating point and are cut to whole values: 1.9 becomes Achieved,
        // whereas rounding would make it Redeemed, the value that 2.0 gives.
        var quests = JObject.Parse("""
            { "durationQuests": [{ "currentQuests": [{
                "progressStatus": 1.9, "previousProgressStatus": 2.0, "questDurationType": 3.0, "deepLink": -1.0,
                "earnedRewards": { "0": { "redeemed": false, "COINS": 50 } } }] }] }
            """).ToObject<QuestsDataModel>();
        Assert.NotNull(quests);

        var copy = Assert.Single(quests.DeepClone().durationQuests[0].currentQuests);
        // Changing the copy's reward and then reading the first model shows that the nested reward
        // objects are not shared.
        copy.earnedRewards[0].redeemed = true;

        Assert.Equal(
            (QuestStatus.Achieved, QuestStatus.Redeemed, QuestDurationType.Weekly, DeepLinkManagement.None, 50),
            (copy.progressStatusType, copy.previousProgressStatusType, copy.questDurationTypeEnum, copy.deepLinkType,
                copy.earnedRewards[0].COINS));
        Assert.False(quests.durationQuests[0].currentQuests[0].earnedRewards[0].redeemed);
    }
}

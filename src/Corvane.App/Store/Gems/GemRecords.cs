using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.MobileApp;

/// <summary>A VIP insider invite. Times are Unix seconds; <see cref="timeRedeemed"/> is -1 until someone uses it.</summary>
public class InsiderInvite
{
    public long expirationDate;
    public long timeRedeemed = -1;
    public string redeemerId = "";
    public string ownerId = "";
    public string id = "";
}

/// <summary>An invite someone used: who they are, and the milestones they reached.</summary>
public sealed class RedeemedInsiderInvite : InsiderInvite
{
    public UserProfile? redeemerUserProfile;
    public List<EarnedGemEvent> earnedEvents = [];
}

public sealed class EarnedGemEvent
{
    public string id = "";
    public string playerId = "";
    public long timeAwarded;
    public string eventKey = "";
    public string username = "";
}

public enum GemAwardsType { LifetimeXP, Onboarding, Recurring }

/// <summary>One award of gems: what earns it and how many.</summary>
public sealed class GemAwardsConfig
{
    public GemAwardsType type;
    public string eventKey = "";
    public string name = "";
    public string description = "";
    public int value;

    public string GetNextMilestoneText() => name + "\n" + value + " Gems";
}

/// <summary>The awards by event key, read from an object whose members are awards; the member names are not used.</summary>
public sealed class GemAwardsConfigDictionary : Dictionary<string, GemAwardsConfig>
{
    public GemAwardsConfigDictionary() { }

    public GemAwardsConfigDictionary(JObject? awards)
    {
        foreach (var (_, value) in awards ?? [])
        {
            if (value?.ToObject<GemAwardsConfig>() is { eventKey.Length: > 0 } award)
            {
                this[award.eventKey] = award;
            }
        }
    }

    /// <summary>An award whose key is not configured shows the key.</summary>
    public string NameOf(string? eventKey) => eventKey is not null && TryGetValue(eventKey, out var award) ? award.name : eventKey ?? "";
}

/*
 * Fetches the lines the game speaks, a random tip and the billboard pictures.
 * GetAllRelevantPrompts either asks the server or, for mock data, answers with the prompt that
 * WelcomePrompt builds; both ways end in the same onSuccess callback with a PromptResponse. The
 * other methods only send a request and take no failure callback.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    /// <summary>With <paramref name="useMockData"/> nothing is sent, and one welcome line is answered inside the call.</summary>
    public static void GetAllRelevantPrompts(
        string? userId, GameModeState gameMode, Action<PromptResponse?>? onSuccess, Action<string>? onFail = null,
        bool useMockData = false)
    {
        if (useMockData)
        {
            // The callback runs before the method returns, so whatever it touches must be ready
            // before the call. The paging key is an empty dictionary and not null, and PromptCount
            // must be kept equal to the number of prompts in the list.
            onSuccess?.Invoke(new PromptResponse { Prompts = [WelcomePrompt(gameMode)], LastEvaluatedKey = [], PromptCount = 1 });
        }
        else
        {
            SendRequest("getAllRelevantPrompts", new { userId, gameMode }, onSuccess, onFail);
        }
    }

    /// <summary>
    /// The action takes no payload, hence the null. The reply is handed over as a dictionary of
    /// strings, which may itself be null.
    /// </summary>
    public static void GetTtsPrompts(Action<Dictionary<string, string>?>? onSuccess) =>
        SendRequest("getGamePrompts", null, onSuccess);

    public static void GetRandomTip(Action<string?>? onSuccess) => SendRequest("getRandomTipFromConfig", null, onSuccess);

    /// <summary>
    /// The type goes out as inGameBillboardType, the same name under which BillboardResponse holds
    /// it.
    /// </summary>
    public static void GetBillboardImageUrls(BillboardType type, Action<BillboardResponse?>? onSuccess) =>
        SendRequest("getInGameBillboardImagesByType", new { inGameBillboardType = type }, onSuccess);

    /// <summary>
    /// Builds the mock prompt without a request. Only GameMode and the two times vary between
    /// calls; members not set here keep their defaults, so IsPersistent is false and the three
    /// trigger options are null.
    /// </summary>
    private static Prompt WelcomePrompt(GameModeState gameMode)
    {
        // One reading serves both CreatedAt and UpdatedAt, so the two are equal; separate readings
        // could differ by some milliseconds.
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return new Prompt
        {
            Id = "1",
            PromptId = "MASTER",
            Type = "master",
            Prompts = ["Welcome to VR!"],
            Category = "eventTopup",
            GameMode = gameMode.ToString(),
            Description = "Welcome",
            Enabled = true,
            Active = true,
            VoType = "EVENT_VO",
            Emotion = "NEUTRAL",
            Voice = "EVENT_VOICE",
            Model = "EVENT_MODEL",
            Chance = 1,
            PriorityWeight = 1,
            CanRepeat = true,
            CreatedAt = now,
            UpdatedAt = now,
        };
    }

    /// <summary>Lines that the VR game speaks, with when and how it speaks them.</summary>
    public sealed class Prompt
    {
        public string? Id { get; set; }
        public string? PromptId { get; set; }
        public string? Type { get; set; }
        public string[]? Prompts { get; set; }
        public string? Category { get; set; }
        public string? GameMode { get; set; }
        public string? Description { get; set; }
        public bool Enabled { get; set; }
        public bool Active { get; set; }
        public string? VoType { get; set; }
        public string? Emotion { get; set; }
        public string? Voice { get; set; }
        public double Chance { get; set; }
        public bool CanRepeat { get; set; }
        public bool IsPersistent { get; set; }
        public long CreatedAt { get; set; }
        public long UpdatedAt { get; set; }
        public double PriorityWeight { get; set; }
        public string? Model { get; set; }
        public string? TriggerOption1 { get; set; }
        public string? TriggerOption2 { get; set; }
        public string? TriggerOption3 { get; set; }
    }

    /// <summary>A page of prompts.</summary>
    public sealed class PromptResponse
    {
        public List<Prompt>? Prompts { get; set; }
        public Dictionary<string, object?>? LastEvaluatedKey { get; set; }
        public int PromptCount { get; set; }
    }

    /// <summary>The prompts of one type.</summary>
    public sealed class PromptGroup
    {
        public string? Type { get; set; }
        public List<Prompt>? Prompts { get; set; }
    }

    /// <summary>
    /// None comes first and so has the value 0, which a BillboardResponse holds until its type is
    /// set. Add new types at the end, since inserting one earlier shifts the numbers of those after
    /// it.
    /// </summary>
    public enum BillboardType { None, DisclaimerLeftWall }

    /// <summary>The pictures of one billboard in the arena.</summary>
    public sealed class BillboardResponse
    {
        public BillboardType inGameBillboardType;
        public string[]? imageUrls;
    }
}

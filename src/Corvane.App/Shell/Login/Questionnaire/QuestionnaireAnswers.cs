namespace Corvane.MobileApp;

/// <summary>
/// The questionnaire's answers on their way to the server, each detail one at a time: an answer given again while the
/// first is out goes once that one is answered, and one whose answer failed without a refusal is sent again until it
/// lands, since setting a detail to the same value twice changes nothing. The pages move on at once; past the usual
/// wait, the screen in front says that the answers wait, and once they are all saved it says so. What is still to land
/// is kept among the member's saved data and sent again after her next log-in: the questionnaire comes back only while
/// her weight is missing, so a goal or a height lost with the app would be lost for good, with no word.
/// </summary>
public static class QuestionnaireAnswers
{
    public const string WaitingText = "Saving your answers: waiting for the server...";
    public const string SavedText = "Your answers are saved.";

    /// <summary>How many times an answer is sent again at the quick pace before the slow one.</summary>
    private const int QuickTries = 24;

    /// <summary>By detail, the value on its way, and the one given since, to be sent once that one is answered.</summary>
    private static readonly Dictionary<string, string> Out = [], Next = [];

    /// <summary>By detail, the member's words for it, for what a refusal says.</summary>
    private static readonly Dictionary<string, string> Whats = [];

    /// <summary>The member's saved data that holds the answers still to land.</summary>
    private const string OwedKey = "QuestionnaireAnswersOwed";

    /// <summary>When the answers now out began to be awaited, and whose they are.</summary>
    private static (float Since, string? Member) _batch;

    /// <summary>What a detail that the server refused says: "Your height was not saved. ...".</summary>
    public static string NotSavedText(string what) => $"Your {what} was not saved. You can set it later in your profile.";

    /// <summary>How long the questionnaire says that the answers are saved.</summary>
    private const float SavedSeconds = 4;

    /// <summary>When the answers that the member was told of were all saved.</summary>
    private static float? _savedAt;

    /// <summary>Whether an answer is on its way, or waits to be sent again.</summary>
    public static bool AreOut => Out.Count > 0;

    /// <summary>
    /// What the questionnaire says of the answers: that they wait, once the usual wait is past, and for a few seconds
    /// after that they are saved; else nothing.
    /// </summary>
    public static string Status =>
        AreOut ? Time.Now - _batch.Since >= WriteWords.WaitingSeconds ? WaitingText : ""
        : _savedAt is { } saved && Time.Now - saved < SavedSeconds ? SavedText : "";

    /// <summary>Whether the questionnaire in front says how the answers stand, so that no note need say it.</summary>
    private static bool SaidInFront() =>
        Scenes.Find<OnboardingScreenViewController>() is { answersStatus: var status } && status.Object.IsActiveInHierarchy
        && HitTest.IsExposed(status.Object);

    /// <param name="key">The detail's name on the wire ("MainGoal", "Height", "Weight").</param>
    /// <param name="what">The detail in the member's words ("goal").</param>
    public static void Send(string key, string value, string what)
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        if (_batch.Member != hub.LoggedInUserId)
        {
            Out.Clear();
            Next.Clear();
        }

        Whats[key] = what;
        if (Out.ContainsKey(key))
        {
            Next[key] = value;
            Keep();
            return;
        }

        if (!AreOut)
        {
            _batch = (Time.Now, hub.LoggedInUserId);
            var member = hub.LoggedInUserId;
            _savedAt = null;
            WriteWords.NoteWhileWaiting(hub, () => !AreOut || hub.LoggedInUserId != member, WaitingText, SaidInFront);
        }

        Out[key] = value;
        Keep();
        Try(hub, key, value, what, tries: 0);
    }

    /// <summary>After a log-in: the answers of hers that an earlier run, or the member before her, left still to land.</summary>
    public static void SendOwed()
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        foreach (var owed in LocalSaveManager.Instance?.GetListField<OwedAnswer>(OwedKey) ?? [])
        {
            if (owed is { key: { } key, value: { } value } && !(_batch.Member == hub.LoggedInUserId && Out.ContainsKey(key)))
            {
                Send(key, value, owed.what ?? key);
            }
        }
    }

    /// <summary>Keeps what is still to land, the newest value of each detail, so that it outlives a kill that follows.</summary>
    private static void Keep() => LocalSaveManager.Instance?.SetListFieldNow(OwedKey, [.. Out.Keys.Select(key => new OwedAnswer
    {
        key = key,
        value = Next.GetValueOrDefault(key) ?? Out[key],
        what = Whats.GetValueOrDefault(key),
    })]);

    private sealed class OwedAnswer
    {
        public string? key;
        public string? value;
        public string? what;
    }

    private static void Try(ServerDataManager hub, string key, string value, string what, int tries)
    {
        var member = hub.LoggedInUserId;
        APIManager.Required.UpdatePlayerDetails(key, value, reply =>
        {
            if (hub.LoggedInUserId != member || _batch.Member != member || !Out.TryGetValue(key, out var sent) || sent != value)
            {
                return;
            }

            if (reply.hasError && !reply.Error.Refused)
            {
                Log.Info($"The questionnaire's {what} was not answered ({reply.Error.Message}); it is sent again");
                hub.StartRoutine(Again());
                return;
            }

            Out.Remove(key);
            Keep();
            if (reply.hasError)
            {
                Log.Error($"The questionnaire's {what} was refused: {reply.Error.Message}");
                Toast.Withdraw(WaitingText);
                Toast.Keep(MaterialIconKind.AlertCircleOutline, NotSavedText(what));
            }
            else
            {
                Log.Info($"The questionnaire's {what} was stored.");
            }

            if (Next.Remove(key, out var newer))
            {
                Send(key, newer, what);
            }
            else if (!AreOut && !reply.hasError && Time.Now - _batch.Since >= WriteWords.WaitingSeconds)
            {
                // The member was told that they waited: she is told how it ended, where she is.
                _savedAt = Time.Now;
                Toast.Withdraw(WaitingText);
                if (!SaidInFront())
                {
                    Toast.Show(MaterialIconKind.CheckCircleOutline, SavedText);
                }
            }
        });

        IEnumerator<Wait> Again()
        {
            yield return Wait.Seconds(tries < QuickTries ? ServerDataManager.ReadBackRetrySeconds : ServerDataManager.ReadBackSlowRetrySeconds);
            if (hub.LoggedInUserId == member && Out.ContainsKey(key))
            {
                // The newest value given meanwhile is the one sent.
                var latest = Next.Remove(key, out var newer) ? newer : value;
                Out[key] = latest;
                Try(hub, key, latest, what, tries + 1);
            }
        }
    }
}

using System.Collections.Concurrent;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

/// <summary>
/// Watches the notes that leave by themselves. One that said a request failed, that its answer was lost, or that it
/// waits for the server, and that left while the member pressed nothing, took with it the only word of how the request
/// went, unless the screen still says so in words of its own. A member who looked away for a few seconds finds the
/// screen as if nothing had happened. <see cref="Audit"/>, the monkey and the write table fail on what it found.
/// </summary>
public sealed class FadedWords : IDisposable
{
    /// <summary>The words of a request whose outcome is not known yet, beside those of a failure or a lost answer.</summary>
    private static readonly string[] WaitingWords = [WriteWords.Waiting, "not saved yet"];

    private readonly ConcurrentQueue<string> _faded = [];

    public FadedWords() => Toast.FadedUnpressed += _faded.Enqueue;

    /// <summary>What was found: the words that faded, with nothing left on the screen to say them.</summary>
    public List<string> Found { get; } = [];

    /// <summary>Whether a text tells that a request failed, that its answer was lost, or that it waits for the server.</summary>
    public static bool TellsOfTrouble(string text) =>
        FalseFailures.SaysItFailed(text) || FalseFailures.SaysNoAnswerCame(text)
        || WaitingWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads the notes that faded since the last look against what the screen says now.</summary>
    public void Look()
    {
        while (_faded.TryDequeue(out var text))
        {
            if (!TellsOfTrouble(text))
            {
                continue;
            }

            // Words of the screen's own, outside any note, that say how it went (or that it waits) still tell the member.
            var lasting = Sight.ShownTexts(TellsOfTrouble).Where(shown => shown.Label.Object.GetInParents<Notice>() is null).ToList();
            if (lasting.Count == 0)
            {
                Found.Add($"the note \"{text.Trim()}\" left after {Toast.ShownSeconds} s while nothing was pressed, and nothing on the screen says it any more");
            }
        }
    }

    /// <summary>The findings since the last call, if any; they are then forgotten.</summary>
    public string? Take()
    {
        Look();
        if (Found.Count == 0)
        {
            return null;
        }

        var found = string.Join("; ", Found.Distinct());
        Found.Clear();
        return found;
    }

    public void Dispose() => Toast.FadedUnpressed -= _faded.Enqueue;
}

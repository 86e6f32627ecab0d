using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Engine;

/// <summary>A key-value store that outlives the run. Changes reach the disk within a second, or at <see cref="Save"/>.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly FileStore _files;
    private readonly Dictionary<string, string> _values;
    private double? _saveDue;
    private bool _lastWriteFailed;
    private double _writeAgainAt;

    /// <summary>
    /// Raised by the first write that fails after one that succeeded, or after none: once for each spell in which the
    /// file cannot be written, so that the member can be told once.
    /// </summary>
    public event Action? StartedFailing;

    public Preferences(FileStore files)
    {
        _files = files;
        var text = files.ReadText(FileName) ?? "{}";
        try
        {
            _values = JsonSerializer.Deserialize(text, PreferencesJson.Default.Values) ?? [];
        }
        catch (JsonException)
        {
            // One bad entry must not cost the member every other one (her log-in, what is owed her): what can be read is
            // kept, the file as it was is set aside for whoever looks into it, and the log says what was lost.
            (_values, var lost) = ReadWhatCanBeRead(text);
            var keptAs = FileName + ".damaged";
            files.WriteText(keptAs, text);
            Log.UserError($"{FileName} is damaged; kept {_values.Count} preferences and lost {(lost.Count == 0 ? "none" : string.Join(", ", lost))}; the file is kept as {keptAs}.");
            _saveDue = Time.Real + 1;
        }
    }

    /// <summary>
    /// The entries of a damaged file that can still be read: text as it is, a number or a truth value as its text. An
    /// entry of another kind is lost by its key; the damage past which nothing can be read loses the rest.
    /// </summary>
    internal static (Dictionary<string, string> Values, List<string> Lost) ReadWhatCanBeRead(string text)
    {
        var (values, lost) = (new Dictionary<string, string>(), new List<string>());
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), new JsonReaderOptions { AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                lost.Add("the whole file");
                return (values, lost);
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString() ?? "";
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        values[key] = reader.GetString() ?? "";
                        break;
                    case JsonTokenType.Number:
                        values[key] = System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
                        break;
                    case JsonTokenType.True or JsonTokenType.False:
                        values[key] = reader.GetBoolean() ? "true" : "false";
                        break;
                    default:
                        reader.Skip();
                        lost.Add(key);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            lost.Add("the rest of the file");
        }

        return (values, lost);
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// Loads and readies the reader of the file, whose first use the world's start would otherwise pay on the main
    /// thread before the first frame.
    /// </summary>
    internal static void WarmUp() => _ = JsonSerializer.Deserialize("{}", PreferencesJson.Default.Values);

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        NoteChange(_values.GetValueOrDefault(key) != value);
        _values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => NoteChange(_values.Remove(key));

    public void DeleteAll()
    {
        NoteChange(_values.Count > 0);
        _values.Clear();
    }

    /// <returns>False when the file could not be written, so that the disk may hold older values.</returns>
    /// <remarks>
    /// After a failed write, a call writes again even without a change, but not within a few seconds of the failure
    /// unless something changed: a folder that cannot be written is tried, and logged, now and then, not every frame.
    /// </remarks>
    public bool Save()
    {
        if (_saveDue is null && !_lastWriteFailed)
        {
            return true;
        }

        if (_saveDue is null && Time.Real < _writeAgainAt)
        {
            return false;
        }

        _saveDue = null;
        var failedBefore = _lastWriteFailed;
        _lastWriteFailed = !_files.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(_values, PreferencesJson.Default.Values));
        _writeAgainAt = _lastWriteFailed ? Time.Real + WriteAgainSeconds : 0;
        if (_lastWriteFailed && !failedBefore)
        {
            Guard.Invoke(StartedFailing);
        }

        return !_lastWriteFailed;
    }

    private const double WriteAgainSeconds = 5;

    internal void SaveWhenDue()
    {
        if (Time.Real >= _saveDue)
        {
            Save();
        }
    }

    private void NoteChange(bool changed)
    {
        if (changed)
        {
            _saveDue ??= Time.Real + 1;
        }
    }
}

/// <summary>Generated at build time, since the file is read before the first frame and reflection is slow to start.</summary>
[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "Values")]
internal sealed partial class PreferencesJson : JsonSerializerContext;

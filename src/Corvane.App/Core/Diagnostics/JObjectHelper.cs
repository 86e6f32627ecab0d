/*
 * Writes text and serialized objects to named JSON files in one debug folder and reads them back.
 * The object and JObject methods only convert, and go through SaveJsonFile and LoadJsonFile, which
 * log an empty argument or a missing file and return. The two replay methods read no file here:
 * they hand over to the survey and raid-history managers once the lock check lets them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Core.General;

/// <summary>Lets a developer capture server replies and models as JSON files beside the data folder, and replay them.</summary>
public sealed class JObjectHelper : Singleton<JObjectHelper>
{
    public bool SaveUnlockVerification;

    /// <summary>Must be set before a replay that checks the lock does anything.</summary>
    public bool LoadUnlockVerification;

    /// <summary>
    /// GetFullPath resolves the "..", so a data folder /app/data gives /app/DebugJson.
    /// </summary>
    private static string Folder => Path.GetFullPath(Path.Combine(Platform.Files.Folder, "..", "DebugJson"));

    public static void SaveJsonFile(string? fileName, string? json)
    {
        if (string.IsNullOrEmpty(fileName) || string.IsNullOrEmpty(json))
        {
            Log.Error("FileName and JSON data cannot be null or empty.");
            return;
        }

        try
        {
            string path = PathOf(fileName);
            Directory.CreateDirectory(Folder);
            // The text goes to a temporary file that then replaces the target, so a write that
            // breaks off leaves the earlier capture whole.
            File.WriteAllText(path + ".tmp", json);
            File.Move(path + ".tmp", path, overwrite: true);
            Log.Info($"Successfully saved JSON to {path}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Error saving JSON file: {failure.Message}");
        }
    }

    public static string? LoadJsonFile(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error("FileName cannot be null or empty.");
            return null;
        }

        if (!File.Exists(PathOf(fileName)))
        {
            Log.Error($"File not found: {PathOf(fileName)}");
            return null;
        }

        return new FileStore(Folder).ReadText(PathOf(fileName));
    }

    /// <summary>
    /// A null object becomes null text, which SaveJsonFile logs and refuses, so no file is written.
    /// </summary>
    public static void SaveJObject(JObject? json, string fileName) => SaveJsonFile(fileName, json?.ToString());

    public static JObject? LoadJObject(string fileName) => LoadCustomClass<JObject>(fileName);

    public static void SaveCustomClass<T>(T? customClass, string saveFileName)
    {
        if (customClass is null)
        {
            Log.Error("cannot save custom class. it is a null");
            return;
        }

        SaveJsonFile(saveFileName, JsonConvert.SerializeObject(customClass, Formatting.Indented));
    }

    /// <summary>The default of <typeparamref name="T"/> when the file is missing, empty or damaged.</summary>
    public static T? LoadCustomClass<T>(string saveFileName)
    {
        try
        {
            // Null and empty text both fail the length pattern and give the default without
            // parsing.
            return LoadJsonFile(saveFileName) is { Length: > 0 } json ? JsonConvert.DeserializeObject<T>(json) : default;
        }
        catch (JsonException failure)
        {
            Log.Error($"Error loading JSON file {saveFileName}: {failure.Message}");
            return default;
        }
    }

    public void Load_SurveyData(bool checkLock = true)
    {
        // Passing false for checkLock skips the switch; with true, LoadUnlockVerification must be
        // on.
        if (!checkLock || LoadUnlockVerification)
        {
            ServerDataManager.SharedInstance?.LoadToJson_Survey();
        }
    }

    public void Load_RaidHistory(bool checkLock = true)
    {
        if (!checkLock || LoadUnlockVerification)
        {
            RaidHistoryManager.LoadJson();
        }
    }

    /// <summary>
    /// Both switches are cleared here, so a value set before OnCreate runs is lost.
    /// </summary>
    protected override void OnCreate() => SaveUnlockVerification = LoadUnlockVerification = false;

    private static string PathOf(string fileName) => Path.Combine(Folder, $"{fileName}.json");
}

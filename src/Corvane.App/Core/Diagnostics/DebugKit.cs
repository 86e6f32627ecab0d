using System.Diagnostics;
using System.Reflection;
using EngineLog = Corvane.Engine.Log;

namespace Corvane.Core.General;

/// <summary>
/// The developers' log. Each line carries its author's colour and prefix and the calling method,
/// and only the lines of <see cref="currentUserName"/> are shown.
/// </summary>
public static class DebugKit
{
    public static string currentUserName = "all";

    /// <summary>As the current user, shows everybody's lines.</summary>
    public static string allUserName = "all";

    /// <summary>As the current user, shows everybody's lines without decoration.</summary>
    public static string noUserName = "none";

    public static string defaultPrefix = "DebugKit";
    public static string defaultName = "default";
    public static int defaultShort;
    public static string defaultColor = "<color=green>";
    public static string defaultColorError = "<color=red>";
    public static string defaultColorWarning = "<color=yellow>";

    private static readonly Dictionary<int, string> userShorts = new() { [0] = "INIT" };
    private static readonly Dictionary<string, Style> userStyles = [];

    private sealed record Style(string Color, string ErrorColor, string WarningColor, string Prefix);

    /// <summary>The tag of the method that called into this class.</summary>
    public static string CurrentClass
    {
        get
        {
            MethodBase? caller = new StackTrace().GetFrames()
                .Select(frame => frame.GetMethod())
                .FirstOrDefault(method => method?.DeclaringType != typeof(DebugKit));
            return caller is null ? "[NoClass]" : $" [{WrittenName(caller.DeclaringType)} -> {WrittenName(caller)}]";
        }
    }

    public static void Log(string? message, int userShort) => Log(message, NameOrDefault(userShort));

    public static void LogWarning(string? message, int userShort) => LogWarning(message, NameOrDefault(userShort));

    /// <summary>Unlike the other levels, logs nothing for a number that is not registered.</summary>
    public static void LogError(string? message, int userShort)
    {
        if (userShorts.TryGetValue(userShort, out string? user))
        {
            LogError(message, user);
        }
    }

    public static void Log(string? message, string user) => Write(EngineLog.Info, GetColorForUser(user), message, user);

    public static void LogWarning(string? message, string user) =>
        Write(EngineLog.Warning, GetWarningColorForUser(user), message, user);

    public static void LogError(string? message, string user) =>
        Write(EngineLog.Error, GetErrorColorForUser(user), message, user);

    public static string GetColorForUser(string user) => userStyles.GetValueOrDefault(user)?.Color ?? defaultColor;

    public static string GetWarningColorForUser(string user) =>
        userStyles.GetValueOrDefault(user)?.WarningColor ?? defaultColorWarning;

    public static string GetErrorColorForUser(string user) => userStyles.GetValueOrDefault(user)?.ErrorColor ?? defaultColorError;

    public static string GetPrefixForUser(string user) => $"[{userStyles.GetValueOrDefault(user)?.Prefix ?? defaultPrefix}]";

    /// <summary>Registers a developer, unless the name or the number is taken.</summary>
    public static void AddUser(
        string userName, int userShort, string logColor, string logErrorColor, string logWarningColor, string logPrefix)
    {
        if (!userShorts.ContainsValue(userName) && userShorts.TryAdd(userShort, userName))
        {
            userStyles[userName] = new Style(logColor, logErrorColor, logWarningColor, logPrefix);
        }
    }

    public static void ResetUsers()
    {
        userShorts.Clear();
        userStyles.Clear();
    }

    /// <summary>The number of the developer of that name, or -1.</summary>
    public static int ShortByName(string value) =>
        userShorts.Where(user => user.Value == value).Select(user => user.Key).FirstOrDefault(-1);

    // The compiler moves a lambda or a routine into a nested class, and keeps its method's name in angle brackets.
    private static string? WrittenName(Type? type) => type?.Name is ['<', ..] ? WrittenName(type.DeclaringType) : type?.Name;

    private static string WrittenName(MethodBase method) =>
        $"{method.Name}{method.DeclaringType?.Name}".Split('<', '>').Skip(1).FirstOrDefault(name => name.Length > 0)
        ?? method.Name;

    private static string NameOrDefault(int userShort) =>
        userShorts.GetValueOrDefault(userShort) ?? userShorts.GetValueOrDefault(defaultShort) ?? defaultName;

    private static void Write(Action<string> level, string color, string? message, string user)
    {
        if (currentUserName == allUserName || currentUserName == user)
        {
            level($"{color}{GetPrefixForUser(user)}{CurrentClass}: </color>{message}");
        }
        else if (currentUserName == noUserName)
        {
            level(message ?? "");
        }
    }
}

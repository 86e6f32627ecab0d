using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

// The exercises' codes and names.
public sealed partial class CardData
{
    public const string ChestPressShortCode = "DA01";
    public const string StandingCableRowShortCode = "DA02";
    public const string OverheadPressShortCode = "DA03";
    public const string StiffLegDeadliftShortCode = "DA04";
    public const string CableSquatShortCode = "DA05";
    public const string LatPullDownShortCode = "DA06";

    /// <summary>The server numbers the lat pulldown 0, which gives this code in place of its own.</summary>
    public const string BadExerciseShortCode = "DA00";

    public const string ChestPress = "Chest Press";
    public const string StandingCableRow = "Standing Cable Row";
    public const string OverheadPress = "Overhead Press";
    public const string StiffLegDeadlift = "Stiff Leg Deadlift";
    public const string CableSquat = "Cable Squat";
    public const string LatPullDown = "Lat Pulldown";
    public const string BicepCurl = "Bicep Curl";
    public const string TricepPushdown = "Tricep Pushdown";

    public const string FlameTowerExerciseName = "TricepPushdown";
    public const string TeslaCoilExerciseName = "BicepCurl";

    private static readonly Dictionary<ExerciseDefinitionRSS, string> _exerciseShortCodes = new()
    {
        [ExerciseDefinitionRSS.ChestPress] = ChestPressShortCode,
        [ExerciseDefinitionRSS.StandingCableRow] = StandingCableRowShortCode,
        [ExerciseDefinitionRSS.OverheadPress] = OverheadPressShortCode,
        [ExerciseDefinitionRSS.StiffLegDeadlift] = StiffLegDeadliftShortCode,
        [ExerciseDefinitionRSS.CableSquat] = CableSquatShortCode,
        [ExerciseDefinitionRSS.LatPulldown] = LatPullDownShortCode,
        [ExerciseDefinitionRSS.BicepCurl] = TeslaCoilShortCode,
        [ExerciseDefinitionRSS.TricepPushDown] = FlameTowerShortCode,
    };

    private static readonly Dictionary<string, string> _exerciseNamesByShortCode = new()
    {
        [ChestPressShortCode] = ChestPress,
        [StandingCableRowShortCode] = StandingCableRow,
        [OverheadPressShortCode] = OverheadPress,
        [StiffLegDeadliftShortCode] = StiffLegDeadlift,
        [CableSquatShortCode] = CableSquat,
        [LatPullDownShortCode] = LatPullDown,
        [FlameTowerShortCode] = TricepPushdown,
        [TeslaCoilShortCode] = BicepCurl,
    };

    /// <summary>The display name, whatever the code's case; empty for a code that is no exercise.</summary>
    public static string GetExerciseNameByShortCode(string? shortCode) =>
        _exerciseNamesByShortCode.GetValueOrDefault(ShortCodes.Normalize(shortCode), "");

    public static ExerciseDefinitionRSS GetExerciseEnumWithShortCode(string? shortCode) =>
        KeyOf(_exerciseShortCodes, shortCode, ExerciseDefinitionRSS.None);

    /// <summary>Empty for <see cref="ExerciseDefinitionRSS.None"/>.</summary>
    public static string GetExerciseShortCode(ExerciseDefinitionRSS exerciseDefinitionRss) =>
        _exerciseShortCodes.GetValueOrDefault(exerciseDefinitionRss, "");

    /// <summary>The six attacks, then the two towers.</summary>
    public static List<string> GetExerciseShortCodes() => [.. _exerciseShortCodes.Values];

    public static List<string> GetDirectDamageShortCodes() =>
        [.. _exerciseShortCodes.Values.Where(shortCode => shortCode.HasPrefix(DirectAttackShortCodePrefix))];

    /// <summary>The name that session data gives the exercise. Every unknown code counts as the bicep curl.</summary>
    public static string GetDirectAttackString(string? shortCode) => GetExerciseEnumWithShortCode(shortCode) switch
    {
        ExerciseDefinitionRSS.TricepPushDown => FlameTowerExerciseName,
        ExerciseDefinitionRSS.BicepCurl or ExerciseDefinitionRSS.None => TeslaCoilExerciseName,
        var attack => attack.ToString(),
    };

    /// <summary>The attack code that the server forms from an exercise's number, so possibly the bad one.</summary>
    internal static string NumberedAttackCode(ExerciseDefinitionRSS exercise) =>
        $"{DirectAttackShortCodePrefix}{(int)exercise:D2}";

    [return: NotNullIfNotNull(nameof(shortCode))]
    internal static string? MendExerciseCode(string? shortCode) =>
        shortCode == BadExerciseShortCode ? LatPullDownShortCode : shortCode;
}

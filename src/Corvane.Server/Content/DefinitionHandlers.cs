/*
 * Answers three requests of the app from the embedded content files and the rules. Files already
 * in wire form pass through as raw JSON, while exercises.json is parsed, since its towers and
 * attacks go to different branches of the reply. Of the call, only the short codes of the wanted
 * sidekicks are read.
 */
namespace Corvane.Server;

/// <summary>The definitions that are the same for every member.</summary>
internal static class DefinitionHandlers
{
    [Action("getGameStartingConfig")]
    public static object GetGameSettings(Call _)
    {
        var exercises = ContentFile.Read<JObject>("exercises");
        return new
        {
            characterDetails = ContentFile.Raw("units"),
            powerupDetails = ContentFile.Raw("power-ups"),
            burnerDetails = new { burnerProperties = exercises["towers"]?.Select(UnderExerciseCode) },
            directDamageDetails = new { DirectDamage = exercises["attacks"] },
            gameSettings = ContentFile.Raw("game-settings"),
        };
    }

    [Event("MobileGetConfigAndStartupData")]
    public static object GetStartupData(Call _) => new
    {
        streakDetails = new { streakRewards = new { Rewards = ContentFile.Raw("streak-rewards") } },
        enableBetaTestDataDebugger = false,
        showMultipleGymLocations = true,
    };

    [Event("GetSideKickDetails")]
    public static object GetSideKicks(Call call)
    {
        var wanted = call.Body.Texts("shortCodes");
        // A code that matches no sidekick is left out of the reply rather than refused. Two
        // sidekicks with one code would make ToDictionary throw.
        return new
        {
            SideKickDetials = Rules.Current.SideKicks.Where(sideKick => wanted.Contains(sideKick.ShortCode)).ToDictionary(
                sideKick => sideKick.ShortCode,
                sideKick => new
                {
                    shortCode = sideKick.ShortCode,
                    name = sideKick.Name,
                    aoe = sideKick.Aoe,
                    description = sideKick.Description,
                }),
        };
    }

    // The app's registry holds one record a code: "BE01" is the tower, and "BA01" its exercise.
    private static JToken UnderExerciseCode(JToken tower)
    {
        var exercise = tower.DeepClone();
        // Every "BE" in the code is replaced, matching case; a tower without a code gets a null
        // one.
        exercise["shortCode"] = ((string?)tower["shortCode"])?.Replace("BE", "BA", StringComparison.Ordinal);
        return exercise;
    }
}

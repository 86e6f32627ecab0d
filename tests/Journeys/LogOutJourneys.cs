using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>The log-out of the settings panel, which starts the app all over.</summary>
public sealed partial class LogOutJourneys
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void TheStoredLogInIsGoneAfterwards() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            Assert.NotNull(StoredLogIn.ReadResponse());
            CRVNDevicePluginInterface.Required.SaveBioAuthedStringWithKey(
                "secret", DataStorageManager.kBioAuthPasscodeString, false, null);
            app.LogOut();
        },
        app =>
        {
            app.WaitFor("Sign Up");
            Assert.Null(StoredLogIn.ReadResponse());
            Assert.False(StoredLogIn.HasUserName || DataStorageManager.StringExistsForKey(DataStorageManager.kJWTTokenKey));
            Assert.False(CRVNDevicePluginInterface.Required.GetBioAuthedSavedValueForKey(DataStorageManager.kBioAuthPasscodeString, false, null));
        });

    /// <summary>
    /// A shared device keeps none of the last member's copies after her log-out: her records, her roster and her team's
    /// pictures go, and the device's own entries stay, as do her counters for her return.
    /// </summary>
    [Fact]
    public void TheMembersCopiesLeaveTheDeviceWithHer() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var ava = ServerDataManager.Required.LoggedInUserId;
        var folder = Path.Combine(app.DataFolder, "app");
        string[] Pictures() => [.. Directory.GetFiles(folder, "*Image_*.png").Select(Path.GetFileName).OfType<string>()
            .Where(name => name.StartsWith("ProfileImage_", StringComparison.Ordinal) || name.StartsWith("TeamImage_", StringComparison.Ordinal))];
        JObject Stored() => JObject.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
        app.Tap("#TeamBlock");
        app.RunUntil(() => Pictures().Length > 1 && File.Exists(Path.Combine(folder, ChampionRosterCacheSystemController.ChampionRosterCacheFileName)),
            "the roster and the teammates' pictures were never kept");
        app.Press("Escape");
        app.Refocus();
        app.RunUntil(() => Stored().ContainsKey($"{ava}_UserProfile") && Stored().ContainsKey($"{ava}_UserTeamDetails"), "her records were never kept");

        app.LogOut();
        Assert.False(File.Exists(Path.Combine(folder, ChampionRosterCacheSystemController.ChampionRosterCacheFileName)));
        Assert.Empty(Pictures());
        var left = Stored();
        string[] copies = ["UserProfile", "UserTeamDetails", "AchievementsData", "MobileStartupConfigData", "OnboardingStateInfo",
            "CharacterCardCountsAndLevels", "AvatarCustomizationModel", "UserTracksByUserId", "TrackConfigs", "SeasonDetails"];
        Assert.DoesNotContain(copies, key => left.ContainsKey($"{ava}_{key}"));
        Assert.True(left.ContainsKey($"{ava}_{StoreMainSectionViewController.StoreNotificationCountKey}"));
        Assert.True(left.ContainsKey("DeviceWorldId"), "the device's own entry went with the member");
        Assert.NotEmpty(Directory.GetFiles(folder, "SeasonBannerImage_*.png"));
    });

    /// <summary>A member on a shared computer trusts a log-out, even where the app's own folder cannot be written.</summary>
    [Fact]
    public void ALogOutHoldsWhenThePreferencesCannotBeWritten() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            Block(app, "app", Preferences.FileName);
            app.LogOut();
            Assert.False(Sight.Shows(SettingViewController.LogInKeptTitle), "a log-out that holds was said not to");
        },
        app =>
        {
            app.WaitFor("Sign Up");
            app.Run(3);
            Assert.False(SessionChecks.IsAtHome, "the member is logged in again after a log-out");
            Assert.Null(StoredLogIn.ReadResponse());
        });

    [Fact]
    public void ALogOutThatTheDeviceCannotKeepSaysSo() => Journey.Play(app =>
    {
        app.LogIn("ava");
        Block(app, "app", Preferences.FileName);
        Block(app, "secure", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(StoredLogIn.LoggedOutMark))));
        app.OpenSettings();
        app.Tap("Log Out");
        app.WaitFor(SettingViewController.LogInKeptTitle);
        app.Tap("OK");
        app.WaitForFreshPrompt();
    });

    [Fact]
    public void FiveRoundsDoubleNoListenerAndLeakNoScene() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var (censuses, scenes) = (new List<string[]>(), new List<WeakReference>());
        for (var round = 0; round < 5; round++)
        {
            scenes.Add(WatchMainScene());
            app.LogOut();
            app.LogIn("ava");
            censuses.Add(Census());
        }

        app.AssertHomeWithAllDataOf("ava");
        Assert.All(censuses, census => Assert.Equal(censuses[0], census));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // A singleton that nobody has asked for since still points into the last scene.
        Assert.DoesNotContain(scenes.SkipLast(1), scene => scene.IsAlive);
    });

    [Fact]
    public void TheNextMemberIsAnsweredAndSendsNothingOfTheLastOnes()
    {
        // What ben's profile holds after a log-in on a device that nobody else has used.
        var alone = "";
        Journey.Play(app =>
        {
            app.LogIn("ben");
            app.Run(10);
            alone = Belongings(app, "ben");
        });

        Journey.Play(app =>
        {
            app.LogIn("ava");
            app.OpenSettings();
            app.Tap("Notifications");
            app.Tap("#Reminders_Push");
            app.Press("Escape");
            app.Tap("Log Out");
            app.WaitForFreshPrompt();
            var ava = Belongings(app, "ava");

            app.LogIn("ben");
            app.Run(10);
            app.AssertHomeWithAllDataOf("ben");
            Assert.Equal(alone, Belongings(app, "ben"));
            Assert.Equal(ava, Belongings(app, "ava"));
            Assert.DoesNotContain("ava", Sight.Texts(), StringComparer.OrdinalIgnoreCase);
        });
    }

    /// <summary>A folder where the file's new copy would be written, so that it cannot be replaced, even by root.</summary>
    internal static void Block(AppDriver app, string folder, string file) =>
        Directory.CreateDirectory(Path.Combine(app.DataFolder, folder, file + ".tmp"));

    /// <summary>
    /// A member's stored state, without the moments at which things happened (also those inside the record of pop-ups seen)
    /// and the device's push id.
    /// </summary>
    private static string Belongings(AppDriver app, string member) => Moment().Replace(app.Gym("show", member), "");

    [GeneratedRegex(@"\d{4}-\d\d-\d\dT[\d:.]+|""oneSignalPlayerId"": ""[^""]*""|\\""date\\"":\d+|""dateCompleted"": -?\d+")]
    private static partial Regex Moment();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchMainScene() => new(Scenes.Named(MainScene.Name));

    /// <summary>
    /// The scenes, the top-level objects, and the number of listeners of every static event, the switchboard and the
    /// hub.
    /// </summary>
    private static string[] Census()
    {
        Assembly[] assemblies =
            [typeof(CorvaneApp).Assembly, typeof(World).Assembly, typeof(VerrickIntegration.Verrick).Assembly];
        var statics = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => Listeners(type, BindingFlags.Static, null));
        return
        [
            .. Scenes.Loaded.Select(scene => scene.Name),
            .. Scenes.AllRoots().Select(root => root.Name),
            .. statics,
            .. Listeners(typeof(Switchboard), BindingFlags.Instance, Switchboard.Required),
            .. Listeners(typeof(ServerDataManager), BindingFlags.Instance, ServerDataManager.Required),
        ];
    }

    private static IEnumerable<string> Listeners(Type type, BindingFlags kind, object? owner) =>
        type.GetFields(kind | AnyAccess).Where(field => field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Select(field => $"{type.Name}.{field.Name}: {(field.GetValue(owner) as Delegate)?.GetInvocationList().Length}");
}

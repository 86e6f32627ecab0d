/*
 * Takes members from the log-in prompt to home or onboarding, while the simulated network delays,
 * fails or withholds replies by request name. A journey with several parts starts the app anew for
 * each one and keeps what was stored, which is how remembered log-ins are tested. Tests set the
 * network's behaviour before the step that sends the requests, then wait for the entry and mostly
 * compare the home screen with the member's data. The two tests that break one load at a time
 * learn the names from a sound log-in and wipe the storage between rounds.
 */
namespace Corvane.Journeys;

/// <summary>From the log-in to the first screen: the loads in between, in any order and with failures.</summary>
public sealed class SessionJourneys
{
    private const string PasswordKey = DataStorageManager.kBioAuthPasscodeString;

    [Fact]
    public void AWrongPasswordIsRefusedAndTheRightOneIsRememberedAcrossARestart() => Journey.Play(
        app =>
        {
            app.SubmitLogIn("ava", "not-her-password");
            app.WaitFor("Oops!");
            app.Tap("Close");
            // Only the password is filled in again, so the user name has to have survived the
            // refusal.
            app.Fill("#Password", Server.LocalServer.DemoPassword);
            app.Press("Enter");
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ava");
        },
        app =>
        {
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ava");
            // The first part did log in, so this list covers the present start alone: the member
            // came back in without a log-in request.
            Assert.DoesNotContain("login", app.Network.Requested);
        });

    [Theory]
    [InlineData("#UserName")]
    [InlineData("#Password")]
    public void EnterLogsInFromEitherFieldAlsoAfterThePasswordWasShown(string field) => Journey.Play(app =>
    {
        app.Tap("Log In");
        app.Fill("#UserName", "ava");
        // Enter in the name field has to move on to the password, because Type names no field and
        // writes into the one that has the focus.
        app.Press("Enter");
        app.Type(Server.LocalServer.DemoPassword);
        app.Tap("#Show Password");
        // For the name field the focus is put back by a tap. For the password field nothing is
        // tapped, so Enter has to work straight after the button that shows the password.
        if (field == "#UserName")
        {
            app.Tap(field);
        }

        app.Press("Enter");
        app.WaitForEntry();
        app.AssertHomeWithAllDataOf("ava");
    });

    [Theory]
    [InlineData("ava")]
    [InlineData("ben")]
    [InlineData("cleo")]
    [InlineData("noor")]
    public void EveryDemoMemberGetsInWithoutAnErrorOrAnUnfinishedStep(string member) => Journey.Play(app =>
    {
        app.SubmitLogIn(member);
        float submitted = Time.RealNow;
        app.RunUntil(() => LoadingScreenController.Required.isLoaded);
        Assert.InRange(Time.RealNow - submitted, 0, 5);

        app.Settle();
        // Of the demo members here, noor alone ends at onboarding. Together the two checks demand
        // the one screen and rule out the other.
        Assert.Equal(member == "noor", Scenes.Find<OnboardingScreenViewController>() is not null);
        Assert.Equal(member != "noor", SessionChecks.IsAtHome);
        Assert.DoesNotContain(app.Logged, entry => entry.Message.StartsWith("[server] error", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheDataEqualsTheServersInWhateverOrderTheRepliesArrive(int seed) => Journey.Play(
        app =>
        {
            // The delay depends on the seed and the request's name alone, so a failing order can
            // be repeated. With seed 1, a request named "a" gives 1 * 31 + 97 = 128, which seeds
            // the Random that picks its delay.
            app.Network.Delay = Shuffled(seed);
            app.LogIn("ava");
            WaitForLateReplies(app);
            app.AssertHomeWithAllDataOf("ava");
        },
        app =>
        {
            app.Network.Delay = Shuffled(-seed);
            app.WaitForEntry();
            WaitForLateReplies(app);
            app.AssertHomeWithAllDataOf("ava");
        });

    [Fact]
    public void ALogInThatOutlastsTheLoadingScreenNeverLeavesTheScreenEmpty() => Journey.Play(app =>
    {
        // Both replies come after the loading screen has finished, so home has to say that it is
        // still loading until they arrive.
        app.Network.Delay = name => name switch { "getStartingUserData" => 13, "SetProfileToOnboardingState" => 18, _ => 0 };
        app.SubmitLogIn("ava");
        app.RunUntil(() => LoadingScreenController.Required.isLoaded);
        app.WaitFor("Every rep is a battle");
        app.WaitFor("Loading your progress");
        app.WaitUntilGone("Loading your progress");
        Assert.True(SessionChecks.IsAtHome);
    });

    /// <summary>
    /// Each part relies on what the one before left stored: a wrong password that is refused, the
    /// right one that logs in, and nothing after the log-out, so the last start stays at the
    /// prompt.
    /// </summary>
    [Fact]
    public void AStoredPasswordLogsInUntilItIsRefusedOrTheMemberLogsOut() => Journey.Play(
        app => StorePassword(app, "out-of-date"),
        app =>
        {
            app.WaitFor("Oops!");
            app.Tap("Close");
            StorePassword(app, Server.LocalServer.DemoPassword);
        },
        app =>
        {
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ava");
            Scenes.Find<AppUIController>()?.LogUserOut(resetForNewUser: true);
            app.Tap("Log In");
            CRVNDevicePluginInterface.Required.GetBioAuthedSavedValueForKey(
                PasswordKey, false, (found, _) => Assert.False(found));
            app.Run(0.5f);
        },
        app =>
        {
            app.Tap("Log In");
            Assert.DoesNotContain("login", app.Network.Requested);
        });

    [Fact]
    public void RepliesThatAreStillOutAtALogOutNeverReachTheNextMember() => Journey.Play(app =>
    {
        app.WaitFor("Sign Up");
        // The log-in itself is answered at once and everything after it is held for 12 seconds, so
        // ava's loads are still out when she is logged out.
        app.Network.Delay = name => name == "login" ? 0 : 12;
        app.SubmitLogIn("ava");
        app.RunUntil(() => LoadingScreenController.Required.showing);
        app.Run(1);
        app.Network.Delay = _ => 0;
        Scenes.Find<AppUIController>()?.LogUserOut(resetForNewUser: true);
        Scenes.Load(CorvaneApp.ReloadScene);
        app.Run(1);
        app.LogIn("ben");
        // Long enough for ava's held replies to fall due while ben is logged in; his data must be
        // unchanged by them.
        app.Run(12);
        app.AssertHomeWithAllDataOf("ben");
    });

    /// <summary>The loads are whatever a sound log-in asks for, so a new one is covered without being listed.</summary>
    [Fact]
    public void WhenAnyOneLoadFailsTheMemberStillGetsHomeOrARetry() => Journey.Play(app =>
    {
        app.LogIn("ava");
        // The log-in request is left out, since without it there is no session whose loads could
        // be tested.
        string[] loads = [.. app.Served.Distinct().Where(name => name != "login")];
        Assert.Contains("getStartingUserData", loads);
        foreach (string load in loads)
        {
            StartAfresh(app);
            app.Network.Fails = name => name == load;
            app.SubmitLogIn("ava");
            app.RunUntil(() => SessionChecks.IsAtHome || Sight.Shows("Retry"), $"neither home nor a retry without {load}");

            // The failure is lifted before Retry is tapped, or the same load would fail again and
            // there would be no way home.
            app.Network.Fails = _ => false;
            if (Sight.Shows("Retry"))
            {
                app.Tap("Retry");
            }

            app.RunUntil(() => SessionChecks.IsAtHome, $"no way home after {load} failed");
        }
    });

    /// <summary>
    /// A load of the log-in whose answer never comes is given up within the app's give-up time, as every other request:
    /// the member gets home or a retry that says so, never a loading screen left up.
    /// </summary>
    [Fact]
    public void WhenAnyOneLoadNeverAnswersTheMemberStillGetsHomeOrARetry() => Journey.Play(app =>
    {
        app.LogIn("ava");
        string[] loads = [.. app.Served.Distinct().Where(name => name != "login")];
        List<string> stuck = [];
        foreach (string load in loads)
        {
            StartAfresh(app);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, load);
            app.SubmitLogIn("ava");
            var since = Time.RealNow;
            // Looped by hand, so that a load that gets stuck is noted and the others still have
            // their turn; the assertion at the end names them together.
            while (!SessionChecks.IsAtHome && !Sight.Shows("Retry") && Time.RealNow - since < OverdueReads.LimitSeconds + 5)
            {
                app.Run(1);
            }

            if (!SessionChecks.IsAtHome && !Sight.Shows("Retry"))
            {
                stuck.Add($"{load} ({string.Join(" | ", Sight.Texts().Take(6))})");
            }

            app.Network.Faults.Rate = 0;
        }

        Assert.True(stuck.Count == 0, $"still loading, {OverdueReads.LimitSeconds + 5:0} s after its load never answered: {string.Join("; ", stuck)}");
    });

    /// <summary>Leaves the entries that an earlier installation would, from a prompt that can be used.</summary>
    private static void StorePassword(AppDriver app, string password)
    {
        app.Tap("Log In");
        DataStorageManager.SaveString(DataStorageManager.kNonBioAuthUserName, "ava", encrypted: true);
        string secret = DataStorageManager.EncryptText(password) ?? "";
        CRVNDevicePluginInterface.Required.SaveBioAuthedStringWithKey(secret, PasswordKey, false, null);
        // The save is given no callback to report its end, so the app runs on for a moment before
        // the caller continues or restarts.
        app.Run(0.5f);
    }

    /// <summary>Back to the first scene, with nothing stored that could stand in for a failed load.</summary>
    private static void StartAfresh(AppDriver app)
    {
        // The restart comes first and the wiping after it, so that anything the old scene stores
        // on its way out is wiped too.
        Scenes.Restart();
        app.Step();
        Platform.Preferences.DeleteAll();
        Array.ForEach(Directory.GetFileSystemEntries(Platform.Files.Folder), entry => Platform.Files.Delete(entry));
    }

    /// <summary>Holds each kind of request back for its own time of up to two seconds.</summary>
    private static Func<string, float> Shuffled(int seed) =>
        name => new Random(name.Aggregate(seed, (hash, letter) => (hash * 31) + letter)).NextSingle() * 2;

    private static void WaitForLateReplies(AppDriver app)
    {
        app.RunUntil(() => SessionChecks.IsAtHome);
        // Home can show before the last reply is in. With delays of up to 2 seconds, 15 seconds
        // cover even seven requests that wait for one another, 14 seconds at most.
        app.Run(15);
    }
}

/*
 * Plays whole journeys through the app's first contact with a member: signing up, the
 * questionnaire, logging in and resetting a password. A journey drives the app by taps, keys and
 * typed text, then compares what the screen shows with what the server has stored. Where a journey
 * has two steps, the app restarts between them, and the second starts from what the first left
 * behind. Several tests spoil a named network request first, so the faults must be set before the
 * press that sends it and lifted before the recovery. The private helpers type into whatever field
 * has the focus, so their order follows the order of the form.
 */
using System.Text.RegularExpressions;
using Corvane.Server;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class AccountJourneys
{
    /// <summary>
    /// Holds a digit because the reset page refuses a password without one. The log test also
    /// searches for this text, so it must not be a word that the log could hold by chance.
    /// </summary>
    private const string NewPassword = "pass1234";
    /// <summary>
    /// Words from the questionnaire's first page. They tell whether it is in front: back after a
    /// skip and a restart, gone once it has been finished.
    /// </summary>
    private const string FirstQuestion = "main goal";

    /// <summary>
    /// One form is sent three times. The name is refused first, then the invite code, then the form
    /// is accepted, so the entries must survive two refusals.
    /// </summary>
    [Fact]
    public void SignUpShowsEachRefusalKeepsTheEntriesAndStoresTheAnswers() => Journey.Play(
        app =>
        {
            // The server already holds an account "ava", so the first attempt fails on its name.
            FillInSignUp(app, "ava");
            // This tap turns the choice off, which is why the second step has to log in by hand.
            // The skipped-questionnaire test leaves it alone and comes back logged in.
            app.Tap("Keep me logged in");
            // This code is wrong as well, but the name is reported first. It is left in place to
            // cause the second refusal.
            app.Fill("#InviteCode", "nobody");
            app.Press("Enter");
            app.WaitFor("USER NAME IS TAKEN");
            app.Settle();
            Assert.Contains(Sight.TextsIn("NewUserName"), text => text.Contains("Already Taken", StringComparison.Ordinal));
            Assert.Contains(Sight.TextsIn("LastName"), text => text.Contains(SignUpScreenViewController.NameCharactersNote, StringComparison.Ordinal));

            app.Fill("#NewUserName", "nova");
            // Read without sending the form again: retyping the name is enough to take the old
            // refusal away.
            Assert.DoesNotContain(Sight.TextsIn("NewUserName"), text => text.Contains("Already Taken", StringComparison.Ordinal));
            app.Tap("Create Account");
            app.WaitFor("INVITE CODE INVALID");
            app.Settle();
            Assert.Contains("nova@example.com", Sight.TextsIn("Email"));
            // The helper typed "Zoë O'Neil-Reyes2". The ë and the 2 were dropped, while the
            // apostrophe, hyphen and space stayed.
            Assert.Contains("Zo O'Neil-Reyes", Sight.TextsIn("LastName"));

            // The second press comes while the form slides away.
            app.Fill("#InviteCode", "ava-invite");
            app.Press("Enter");
            app.Press("Enter");
            app.WaitForEntry();
            // Counts over the whole step, so it proves two things: the double press sent one
            // registration, and neither refused attempt had sent any.
            Assert.Single(app.Network.Requested, name => name == "registerNewPlayer");
            app.Tap("#Next Goal");
            app.WaitFor("Build Muscle");
            app.Settle();
            app.Tap("#Next");
            Answer(app, "Beginner");
            Answer(app, "Unstoppable");
            // The measurements page pictures the goal chosen three pages earlier. Either variant
            // of the picture passes.
            var figure = Scenes.Find<OnboardingBodyMeasurementsViewController>()!.goalFigure.Picture;
            Assert.Contains(figure, new[] { Pictures.Get("goals/muscle"), Pictures.Get("goals/muscle_female") });

            app.Tap("#Height");
            app.Settle();
            // Ten presses of one inch reach 5' 10" from 5' 0". The server stores the height as 5 *
            // 12 + 10 = 70 inches.
            for (var inches = 0; inches < 10; inches++)
            {
                app.Press("Up");
            }

            app.Settle();
            Assert.Contains("5' 10\"", Sight.TextsIn("Height"));
            app.Press("Enter");

            // Nothing is changed into a weight, nor stored, until the member has typed one.
            foreach (var (typed, refusal) in new[] { ("abc💪-0", "numbers only"), ("131.5", "whole pounds only"), ("0", "80 to 350 lbs."), ("99999", "80 to 350 lbs.") })
            {
                app.Fill("#Weight", typed);
                app.Press("Enter");
                app.Settle();
                Assert.Contains(Sight.TextsIn("Weight"), text => text.Contains(refusal, StringComparison.Ordinal));
                Assert.Contains(typed, Sight.TextsIn("Weight"));
                // Two of the refusals contain "lbs." themselves, so seeing it is wrong just when
                // the refusal is missing. Then the entry would have been formatted as a weight.
                Assert.False(Sight.Shows("lbs.") && !Sight.Shows(refusal), $"{typed} was taken as a weight");
                Assert.False(Sight.Shows("A Gift From"), $"{typed} moved on");
            }

            // Zero is what the server holds for a weight not yet given, so none of the four
            // refused entries was sent as one.
            Assert.Equal(0, (int?)app.Stored("nova")["weightPounds"]);
            app.Fill("#Weight", "180");
            app.Press("Enter");

            app.WaitFor("A Gift From ava!");
            app.Settle();
            // The index counts from zero: goal, experience, activity, measurements and the
            // inviter's gift make five pages, the last being 4.
            Assert.Equal(4, Scenes.Find<OnboardingScreenViewController>()?.subPagesSwipeSetController.dotPageIndicator?.lastSetIndex);
            app.Tap("FINISH UP");
            app.WaitUntilGone("FINISH UP");
            var stored = app.Stored("nova");
            Assert.Equal(
                ("Build Muscle", 70, 180), ((string?)stored["mainGoal"], (int?)stored["heightInches"], (int?)stored["weightPounds"]));
        },
        app =>
        {
            // The sign-up form's own choice holds, so the prompt is back.
            app.LogIn("nova", NewPassword);
            // A finished questionnaire stays away at the next log-in, unlike a skipped one.
            Assert.False(Sight.Shows(FirstQuestion));
            Assert.Equal("nova", ServerDataManager.Required.UserName());
        });

    /// <summary>Passing through a field is no mistake; a blank where none may stand, and a birth date never chosen, are.</summary>
    [Fact]
    public void TheSignUpFormSaysWhyBesideEachFieldAndSetsNothingUnchosen() => Journey.Play(app =>
    {
        app.Tap("Sign Up");
        app.Settle();
        // Typed with no tap on a field first, so this also relies on the form opening with the
        // user name in focus.
        app.Type("   ");
        app.Settle();
        Assert.Contains(Sight.TextsIn("NewUserName"), text => text.Contains(SignUpScreenViewController.NoSpacesError, StringComparison.Ordinal));
        app.Type("nova");
        app.Settle();
        Assert.DoesNotContain(Sight.TextsIn("NewUserName"), text => text.Contains(SignUpScreenViewController.NoSpacesError, StringComparison.Ordinal));

        // Goes into the empty email field and straight out again, which must not count as a wrong
        // entry.
        app.Press("Tab");
        app.Press("Shift+Tab");
        app.Settle();
        Assert.DoesNotContain(Sight.TextsIn("Email"), text => text.Contains("Valid Email", StringComparison.Ordinal));

        // Accepts a date written out, such as "March 5, 2001". The anchors keep a hint or a longer
        // text from passing as one.
        static bool HasDate() => Sight.TextsIn("Birthdate").Any(text => Regex.IsMatch(text, @"^\w+ \d+, \d{4}$"));
        app.Tap("#Birthdate");
        app.Settle();
        Assert.False(HasDate(), "opening the wheel chose a date");
        // The wheel's columns are found by the name of their target, and the last one is dragged.
        // The wheel must be open and at rest before its place is read.
        var years = UICamera.ScreenRect(Sight.Pressables().Last(control => control.Target.Name == "Label").Target);
        var year = Sight.ToUnits(years.Center);
        app.Drag(year, year - new Vector2(0, 80));
        app.Settle();
        Assert.True(HasDate(), "turning the wheel chose no date");
    });

    /// <summary>A questionnaire broken off by a restart goes on where it was, with the answers given so far.</summary>
    [Fact]
    public void TheQuestionnaireKeepsItsAnswersAcrossARestart() => Journey.Play(
        app =>
        {
            app.LogIn("noor");
            app.Tap("#Next Goal");
            app.WaitFor("Build Muscle");
            app.Settle();
            app.Tap("#Next");
            Answer(app, "Beginner");
            Answer(app, "Unstoppable");

            // FINISH UP is never off without a word of why, while the weight is still being typed.
            foreach (var typed in new[] { "5", "99999" })
            {
                // Enter is not pressed here, so the reason must appear from typing alone. The last
                // value, 99999, stays in the field, and the step after the restart looks for it.
                app.Fill("#Weight", typed);
                app.Settle();
                Assert.Contains(Sight.TextsIn("Weight"), text => text.Contains("80 to 350 lbs.", StringComparison.Ordinal));
                Assert.False(Scenes.Find<OnboardingScreenViewController>()!.nextButton.Interactable, $"{typed} could be finished with");
            }
        },
        app =>
        {
            // The weight that cannot be taken comes back with its reason, not silently refused.
            app.RunUntil(() => Sight.TextsIn("Weight").Contains("99999"), "the weight never came back");
            app.Settle();
            Assert.Contains(Sight.TextsIn("Weight"), text => text.Contains("80 to 350 lbs.", StringComparison.Ordinal));
            // Walks back from the measurements through activity and experience to the goal,
            // checking every answer on the way.
            app.Tap("#Back");
            app.WaitFor("Unstoppable");
            app.Settle();
            var questionnaire = Scenes.Find<OnboardingScreenViewController>()!;
            Assert.True(questionnaire.activityLevelViewController.RequiredInfoHasBeenEntered(), "the activity was forgotten");
            app.Tap("#Back");
            app.Settle();
            Assert.True(questionnaire.experienceTypeViewController.RequiredInfoHasBeenEntered(), "the experience was forgotten");
            app.Tap("#Back");
            app.WaitFor("Build Muscle");
            // The goal is compared by name, because the picker shows some goal even when none was
            // kept. Build Muscle is not the one it opens on.
            Assert.Equal("Build Muscle", questionnaire.selectGoalViewController.CurrentItemSelectionName());
        });

    /// <summary>
    /// The questionnaire's answers, each answered late or lost: past the usual wait the page in front says that they
    /// wait for the server, and so does home once the questionnaire is done; once the server holds them all, it says that
    /// they are saved. The pages said nothing of them, and an answer whose reply was lost was never known to have landed.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void TheQuestionnairesAnswersSayTheyWaitWhileTheirAnswerIsOutAndThenThatTheyAreSaved(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("noor");
        app.Tap("#Next Goal");
        app.WaitFor("Build Muscle");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "UpdatePlayerDetails");
        // This press sends the goal, so the fault had to be in place before it.
        app.Tap("#Next");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(QuestionnaireAnswers.WaitingText), "the next page says nothing of the goal on its way");
        // The remaining pages must stay usable while the goal's answer is still out.
        AnswerThePagesAfterTheGoal(app);
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(QuestionnaireAnswers.WaitingText), "home says nothing of the answers on their way");
        Assert.Null(app.SilentPresses.Take());

        app.Network.Faults.Rate = 0;
        // Steps a second at a time for up to 60 seconds and stops at the first sight of the words,
        // so the checks below read that same moment.
        for (var waited = 0; waited < 60 && !Sight.Shows(QuestionnaireAnswers.SavedText); waited++)
        {
            app.Run(1);
        }

        Assert.True(Sight.Shows(QuestionnaireAnswers.SavedText), "the answers that landed were never told as saved");
        Assert.False(Sight.Shows(QuestionnaireAnswers.WaitingText));
        var stored = app.Stored("noor");
        Assert.Equal(("Build Muscle", 70, 180), ((string?)stored["mainGoal"], (int?)stored["heightInches"], (int?)stored["weightPounds"]));
        Audit.Run(app);
    });

    [Fact]
    public void ASkippedQuestionnaireReturnsAtTheNextStart() => new Journey { Height = Screen.ShortestCanvas }.Run(
        app =>
        {
            FillInSignUp(app, "nova");
            app.Tap("Create Account");
            app.WaitForEntry();
            // Accepts the goal that the picker opens on.
            app.Press("Enter");
            app.Tap("Veteran");
            // The second tap takes the choice off again, so the Enter after it has no answer to
            // move on with.
            app.Tap("Veteran");
            app.Press("Enter");
            app.Settle();
            Assert.True(Sight.Shows("Veteran"), "it moved on without an answer");

            // Escape leads back to the first page, where the questionnaire is skipped. The second
            // step then expects it without logging in.
            app.Press("Escape");
            app.WaitFor(FirstQuestion);
            app.Tap("Skip");
            app.WaitUntilGone(FirstQuestion);
        },
        app => app.WaitFor(FirstQuestion));

    /// <summary>Tab goes from field to field: the eye and the clear mark beside a field are for the pointer.</summary>
    [Fact]
    public void TabFromThePasswordGoesToTheNextField() => Journey.Play(app =>
    {
        app.Tap("Sign Up");
        app.Settle();
        // Enter after the email leaves the focus in the password field, where the next line types.
        Enter(app, "nova", "nova@example.com");
        app.Type(NewPassword);
        app.Press("Tab");
        app.Type("Nova");
        app.Settle();
        Assert.Contains("Nova", Sight.TextsIn("FirstName"));
    });

    /// <summary>A sign-up whose answer does not come reads back whether the account was made; a made one logs her in.</summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Dropped)]
    public void ASignUpWhoseAnswerIsLostLogsInTheAccountThatWasMade(Fault fault) => Journey.Play(app =>
    {
        FillInSignUp(app, "nova");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "registerNewPlayer");
        app.Tap("Create Account");
        // A dropped request never reached the server, so no account exists and a second press must
        // make it. With the other two faults the account exists, and the app must find it without
        // another press.
        if (fault == Fault.Dropped)
        {
            app.WaitFor("YOUR ACCOUNT WAS NOT CREATED");
            app.Network.Faults.Rate = 0;
            app.Tap("Create Account");
        }
        else if (fault == Fault.Late)
        {
            // The answer never comes: the request gives up at its time-out.
            app.Run(110);
        }

        app.WaitForEntry();
        app.Network.Faults.Rate = 0;
        // Reading the account back must not mistake her own new account for someone else's.
        Assert.False(Sight.Shows("CRITICAL ERROR") || Sight.Shows("IS TAKEN") || Sight.Shows("ALREADY IN USE"));
        Assert.Equal("nova", ServerDataManager.Required.UserName());
        Audit.Run(app);
    });

    [Fact]
    public void ASignUpThatCannotBeReadBackSaysSoAndTheNextPressFindsTheAccount() => Journey.Play(app =>
    {
        FillInSignUp(app, "nova");

        // The name's check first: no answer, said plainly.
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "checkDuplicateUserName");
        app.Tap("Create Account");
        app.WaitFor("NO ANSWER CAME FROM THE SERVER");
        app.Settle();

        // Then the sign-up's answer is lost, and so is the read after it.
        app.Network.Faults.Aim = "registerNewPlayer";
        // The same request serves as the check before the sign-up and as the read after it. It may
        // fail only once the registration has gone out, or the sign-up would never be sent.
        app.Network.Fails = request => request == "checkDuplicateUserName" && app.Network.Requested.Contains("registerNewPlayer");
        app.Tap("Create Account");
        app.WaitFor("YOUR ACCOUNT MAY HAVE BEEN CREATED");
        Assert.False(Sight.Shows("CRITICAL ERROR"));
        (app.Network.Faults.Rate, app.Network.Fails) = (0, _ => false);
        app.Settle();
        app.Tap("Create Account");
        app.WaitForEntry();
        Assert.Equal("nova", ServerDataManager.Required.UserName());
        // The last press found the account by its name and did not register it a second time.
        Assert.Single(app.Network.Requested, name => name == "registerNewPlayer");
    });

    [Fact]
    public void TheMailedCodeSetsANewPasswordAndTheOldOneIsRefused() => Journey.Play(app =>
    {
        app.Tap("Log In");
        app.Tap("Forgot Password");
        app.Settle();
        Enter(app, (string?)app.Stored("ava")["email"] ?? "");
        app.WaitFor("Enter the code you received");

        // Both entries are wrong. The password is refused first, and the code is judged after the
        // password has become valid.
        Enter(app, "WRONG123", "short");
        app.WaitFor("At least one number");

        // While a new password is still being typed, the page says why the button stays off.
        app.Fill("#NewPassword", "abcdef12");
        Assert.False(Sight.Shows("At least one number"));
        app.Fill("#NewPassword", "a");
        Assert.True(Sight.Shows("At least one number"));
        Assert.False(Scenes.Find<LogInPasswordResetViewController>()!.performResetActionButton.Interactable);
        app.Fill("#NewPassword", NewPassword);
        app.Press("Enter");
        app.WaitFor("Sorry, unable to reset");

        app.Fill("#ResetCode", "");
        // The code is pasted in lower case, so it must be accepted whatever its case.
        app.Device.Text = Regex.Match(app.Gym("mail"), @"reset code is (\w+)").Groups[1].Value.ToLowerInvariant();
        app.Press("Ctrl+V");
        app.Tap("#SubmitReset");
        app.WaitFor("Success!");
        app.WaitFor("Keep me logged in");
        app.Settle();

        // From here on by keys alone: closing the refusal selects the password.
        Enter(app, "ava", LocalServer.DemoPassword);
        app.WaitFor("Oops!");
        app.Settle();
        app.Press("Enter");
        app.Settle();
        Enter(app, NewPassword);
        app.WaitForEntry();
        Assert.Equal("ava", ServerDataManager.Required.UserName());
    });

    /// <summary>A reset whose answers are lost says that it may have worked; pressed again, it says that it did.</summary>
    [Fact]
    public void AResetWhoseAnswerIsLostSaysWhatTheServerDid() => Journey.Play(app =>
    {
        app.Tap("Log In");
        app.Tap("Forgot Password");
        app.Settle();
        Enter(app, (string?)app.Stored("ava")["email"] ?? "");
        app.WaitFor("Enter the code you received");
        // Takes the name of the request that has just asked for the mail. The reset travels under
        // the same name, so the fault is aimed only after the mail has arrived.
        var door = app.Network.Requested.Last();
        var code = Regex.Match(app.Gym("mail"), @"reset code is (\w+)").Groups[1].Value;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, door);
        Enter(app, code, NewPassword);
        app.WaitFor("your password may have been reset");
        Assert.False(Sight.Shows("Sorry"));
        app.Network.Faults.Rate = 0;
        // The same code is sent again after it has already worked, and must end in success, not in
        // a refusal.
        app.Tap("#SubmitReset");
        app.WaitFor("Success!");
        app.WaitFor("Keep me logged in");
        app.Settle();
        Enter(app, "ava", NewPassword);
        app.WaitForEntry();
        Assert.Equal("ava", ServerDataManager.Required.UserName());
    });

    [Fact]
    public void WithEveryDebugSwitchOnNoSecretReachesTheLog() => Journey.Play(
        app => File.WriteAllText(Path.Combine(app.DataFolder, "settings.json"), """{ "DebugLogging": true }"""),
        app =>
        {
            const string ChangedPassword = "changed99";
            FillInSignUp(app, "nova");
            app.Tap("Create Account");
            app.WaitForEntry();
            app.Tap("Skip");
            app.Settle();
            APIManager.Required.SetNewPassword(ChangedPassword, null);
            APIManager.Required.SendPasswordResetEmail("nova@example.com", null);
            // Gives the mail time to arrive before its code is read.
            app.Run(1);
            var resetCode = Regex.Match(app.Gym("mail"), @"reset code is (\w+)").Groups[1].Value;
            APIManager.Required.ResetPasswordWithCode(resetCode, NewPassword, null);
            app.Run(1);

            var log = string.Join('\n', app.Logged.Select(entry => entry.Message));
            // Proves that the detailed logging was really on. Without these lines, a log free of
            // secrets would prove nothing.
            Assert.All(
                ["Remote config content", "Sending POST", "registerNewPlayer", "SENDING ChangePassword", "LoadLocalData"],
                line => Assert.Contains(line, log));

            var installation = JObject.Parse(File.ReadAllText(Path.Combine(app.DataFolder, "server", "installation.json")));
            string?[] secrets =
            [
                NewPassword, ChangedPassword, resetCode, OstrelServerDataManager.instance?.jwtAuthToken,
                (string?)installation["pathPrefix"], (string?)installation["eventSecret"],
                AppSettings.VerrickKey, AppSettings.GatewayApiKey, AppSettings.LogInputToken, AppSettings.CipherKey,
            ];
            // A secret that is null becomes an empty text, which every log contains, so a missing
            // secret fails the test instead of passing unnoticed.
            Assert.All(secrets, secret => Assert.DoesNotContain(secret ?? "", log));
        });

    /// <summary>Fills in what is required, from the keyboard alone.</summary>
    private static void FillInSignUp(AppDriver app, string userName)
    {
        app.Tap("Sign Up");
        app.Settle();
        // The entries follow the form's focus order. The last name carries two characters that the
        // form does not take, which the first test checks.
        Enter(app, userName, "nova@example.com", NewPassword, "Nova", "Zoë O'Neil-Reyes2");
        app.Press("Enter");
        app.Settle();
        app.Press("Enter");
    }

    /// <summary>
    /// Types into the field in focus without clearing it. Enter moves on to the next field, and
    /// after the last one it sends a form such as the log-in.
    /// </summary>
    private static void Enter(AppDriver app, params string[] entries)
    {
        foreach (var entry in entries)
        {
            app.Type(entry);
            app.Press("Enter");
        }
    }

    /// <summary>
    /// Call it once for a page: a second tap on the same answer would take it off.
    /// </summary>
    private static void Answer(AppDriver app, string answer)
    {
        app.Tap(answer);
        app.Tap("#Next");
    }

    /// <summary>From the questionnaire's second page: a beginner, unstoppable, 5' 10" and 180 lbs, and FINISH UP.</summary>
    internal static void AnswerThePagesAfterTheGoal(AppDriver app)
    {
        Answer(app, "Beginner");
        Answer(app, "Unstoppable");
        app.Tap("#Height");
        app.Settle();
        for (var inches = 0; inches < 10; inches++)
        {
            app.Press("Up");
        }

        app.Settle();
        app.Press("Enter");
        app.Fill("#Weight", "180");
        app.Press("Enter");
        // Enter on a valid weight finishes the questionnaire here. It suits a member whose last
        // page is the measurements, not one who still has an inviter's gift page to come.
        app.WaitUntilGone("FINISH UP");
    }
}

using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>The settings panel with its preferences, and the older settings list.</summary>
public sealed class SettingsJourneys
{
    private static NavigationStackViewController Stack => UIServicesManager.Required.generalNavStackController;

    private static HomeScreenViewController HomeTab => HomeScreenController.Required.legacyHomeScreenViewController;

    /// <summary>
    /// Settings that the device cannot keep are told once a spell: the first failed save says so, later ones do not, and
    /// after a save that went through, the next failure says so again.
    /// </summary>
    [Fact]
    public void SettingsThatCannotBeSavedAreToldOnceUntilASaveGoesThrough() => Journey.Play(app =>
    {
        const string Told = PreferencesNotSavedNotice.Text;
        var file = Path.Combine(app.DataFolder, "app", Engine.Preferences.FileName);

        // What a screen's choice that the device keeps does (a card seen, a lesson passed): it is saved within a second.
        var choices = 0;
        void Choose()
        {
            Platform.Preferences.SetInt("journeyChoice", ++choices);
            app.Run(1.5f);
        }

        app.LogIn("ava");
        Assert.False(Sight.Shows(Told));
        LogOutJourneys.Block(app, "app", Engine.Preferences.FileName);
        Choose();
        app.WaitFor(Told);
        Assert.Single(Sight.Texts(), text => text == Told);

        // The notice stays until the member presses something. The spell goes on: the saves of later choices fail
        // too, and are not told again.
        app.Run(Toast.ShownSeconds + 1);
        Assert.True(Sight.Shows(Told), "the notice left before the member pressed anything");
        app.Press("Tab");
        app.RunUntil(() => !Sight.Shows(Told), "the notice never left");
        for (var choice = 0; choice < 3; choice++)
        {
            Choose();
            for (var look = 0; look < 12; look++)
            {
                app.Run(0.5f);
                Assert.False(Sight.Shows(Told), "a failing spell was told twice");
            }
        }

        // A save goes through, and the next failure is a new spell.
        Directory.Delete(file + ".tmp");
        Choose();
        app.RunUntil(() => File.ReadAllText(file).Contains($"\"journeyChoice\":\"{choices}\"", StringComparison.Ordinal),
            "the folder could be written again, but the choice never reached it");
        Assert.False(Sight.Shows(Told));
        LogOutJourneys.Block(app, "app", Engine.Preferences.FileName);
        Choose();
        app.WaitFor(Told);
    });

    [Fact]
    public void SwitchesAreStoredOnTheServerAndShownAfterARestart() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.OpenSettings();
            app.Tap("Notifications");
            Assert.True((bool?)Preferences(app)["notifications"]?["GemSystem_Push"]);
            app.Tap("#GemSystem_Push");

            // An option that is always on is drawn lit, with its padlock, and does not answer.
            var alwaysOn = Scenes.FindAll<Toggle>().Single(toggle => toggle.Object.Name == "Onboarding_Push");
            Assert.True(alwaysOn.IsOn && !alwaysOn.DimsWhenDisabled && !alwaysOn.Interactable);
            Assert.True(alwaysOn.Object.Find("AlwaysOn")?.IsActiveInHierarchy);
            app.Press("Escape");
            app.Tap("Public Profile");
            Assert.True(IsOn("GameplayVideos"));

            // A hidden profile keeps the member's other choices, and offers no address to visit.
            app.Tap("#ShowPublicProfile");
            app.Settle();
            Assert.False(Sight.Shows("localhost/member/ava"), "a hidden profile offers its address");
            Assert.False(Scenes.FindAll<Toggle>().Single(toggle => toggle.Object.Name == "WebcamView").Interactable);
            Assert.Equal(false, (bool?)Preferences(app)["publicProfile"]?["showPublicProfile"]);
            app.Tap("#ShowPublicProfile");

            // A row's label works its switch as the switch does.
            app.Tap("Webcam view");
            Assert.Equal(["localhost/member/ava"], Sight.TextsIn("ProfileLink"));
            app.Tap("#ProfileLink");

            var stored = Preferences(app);
            Assert.Equal((48, false), (stored["notifications"]?.Count(), (bool?)stored["notifications"]?["GemSystem_Push"]));
            var expected = new JObject { ["webcamView"] = true, ["gameplayVideos"] = true, ["showPublicProfile"] = true };
            Assert.True(JToken.DeepEquals(expected, stored["publicProfile"]), $"{stored["publicProfile"]}");
            Assert.EndsWith("/member/ava", Assert.Single(app.Device.OpenedLinks));
        },
        app =>
        {
            app.WaitForEntry();
            app.OpenSettings();
            app.Tap("Notifications");
            Assert.Equal((false, true), (IsOn("GemSystem_Push"), IsOn("GemSystem_InApp")));
            app.Press("Escape");
            app.Run(0.5f);
            app.Press("Escape");
            app.WaitUntilGone("Logged in as");
            Assert.True(SessionChecks.IsAtHome);
        });

    /// <summary>A switch whose save fails shows what the server holds, there and when the page opens again.</summary>
    [Fact]
    public void ASwitchThatWasNotSavedShowsWhatTheServerHoldsAndSaysSo() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("Notifications");
        var before = (bool?)Preferences(app)["notifications"]?["TeamNews_Email"];
        Assert.Equal(before, IsOn("TeamNews_Email"));

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ServerError, "updateUserProfileFieldByPartialPath");
        app.Tap("#TeamNews_Email");
        app.WaitFor(NotificationsSettingViewController.NotSavedText);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.Equal(before, (bool?)Preferences(app)["notifications"]?["TeamNews_Email"]);
        Assert.Equal(before, IsOn("TeamNews_Email"));
        app.Press("Escape");
        app.Tap("Notifications");
        app.Settle();
        Assert.Equal(before, IsOn("TeamNews_Email"));

        // A save whose answer is lost was made: the switch keeps the change and nothing is said.
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "updateUserProfileFieldByPartialPath");
        app.Tap("#TeamNews_Email");
        app.Run(3);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Settle();
        Assert.Equal(!before, (bool?)Preferences(app)["notifications"]?["TeamNews_Email"]);
        Assert.Equal(!before, IsOn("TeamNews_Email"));
        Assert.False(Sight.Shows("Your notification choice"), "a change that the server holds was said to be lost");

        // The public profile's switches are read back the same way.
        app.Press("Escape");
        app.Tap("Public Profile");
        var (shown, stored) = (IsOn("ShowPublicProfile"), Preferences(app)["publicProfile"]?.ToString());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ServerError, "updateUserProfileFieldByPartialPath");
        app.Tap("#ShowPublicProfile");
        app.WaitFor(PublicProfileSettingsViewController.NotSavedText);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.Equal(stored, Preferences(app)["publicProfile"]?.ToString());
        Assert.Equal(shown, IsOn("ShowPublicProfile"));
    });

    /// <summary>
    /// With every reply lost, the profile read after the save too, a switch's page says that the answer was lost, as the
    /// profile's fields do, and never that the change may have failed: the server made it. Once the server answers, the
    /// switch shows what it holds.
    /// </summary>
    [Theory]
    [InlineData("Notifications", "TeamNews_Email", "notifications", "TeamNews_Email")]
    [InlineData("Public Profile", "GameplayVideos", "publicProfile", "gameplayVideos")]
    public void ASwitchWhoseEveryReplyIsLostSaysSoAndThenShowsWhatTheServerHolds(string page, string toggle, string record, string field) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap(page);
        app.Settle();
        var before = IsOn(toggle);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        app.Tap("#" + toggle);
        app.WaitFor(page == "Notifications" ? NotificationsSettingViewController.AnswerLostText : PublicProfileSettingsViewController.AnswerLostText);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        Assert.Equal(!before, (bool?)Preferences(app)[record]?[field]);
        app.Run(12);
        app.Settle();
        Assert.Equal(!before, IsOn(toggle));
        Assert.False(Sight.Shows("may not have been saved"), "a change that the server holds was said to be perhaps unsaved");
        Audit.Run(app);
    });

    /// <summary>
    /// With the network down, a switch's save and every read after it fail: the page says its outcome is not known, and
    /// says so again when the member leaves it and comes back, where the switch stood as if saved with no word. Once the
    /// network is back the page says that it was not saved, and the switch shows what the server holds.
    /// </summary>
    [Theory]
    [InlineData("Notifications", "TeamNews_Email", "notifications", "TeamNews_Email")]
    [InlineData("Public Profile", "ShowPublicProfile", "publicProfile", "showPublicProfile")]
    public void ASwitchSavedWithTheNetworkDownIsStillSaidUnknownWhenThePageOpensAgain(string page, string toggle, string record, string field) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap(page);
        app.Settle();
        var before = IsOn(toggle) == true;
        var (lost, notSaved) = page == "Notifications"
            ? (NotificationsSettingViewController.AnswerLostText, NotificationsSettingViewController.NotSavedText)
            : (PublicProfileSettingsViewController.AnswerLostText, PublicProfileSettingsViewController.NotSavedText);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        app.Tap("#" + toggle);
        app.WaitFor(lost);
        app.Press("Escape");
        app.Settle();
        app.Tap(page);
        app.Settle();
        Assert.True(Sight.Shows(lost), "the page opened again showed an unsaved switch with no word");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.WaitFor(notSaved);
        Assert.Equal(before, (bool?)Preferences(app)[record]?[field] == true);
        Assert.Equal(before, IsOn(toggle) == true);
        Audit.Run(app);
    });

    /// <summary>
    /// A switch whose save never arrived, found not saved once the member is back on home: the note reads right there,
    /// where no switch shows, and spans the screen as home's other notes do. It stood as a narrow box over the hero,
    /// too tall for the room above home's boxes, and spoke of switches.
    /// </summary>
    [Theory]
    [InlineData("Notifications", "TeamNews_Email")]
    [InlineData("Public Profile", "ShowPublicProfile")]
    public void ASwitchFoundNotSavedOnHomeIsToldThereAcrossTheScreen(string page, string toggle) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap(page);
        app.Settle();
        var notSaved = page == "Notifications" ? NotificationsSettingViewController.NotSavedText : PublicProfileSettingsViewController.NotSavedText;
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        app.Tap("#" + toggle);
        app.Run(40);
        new WayHome(app).Find();
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.Refocus();
        app.WaitFor(notSaved);
        app.Settle();

        Assert.True(SessionChecks.IsAtHome);
        var note = Scenes.FindAll<Notice>().Single(notice => notice.Object.IsActiveInHierarchy
            && notice.Object.GetAllInChildren<Label>().Any(label => label.PlainText == notSaved)).Object;
        Assert.True(UICamera.ScreenRect(note).Width / Screen.Density >= NoticePlace.FullWidth - (2 * Theme.Space.Large),
            $"the note stands {UICamera.ScreenRect(note).Width / Screen.Density} units wide on home");
        Assert.DoesNotContain("switch", notSaved, StringComparison.OrdinalIgnoreCase);
        Audit.Run(app);
    });

    /// <summary>
    /// A switch whose save and read-back both lost their replies, then a second switch pressed once the network is back:
    /// the first save's read-back, tried again, finds the record that the second made, which is not what the first sent,
    /// yet both landed. Only the newest save decides what the page says.
    /// </summary>
    [Theory]
    [InlineData("Notifications", "TeamNews_Email", "News_Push", "notifications", "TeamNews_Email", "News_Push")]
    [InlineData("Public Profile", "GameplayVideos", "WebcamView", "publicProfile", "gameplayVideos", "webcamView")]
    public void ASwitchPressedWhileAnEarlierOneIsReadBackIsNotSaidToHaveFailed(
        string page, string first, string second, string record, string firstField, string secondField) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap(page);
        app.Settle();
        var before = (IsOn(first) == true, IsOn(second) == true);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        app.Tap("#" + first);
        app.WaitFor(page == "Notifications" ? NotificationsSettingViewController.AnswerLostText : PublicProfileSettingsViewController.AnswerLostText);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.Tap("#" + second);
        app.Run(12);
        app.Settle();

        var stored = Preferences(app)[record];
        Assert.Equal((!before.Item1, !before.Item2), ((bool?)stored?[firstField] == true, (bool?)stored?[secondField] == true));
        Assert.Equal((!before.Item1, !before.Item2), (IsOn(first) == true, IsOn(second) == true));
        Assert.False(Sight.Shows(NotificationsSettingViewController.NotSavedText) || Sight.Shows(PublicProfileSettingsViewController.NotSavedText),
            "a change that the server holds was said not to be saved");
        Assert.False(Sight.Shows(NotificationsSettingViewController.AnswerLostText) || Sight.Shows(PublicProfileSettingsViewController.AnswerLostText),
            "the answer was still said to be lost once the newest save landed");
        Audit.Run(app);
    });

    [Fact]
    public void NothingIsDeletedUnaskedAndTheMemberIsShownWhoCanDeleteTheAccount() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("Delete Account");
        app.WaitFor("Delete your account?");
        Assert.True(Sight.Shows(DeleteAccountLayout.CannotDelete), "it offers before it says that it cannot");

        // No button claims to delete: the window leads to where a member can ask for it, or keeps the account.
        Assert.DoesNotContain(Sight.Texts(), text => text.Equals("Delete", StringComparison.OrdinalIgnoreCase));
        app.Tap("Keep My Account");
        app.WaitUntilGone("Delete your account?");
        app.Tap("Delete Account");
        app.WaitFor("Delete your account?");
        app.Settle();
        app.Tap("Contact Us");
        app.WaitUntilGone("Delete your account?");
        Assert.Equal(WebsitePages.ContactURL, app.Device.OpenedLinks[^1]);

        app.Tap("Delete Downloaded Data");
        app.Tap("Cancel");
        Assert.False(PlayerPrefsService.GetClearCacheOnStart() || World.QuitRequested);
        app.Tap("Delete Downloaded Data");
        app.Tap("Delete!");
        Assert.True(PlayerPrefsService.GetClearCacheOnStart() && World.QuitRequested);
    });

    /// <summary>What the app downloaded is gone at the next start, before anything is fetched again; the log-in stays.</summary>
    [Fact]
    public void DeletingDownloadedDataClearsItAtTheNextStart() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Tap("#StatsTab");
            app.Tap("#MoreTab");
            app.Run(2);
            Assert.Superset(new HashSet<string> { "catalog.json", "ChampionRosterCache.json", "LocalFileCachingFileManifest.json" }, Downloads(app));
            Assert.Contains(Downloads(app), name => name.EndsWith(".png", StringComparison.Ordinal));
            app.Tap("Settings");
            app.Tap("Delete Downloaded Data");
            app.Tap("Delete!");
            Assert.True(World.QuitRequested);
        },
        app =>
        {
            app.RunUntil(() => !PlayerPrefsService.GetClearCacheOnStart(), "the downloads were never cleared");
            Assert.Empty(Downloads(app));
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ava");
        });

    [Fact]
    public void OnlyStaffReachTheDeveloperTools() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.OpenSettings();
            Assert.Null(Scenes.FindByName("Server Debugger"));
            app.Gym("staff", "ava");
        },
        app =>
        {
            app.WaitForEntry();
            app.OpenSettings();
            app.Tap("Server Debugger");
            app.Fill("#Path", "users");
            app.Tap("Send");
            app.WaitFor("/users Payload:");
            Assert.True(Sight.Shows("JWT: present"));
            Assert.False(Sight.Shows(ServerDataManager.Required.ostrelServerManager.jwtAuthToken ?? ""));
            app.Press("Escape");

            var credits = (int?)app.Stored("ava")["balances"]?["gearCredits"];
            app.Tap("Debug Panel");
            app.Tap("Misc");
            app.Run(0.5f);
            app.Tap("Gear credit");
            app.Run(1);
            Assert.Equal(credits + 1, (int?)app.Stored("ava")["balances"]?["gearCredits"]);
        });

    [Fact]
    public void PushedPagesSlideInAndLeaveByTheButtonByEscapeAndByASwipe() => Journey.Play(app =>
    {
        app.LogIn("ava");
        HomeTab.UserPressedSettingsButton();
        (string Page, Action Leave)[] visits =
        [
            ("Notifications", () => app.Tap("#Back")),
            ("Terms of Service", () => app.Press("Escape")),
            ("Notifications", () => app.Drag(new Vector2(8, 400), new Vector2(250, 400))),
            ("Privacy Policy", () => app.Drag(new Vector2(8, 400), new Vector2(250, 400))),
        ];
        foreach (var (page, leave) in visits)
        {
            app.Tap(page);
            app.Step(4);
            Assert.InRange(Stack.CurrentNavStackAnimatedIndex(), 0.05f, 0.95f);
            app.Run(0.5f);
            Assert.Equal([page], Sight.Texts());

            leave();
            app.Run(0.5f);
            Assert.Equal((1, true), (Stack.stackCount, Sight.Shows("Log Out")));
        }

        Assert.Single(Scenes.FindAll<WebView>(includeInactive: true));
        app.Press("Escape");
        app.WaitUntilGone("Log Out");
    });

    [Fact]
    public void TheOlderListHidesADeveloperSectionAndLogsOutForGood() => Journey.Play(app =>
    {
        app.LogIn("ava");
        HomeTab.UserPressedSettingsButton();
        app.WaitFor("Log Out");
        Press("BBAB");
        Press("AAB");
        Assert.False(Sight.Shows("Developer"));
        Press("AB");
        app.WaitFor("Developer");

        app.Tap("Log Out");
        app.WaitForFreshPrompt();
        Assert.Null(StoredLogIn.ReadResponse());

        void Press(string sequence) => sequence.ToList().ForEach(letter => app.Tap($"#Hidden{letter}"));
    });

    /// <summary>The files of the data folder that came from the servers: the content, the pictures, the roster.</summary>
    private static HashSet<string> Downloads(AppDriver app) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(app.DataFolder, "app"), "*", SearchOption.AllDirectories).Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name is "catalog.json" or "ChampionRosterCache.json" or "LocalFileCachingFileManifest.json"
                || (name.EndsWith(".png", StringComparison.Ordinal) && name.Contains("Image_", StringComparison.Ordinal))),
    ];

    private static JToken Preferences(AppDriver app) => app.Stored("ava")["preferences"] ?? new JObject();

    private static bool? IsOn(string toggle) => Scenes.FindByName(toggle)?.Get<Toggle>()?.IsOn;
}

using System.Globalization;
using System.Text.RegularExpressions;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>The member's own profile: its rank line and the season's VIP invite boxes, as the gem page shows them.</summary>
public sealed partial class ProfileJourneys
{
    internal static ProfileSettingsView Profile => Scenes.Find<ProfileSettingsView>()!;

    [Fact]
    public void AvasProfileShowsTheBoxesOfHerGemPageAndSharesTheOpenCode() => Journey.Play(app =>
    {
        app.LogIn("ava");

        // While the invites cannot be loaded the boxes say so, and the next showing brings them.
        app.Network.Fails = request => request == "GetInvitesAndGemEvents";
        app.Tap("#Profile");
        app.WaitFor("Your invites could not be loaded.");
        Assert.False(Profile.vipLoading.IsActive || Profile.vipBoxes.IsActive);
        app.Network.Fails = _ => false;
        app.Tap("#Back");
        app.Settle();
        app.Tap("#Profile");
        app.WaitFor("Your page: ");

        // The page reads as a member's address, without the local server's port and secret path; a tap opens it whole.
        Assert.Equal("Your page: localhost/member/ava", Profile.webProfileLabel.PlainText);
        app.Tap("Your page: localhost/member/ava");
        Assert.Equal(AppSettings.CommunityUrl + "/member/ava", app.Device.OpenedLinks[^1]);
        app.RunUntil(() => Profile.vipBoxes.IsActive, "the boxes never showed");
        app.Settle();
        Assert.False(Sight.Shows("Your invites could not be loaded."));

        Assert.Matches(RankLine(), Profile.xpTitleLabel.PlainText);
        Assert.Equal(
            [GemCellA_RedeemBox.State.Unredeemed, GemCellA_RedeemBox.State.Redeemed, GemCellA_RedeemBox.State.Redeemed],
            Profile.allRedeemBoxes.Select(box => box.CurrentState));
        var open = Assert.Single(app.Stored("ava")["invites"]!, invite => string.IsNullOrEmpty(invite.Value<string>("redeemerId")));
        var code = open.Value<string>("code")!.ToUpperInvariant();
        Assert.Equal(code, Profile.allRedeemBoxes[0].codeText.PlainText);
        Assert.Equal(GemPageControllerV2.Instance!.textExpired.PlainText, Profile.VIPExpiredLabel.PlainText);
        Assert.StartsWith("Season ", Profile.VIPExpiredLabel.PlainText);

        app.Tap(code);
        app.WaitFor("Your VIP Invite");
        Assert.Equal(code, Profile.vipInfoView.textInviteCodeValue.PlainText);
        app.Tap("Share");
        app.WaitFor("Copied to the clipboard.");
        Assert.EndsWith("/member/ava/vip/" + code, ShareLink().Match(app.Device.Text).Groups[1].Value);
        app.Tap("#Close");
        app.WaitUntilGone("Your VIP Invite");
    });

    /// <summary>A hidden public page is not offered on the profile either, and shown again, its address comes back.</summary>
    [Fact]
    public void AHiddenPublicPageIsNotOfferedOnTheProfile() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("Public Profile");
        app.Tap("#ShowPublicProfile");
        app.Settle();
        app.Press("Escape");
        app.Run(0.5f);
        app.Press("Escape");
        app.WaitUntilGone("Logged in as");

        app.Tap("#Profile");
        app.WaitFor(ProfileSettingsView.HiddenPageText);
        Assert.False(Sight.Shows("localhost/member/ava"), "the profile offers the address of a hidden page");
        app.Tap(ProfileSettingsView.HiddenPageText);
        Assert.Empty(app.Device.OpenedLinks);

        // Nor does the More sheet open or share it: its address would show no one anything.
        app.Press("Escape");
        app.WaitUntilGone("About you");
        foreach (var entry in new[] { "#Web Profile", "#Share Profile" })
        {
            app.Tap("#MoreTab");
            app.Tap(entry);
            app.WaitFor(PopupMenuViewController.PageHiddenText);
            Assert.Empty(app.Device.OpenedLinks);
            Assert.Empty(app.Device.Shared);
            Assert.DoesNotContain("/member/ava", app.Device.Text);
            app.Press("Escape");
            app.Settle();
        }
    });

    [Fact]
    public void PagesOpenedFromTheProfileShowInFrontAndBackReturnsToIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);

        // Each page covers the profile, and the back key closes it, not the profile hidden behind.
        foreach (var (row, shown) in new[] { ("#Public Profile", "You choose what others see"), ("#Your Team", "Invite Members") })
        {
            app.Tap(row);
            app.WaitFor(shown);
            app.Settle();
            Assert.False(Sight.Shows("About you"), $"the profile still shows over the page of {row}");
            app.Press("Escape");
            app.WaitFor("About you");
            app.Settle();
            Assert.False(Sight.Shows(shown), $"the page of {row} still shows over the profile");
        }

        app.Press("Escape");
        app.WaitUntilGone("About you");
    });

    [Fact]
    public void AvasFieldsAreKeptByTheServerAndAFailedSaveComesBack() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenProfile(app);
            Assert.Equal(
                ["ava@example.com", "Female", "5' 7\"", "142 lbs"],
                new[] { Profile.emailLabel, Profile.genderLabel, Profile.heightLabel, Profile.weightLabel }.Select(row => row.ShownValue));

            // The picker's choice is written into the row, which the tick saves.
            Choose(app, Profile.weightLabel, "150 lbs");
            Choose(app, Profile.heightLabel, "5' 8\"");

            // The weight is a weigh-in too, whose quest's word passes over the rows.
            app.RunUntil(() => NewestWeight(app) == "150", "the weight never became the newest body weight");
            app.WaitUntilGone("Weigh In");
            Press(app, Profile.emailLabel.manageButton);
            app.Run(0.5f);
            app.Press("Ctrl+A");
            app.Press("Backspace");
            app.Type("ava.lifts@example");
            Assert.False(Profile.emailLabel.saveButton.Interactable, "an e-mail without a domain could be saved");
            Assert.True(Profile.emailLabel.saveErrorPromptButton.IsActive);

            // Enter on it says in words what is wrong and keeps the typing and the caret, so that two Enters lose nothing.
            app.Press("Enter");
            app.Press("Enter");
            app.Settle();
            Assert.True(Sight.Shows(ManageableItem.InvalidEmailText), "the refused e-mail said nothing in words");
            Assert.True(Profile.emailLabel.IsEditing, "the refused e-mail closed its field");
            Assert.True(Profile.emailLabel.inputField.HasFocus, "the refused e-mail lost its caret");
            Assert.Equal("ava.lifts@example", Profile.emailLabel.inputField.Text);
            // A space left after the address, as a paste leaves it, is not part of it.
            app.Type(".com ");
            Assert.True(Profile.emailLabel.saveButton.Interactable);
            Assert.False(Sight.Shows(ManageableItem.InvalidEmailText));
            app.Press("Enter");
            app.Run(2);
            Assert.False(Profile.emailLabel.IsEditing);
            Assert.Equal("ava.lifts@example.com", Profile.emailLabel.ShownValue);
            var stored = app.Stored("ava");
            Assert.Equal(
                (150, 68, "ava.lifts@example.com"),
                (stored.Value<int>("weightPounds"), stored.Value<int>("heightInches"), stored.Value<string>("email")));

            app.Network.Fails = request => request == "updateUserWeight";
            Choose(app, Profile.weightLabel, "155 lbs");
            app.WaitFor("Your weight was not saved. It shows what your profile holds.");
            Assert.Equal("150 lbs", Profile.weightLabel.ShownValue);
            app.Network.Fails = _ => false;
            Assert.Equal(150, app.Stored("ava").Value<int>("weightPounds"));

            // A save whose answer is lost may have been made: the row shows what the server holds, not the old value.
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "updateUserWeight");
            Choose(app, Profile.weightLabel, "160 lbs");
            app.Run(2);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            app.Run(2);
            Assert.Equal(160, app.Stored("ava").Value<int>("weightPounds"));
            Assert.Equal("160 lbs", Profile.weightLabel.ShownValue);

            // An address that another member has is turned down, and the member is told the server's reason.
            Press(app, Profile.emailLabel.manageButton);
            app.Run(0.5f);
            app.Press("Ctrl+A");
            app.Press("Backspace");
            app.Type("ben@example.com");
            app.Press("Enter");
            app.WaitFor("Your email was not saved. Another member has that e-mail address.");
            Assert.False(Sight.Shows("It shows what your profile holds"));
            Assert.Equal("ava.lifts@example.com", Profile.emailLabel.ShownValue);
            Assert.Equal("ava.lifts@example.com", app.Stored("ava").Value<string>("email"));
        },
        app =>
        {
            app.WaitForEntry();
            OpenProfile(app);
            Assert.Equal(
                ["ava.lifts@example.com", "5' 8\"", "160 lbs"],
                new[] { Profile.emailLabel, Profile.heightLabel, Profile.weightLabel }.Select(row => row.ShownValue));
        });

    [Fact]
    public void AGalleryPictureBecomesAvasPictureEverywhereAndStaysAfterARestart() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenProfile(app);
            Assert.False(ShowsOrange(), "ava's picture was orange before she chose one");

            app.Tap("#Picture");
            app.Device.NextPictureToPick = Picture.Paint(320, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
            app.Tap("Choose from Album");
            app.WaitUntilGone("New profile picture");
            app.RunUntil(() => TeamHomeJourneys.IsOrange(StoredPicture(app)), "the picture never reached the server");
            app.RunUntil(ShowsOrange, "not every picture of ava changed");
            Assert.Equal(Profile.profileImage.profileImageThumbnail.Picture!.Width, Profile.profileImage.profileImageThumbnail.Picture.Height);
        },
        app =>
        {
            app.WaitForEntry();
            app.RunUntil(() => TeamHomeJourneys.IsOrange(Scenes.Find<TopUserViewController>()!.profileImage.profileImageThumbnail.Picture), "the top bar lost the picture");
            OpenProfile(app);
            app.RunUntil(ShowsOrange, "the profile lost the picture");
        });

    /// <summary>
    /// A photo of much detail at the album's largest size outgrows what one request may carry as PNG text: it goes
    /// smaller, and becomes her picture, where before each try was refused and she was told to try again.
    /// </summary>
    [Fact]
    public void APictureTooDetailedToSendWholeIsSentSmallerAndBecomesHerPicture() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        var noise = new Random(7);
        var detailed = Picture.Paint(1024, 1024, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint();
            for (var y = 0; y < 1024; y++)
            {
                for (var x = 0; x < 1024; x++)
                {
                    paint.Color = new SkiaSharp.SKColor((byte)noise.Next(256), (byte)noise.Next(256), (byte)noise.Next(256));
                    canvas.DrawPoint(x, y, paint);
                }
            }
        });
        Assert.True(4L * ((detailed.EncodePng().Length + 2) / 3) > ProfileSettingsView.UploadBudgetCharacters, "the picture fits whole");

        app.Tap("#Picture");
        app.Device.NextPictureToPick = detailed;
        app.Tap("Choose from Album");
        app.WaitUntilGone("New profile picture");
        // Her picture before was another, of another size: halved once, the photo fits.
        app.RunUntil(() => StoredPicture(app) is { Width: 512, Height: 512 }, "the picture never reached the server");
        Assert.False(Sight.Shows("Your picture could not be uploaded. Please try again."));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A picture whose upload answer and check download are both lost is told as lost, not as failed, and once the
    /// server answers again every picture of the member shows the one it holds.
    /// </summary>
    [Fact]
    public void APictureWhoseAnswerAndReadBackAreBothLostIsNotToldAsFailed() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        app.Tap("#Picture");
        app.Device.NextPictureToPick = Picture.Paint(320, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "UploadProfilePic");
        app.Network.Fails = request => request.StartsWith("members/", StringComparison.Ordinal);
        app.Tap("Choose from Album");
        app.WaitFor(ProfileSettingsView.AnswerLostText);
        Assert.False(Sight.Shows("Your picture could not be uploaded. Please try again."));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Network.Fails = _ => false;

        // The server took it all the same, and every picture of her shows it once the server can be read.
        Assert.True(TeamHomeJourneys.IsOrange(StoredPicture(app)));
        app.RunUntil(ShowsOrange, "the profile kept the old picture after the server answered again");
        Assert.False(Sight.Shows("Your picture could not be uploaded. Please try again."));
    });

    /// <summary>
    /// A new picture whose upload's answer is late or lost: past the usual wait the profile says under the picture that
    /// the upload waits for the server, and home, gone to meanwhile, says so too; once the answer, or the picture read
    /// back in its place, tells, every picture of her shows the one the server holds. Both screens said nothing of it.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void APictureWhoseAnswerIsLateOrLostSaysItWaitsAndThenShowsWhatTheServerHolds(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        app.Tap("#Picture");
        app.Device.NextPictureToPick = Picture.Paint(320, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "UploadProfilePic");
        app.Tap("Choose from Album");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "UploadProfilePic"), "the picture was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault == Fault.Late)
        {
            app.Run(WriteWords.WaitingSeconds + 2);
            Assert.True(Profile.pictureStatus.Object.IsActiveInHierarchy && Sight.Shows(ProfileSettingsView.UploadingText), "the profile says nothing of the picture on its way");
            app.Press("Escape");
            app.Settle();
            Assert.True(Sight.Shows(ProfileSettingsView.UploadingText), "home says nothing of the picture on its way");
            Assert.Null(app.SilentPresses.Take());
            OpenProfile(app);
        }

        for (var waited = 0; waited < 60 && !ShowsOrange(); waited++)
        {
            app.Run(1);
        }

        Assert.True(ShowsOrange(), "the pictures never showed the one the server holds");
        Assert.True(TeamHomeJourneys.IsOrange(StoredPicture(app)));
        Assert.False(Sight.Shows(ProfileSettingsView.UploadingText));
        Assert.False(Sight.Shows("Your picture could not be uploaded. Please try again."));
        Audit.Run(app);
    });

    /// <summary>The profile's picture, the tag above its banners and the top bar's.</summary>
    private static bool ShowsOrange() =>
        new[] { Profile.profileImage, Profile.bannersAndTitlesView.playerProfileTag.profileImage, Scenes.Find<TopUserViewController>()!.profileImage }
            .All(widget => widget.profileImageThumbnail.Object.IsActiveInHierarchy && TeamHomeJourneys.IsOrange(widget.profileImageThumbnail.Picture));

    private static Picture? StoredPicture(AppDriver app)
    {
        try
        {
            using var http = new HttpClient();
            return Picture.Decode(http.GetByteArrayAsync($"{AppSettings.ProfilePicturesUrl}{app.Stored("ava")["id"]}.png").Result);
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>A weight saved on the profile is the newest body weight: one weight, on both screens and the server.</summary>
    [Fact]
    public void TheProfilesWeightIsTheNewestBodyWeight() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenProfile(app);
            Choose(app, Profile.weightLabel, "139 lbs");
            app.RunUntil(() => NewestWeight(app) == "139", "the profile's weight never became the newest body weight");
            Assert.Equal(139, app.Stored("ava").Value<int>("weightPounds"));
            app.Tap("#Back");
            Assert.Equal("139", ShownWeight(app));
        },
        app =>
        {
            app.WaitForEntry();
            Assert.Equal("139", ShownWeight(app));
            Assert.Equal(139, app.Stored("ava").Value<int>("weightPounds"));
        });

    [Fact]
    public void AnUnchangedWeightWritesNothingAndKeepsItsFraction() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var stored = false;
        Verrick.UpdateUserWeight(ServerDataManager.Required.LoggedInUserId, 139.5f, ok => stored = ok, _ => { });
        app.RunUntil(() => stored, "the weight was never stored");
        OpenProfile(app);
        Assert.Equal("139.5 lbs", Profile.weightLabel.ShownValue);
        Audit.Run(app);

        // The picker opens on the nearest whole pounds; confirming it untouched sends nothing.
        app.Network.Requested.Clear();
        Press(app, Profile.weightLabel.manageButton);
        app.RunUntil(() => Profile.uiPicker.IsBeingDisplayed(), "the picker never opened");
        Press(app, Profile.weightLabel.saveButton.Object);
        app.Run(2);
        Assert.DoesNotContain("updateUserWeight", app.Network.Requested);
        Assert.Equal(139.5, app.Stored("ava").Value<double>("weightPounds"));
        Assert.Equal("139.5 lbs", Profile.weightLabel.ShownValue);
    });

    /// <summary>
    /// A weight whose body weight record the server did not store says that the weight is saved and its entry in the
    /// history is not, where "Your measurement could not be saved" read as the weight lost: saving the same weight again
    /// as the member does (the pencil, the wheel already on it, Done, Save) sends the record, though the profile holds
    /// the weight already, also in a later run of the app, where the record owed was forgotten. So does one whose record
    /// was never sent, as the measurements it waited for could not be read; while that read is late, the record's note
    /// says that it waits, where the profile said nothing until the read gave up. The weight's row says that its entry is
    /// owed until it is sent, past the next press and a restart, where a note over the e-mail row said it once.
    /// </summary>
    [Theory]
    [InlineData("PostMeasurementsRecord", Fault.Dropped, false)]
    [InlineData("GetMeasurementsCollection", Fault.Dropped, false)]
    [InlineData("GetMeasurementsCollection", Fault.Late, false)]
    [InlineData("GetMeasurementsCollection", Fault.Dropped, true)]
    public void AWeightWhoseRecordWasNotStoredSendsItWhenSavedAgain(string request, Fault fault, bool restart)
    {
        void NotStored(AppDriver app)
        {
            app.LogIn("ava");
            OpenProfile(app);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
            Choose(app, Profile.weightLabel, "146 lbs");
            if (fault == Fault.Late)
            {
                app.Run(WriteWords.WaitingSeconds + 1);
                const string waiting = "Saving your measurement of 146 lbs.: waiting for the server's answer...";
                Assert.True(Sight.Shows(waiting), "the profile says nothing of the record that waits for the measurements");

                // A read whose answer never comes is given up only past its time-out.
                app.Run(40);
                app.WaitFor(StatsMeasurementsDataCollection.HistoryEntryOwedText);
                app.Run(0.5f);
                Assert.False(Sight.Shows(waiting), "the record is said to wait once it no longer does");
            }

            // The weight's row in sight says it under the weight, and goes on saying it past the next press: a note
            // over the fields above it, gone at that press, left the two screens differing with no word.
            app.WaitFor(StatsMeasurementsDataCollection.HistoryEntryOwedText);
            Assert.False(Sight.Shows(StatsMeasurementsDataCollection.HistoryEntryNotSavedText), "a note says what the row says");
            Assert.False(Sight.Shows("Your measurement could not be saved"), "the weight itself is said to be lost");
            app.Tap(Sight.ToUnits(new Vector2(Screen.Width / 2, 28 * Screen.Density)));
            app.Settle();
            Assert.True(Sight.Shows(StatsMeasurementsDataCollection.HistoryEntryOwedText), "the row's words went with a press");
            app.Network.Faults.Rate = 0;
            Assert.Equal(146, app.Stored("ava").Value<int>("weightPounds"));
            Assert.NotEqual("146", NewestWeight(app));
        }

        void SavedAgain(AppDriver app)
        {
            if (restart)
            {
                app.WaitForEntry();
                OpenProfile(app);
                for (var notches = 0; notches < 20 && !Sight.Shows(StatsMeasurementsDataCollection.HistoryEntryOwedText); notches++)
                {
                    app.Wheel(new Vector2(187, 400), 1);
                }

                Assert.True(Sight.Shows(StatsMeasurementsDataCollection.HistoryEntryOwedText), "the record owed is forgotten by a restart");
            }

            app.Network.Requested.Clear();
            SaveUnchanged(app, Profile.weightLabel, "146 lbs");
            app.RunUntil(() => NewestWeight(app) == "146", "the record of the weight saved again was never sent");
            app.RunUntil(() => !Sight.Shows(StatsMeasurementsDataCollection.HistoryEntryOwedText), "the row says the record is owed once it is sent");
            Assert.DoesNotContain("updateUserWeight", app.Network.Requested);

            // Once stored, the same weight saved again sends nothing more.
            app.Network.Requested.Clear();
            SaveUnchanged(app, Profile.weightLabel, "146 lbs");
            app.Run(2);
            Assert.DoesNotContain("PostMeasurementsRecord", app.Network.Requested);
            app.Tap("#Back");
            Assert.Equal("146", ShownWeight(app));
            Audit.Run(app);
        }

        if (restart)
        {
            Journey.Play(NotStored, SavedAgain);
        }
        else
        {
            Journey.Play(app =>
            {
                NotStored(app);
                SavedAgain(app);
            });
        }
    }

    /// <summary>
    /// The same weight saved again while its record's answer is late sends nothing more, and the profile goes on saying
    /// that the record waits: the presses of the second save took its note down for good.
    /// </summary>
    [Fact]
    public void AWeightSavedAgainWhileItsRecordIsLateStillSaysItWaits() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "PostMeasurementsRecord");
        Choose(app, Profile.weightLabel, "146 lbs");
        app.Run(WriteWords.WaitingSeconds);
        app.Network.Faults.Rate = 0;
        Choose(app, Profile.weightLabel, "146 lbs");
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.True(Sight.Shows("Saving your measurement of 146 lbs.: waiting for the server's answer..."), "the profile says nothing of the record on its way");
        Assert.Null(app.SilentPresses.Take());

        app.Run(40);
        app.WaitFor(StatsMeasurementsDataCollection.SavedText);
        Assert.Equal("146", NewestWeight(app));
        Assert.Single(app.Stored("ava")["measurements"]!, record => record["type"]?.ToString() == "Body Weight" && record["value"]?.ToString() == "146");
        Audit.Run(app);
    });

    /// <summary>
    /// The picker stands over the foot of the page, which stays in use beneath it: the page makes room for it under its
    /// end, so that its last rows scroll clear of the picker, and gives the room back once the picker closes.
    /// </summary>
    [Fact]
    public void ThePageMakesRoomForThePickerUnderItsEnd() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        Press(app, Profile.genderLabel.manageButton);
        app.RunUntil(() => Profile.uiPicker.IsBeingDisplayed(), "the picker never opened");
        app.Settle();
        Audit.Run(app);
        app.Tap("#Done");
        app.RunUntil(() => !Profile.uiPicker.IsBeingDisplayed(), "the picker never closed");
        Assert.False(Profile.pickerRoom.IsActive, "the page kept the picker's room once it closed");
    });

    [Fact]
    public void AWeightWhoseReplyIsLostIsTheNewestBodyWeightToo() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "updateUserWeight");
        Choose(app, Profile.weightLabel, "137 lbs");
        app.RunUntil(() => NewestWeight(app) == "137", "the saved weight never became the newest body weight");
        app.Network.Faults.Rate = 0;
        app.Settle();
        Assert.Equal("137 lbs", Profile.weightLabel.ShownValue);
        Assert.False(Sight.Shows("was not saved"));
        Assert.Equal(137, app.Stored("ava").Value<int>("weightPounds"));
        app.Tap("#Back");
        Assert.Equal("137", ShownWeight(app));
        Audit.Run(app);
    });

    /// <summary>
    /// A save whose answer is lost, and the profile read after it too, is not known to have failed: the row says so, and
    /// takes what the server holds once a read lands, with the body weight that follows it; the same for the e-mail.
    /// </summary>
    [Fact]
    public void AFieldWhoseAnswerAndReadBackAreBothLostWaitsForTheServer() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenProfile(app);
        app.Network.Faults.Rate = 1;
        app.Network.Faults.Only = Fault.ReplyDropped;
        Choose(app, Profile.weightLabel, "140 lbs");
        app.WaitFor(ManageableItem.AnswerLostText(ManageableItem.FieldType.weight));
        app.Network.Faults.Rate = 0;
        Assert.Equal(140, app.Stored("ava").Value<int>("weightPounds"));
        Assert.False(Sight.Shows("was not saved"), "a read-back that got no answer was told as a failure");
        app.RunUntil(() => NewestWeight(app) == "140", "the weight held by the server never became the newest body weight");
        Assert.Equal("140 lbs", Profile.weightLabel.ShownValue);

        app.Network.Faults.Rate = 1;
        Press(app, Profile.emailLabel.manageButton);
        app.Run(0.5f);
        app.Press("Ctrl+A");
        app.Press("Backspace");
        app.Type("ava.new@example.com");
        app.Press("Enter");
        app.WaitFor(ManageableItem.AnswerLostText(ManageableItem.FieldType.email));
        app.Network.Faults.Rate = 0;
        app.Run(6);
        Assert.False(Sight.Shows("was not saved"));
        Assert.Equal("ava.new@example.com", app.Stored("ava").Value<string>("email"));
        Assert.Equal("ava.new@example.com", Profile.emailLabel.ShownValue);
        app.Tap("#Back");
        Assert.Equal("140", ShownWeight(app));
        Audit.Run(app);
    });

    internal static string? NewestWeight(AppDriver app) => app.Stored("ava")["measurements"]!
        .Where(record => record["type"]?.ToString() == "Body Weight")
        .MaxBy(record => DateTime.ParseExact(record["date"]!.ToString(), "MM/dd/yyyy", CultureInfo.InvariantCulture))?["value"]?.ToString();

    /// <summary>The body weight of the measurements page's top panel.</summary>
    private static string ShownWeight(AppDriver app)
    {
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(1);
        app.Tap("Measurements");
        var page = Scenes.Find<StatsMeasurementsViewController>(includeInactive: true)!;
        app.RunUntil(() => page.statsViewMeasurementsGraphControllers.Count == 8, "the graphs never came");
        var weight = page.statsMeasurementsItems.First(item => item.measurementType == StatsMeasurementsItem.MeasurementType.BodyWeight);
        return weight.statsMeasurementsItem!._Value.ToString("G7", CultureInfo.InvariantCulture);
    }

    internal static void OpenProfile(AppDriver app)
    {
        app.Tap("#Profile");
        app.WaitFor("Your page: ");
        app.RunUntil(() => Profile.weightLabel.ShownValue.Length > 0, "the fields never came");
        app.Settle();
    }

    internal static void Choose(AppDriver app, ManageableItem row, string choice)
    {
        Press(app, row.manageButton);
        app.RunUntil(() => Profile.uiPicker.IsBeingDisplayed(), "the picker never opened");
        row.PopulateInputFieldText(choice);
        Press(app, row.saveButton.Object);
        app.Run(1);
    }

    /// <summary>The row's wheel opened and confirmed untouched, then the row saved, as a member saves a value again.</summary>
    internal static void SaveUnchanged(AppDriver app, ManageableItem row, string shown)
    {
        Press(app, row.manageButton);
        app.RunUntil(() => Profile.uiPicker.IsBeingDisplayed(), "the picker never opened");
        Assert.Equal(shown, row.inputField.Text);
        app.Tap("#Done");
        app.Settle();
        Press(app, row.saveButton.Object);
        app.Run(1);
    }

    internal static void Press(AppDriver app, SceneObject control)
    {
        for (var notches = 0; notches < 20 && !Sight.Pressables().Any(pressable => pressable.Target == control); notches++)
        {
            app.Wheel(new Vector2(187, 400), 1);
        }

        // A control half off the screen is pressed where it shows, not at its middle.
        app.RunUntil(() => Sight.Pressables().Any(pressable => pressable.Target == control), "the control cannot be pressed");
        app.Tap(Sight.ToUnits(Sight.Pressables().First(pressable => pressable.Target == control).Pixel));
    }

    [GeneratedRegex(@"^Highest XP title earned: \S.* \(#\d+ of \d+\)\nNext: \S.* at [\d,]+ XP$")]
    private static partial Regex RankLine();

    [GeneratedRegex(@"Go to (\S+) to join me!")]
    private static partial Regex ShareLink();
}

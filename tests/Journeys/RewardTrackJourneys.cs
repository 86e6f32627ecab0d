using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class RewardTrackJourneys
{
    private static readonly Dictionary<string, string> Wallet = new()
    {
        ["COINS"] = "coins",
        ["GEMS"] = "gems",
        ["CarePoints"] = "carePoints",
        ["common"] = "common",
        ["uncommon"] = "uncommon",
        ["rare"] = "rare",
        ["heroic"] = "heroic",
    };

    /// <summary>Late in season 22, when ava has reached the season track's last tiers and not yet claimed them.</summary>
    private static readonly Journey LateInTheSeason = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>The lifetime XP at which ava's track holds a Rare Chest she has reached and not claimed.</summary>
    private const int LifetimeRareChest = 9_800_000;

    [Fact]
    public void ACurrencyIsPaidOnceAndStaysClaimedAfterARestart()
    {
        var trigger = 0;
        LateInTheSeason.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#ProgressBox");
                app.Run(2);
                Assert.Contains(Sight.Texts(), text => text.StartsWith("From ", StringComparison.Ordinal));

                // The mark of ava's value lies just below a tier's stop: its dot leaves the stop's number in sight.
                var dot = Scenes.Find<TeamBoostTokenTrackItem_Tick>()!.dot!;
                Assert.DoesNotContain(Scenes.FindAll<RewardTokenLook>(), look => look.number.Object.IsActiveInHierarchy && dot.IsActiveInHierarchy
                    && !DrawOrder.UnmaskedRect(dot).Intersect(DrawOrder.UnmaskedRect(look.number.Object)).IsEmpty);

                var token = Claimable<CurrencyRewardTrackItem>().First(item => Wallet.ContainsKey(item.shortCodes[0]));
                var (balance, count) = (Wallet[token.shortCodes[0]], token.quantityValues[0]);
                var before = app.Stored("ava")["balances"]![balance]!.Value<int>();
                trigger = token.triggerValue;
                TapClaim(app, token);
                var name = RewardTokenLook.CurrencyArt(token.shortCodes[0])!.Value.Name.ToLowerInvariant();
                app.WaitFor($"Claimed {count.ToString("N0", AppDriver.Culture)} {name}");
                var note = DrawOrder.Objects().First(target => target.Get<View>()?.Category == nameof(Toast));
                var (place, density) = (DrawOrder.UnmaskedRect(note), Screen.Density);
                Assert.True(place.Intersect(DrawOrder.UnmaskedRect(token.Object)).IsEmpty, "the claim's notice covers the tier just claimed");
                Assert.True(NoticePlace.IsClear(note, new NoticeSpot((Screen.Height - place.Top) / density, place.Left / density, place.Width / density),
                    place.Height / density), "the claim's notice covers a tier of the track");
                app.Run(2);

                Assert.False(token.claimButton!.IsActiveInHierarchy);
                Assert.True(token.collectedNotifier!.IsActiveInHierarchy, "the claimed tier went back to looking locked");
                Assert.True(token.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy);
                Assert.Equal(before + count, app.Stored("ava")["balances"]![balance]!.Value<int>());
                Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.SeasonXp));
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(3);
                app.Tap("#ProgressBox");
                app.Run(2);
                var token = Scenes.FindAll<CurrencyRewardTrackItem>().Single(item => item.triggerValue == trigger);
                Assert.False(token.claimButton!.IsActiveInHierarchy);
                Assert.True(token.collectedNotifier!.IsActiveInHierarchy);
                Assert.True(token.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy);
            });
    }

    /// <summary>
    /// A workout takes ben's lifetime XP past a profile banner; its claim, once stored, opens the unlock page once, also
    /// when the reply that says so is lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimedBannerOpensTheUnlockPageOnceTheServerHasStoredIt(bool replyLost) => LateInTheSeason.Run(app =>
    {
        app.LogIn("ben");
        app.Gym("workout", "ben");
        app.Refocus();
        app.WalkThroughResults();
        app.CloseLevelUpPopUps();
        app.Tap("#XpTierBox");
        app.Run(2);
        var banner = Scenes.FindAll<BannerRewardTrackItem>().Single(item => item.claimButton is { IsActive: true });
        BringIntoSight(app, banner);

        // A claim that the server refuses stores nothing and celebrates nothing.
        app.Network.Fails = request => request == "handleRewardClaim";
        TapClaim(app, banner);
        CloseClaimNotMade(app);
        Assert.Empty(Scenes.FindAll<SeasonInterstitialManager>());
        Assert.True(banner.claimButton!.IsActiveInHierarchy);

        app.Network.Fails = _ => false;
        if (replyLost)
        {
            (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, "handleRewardClaim", 1);
        }

        TapClaim(app, banner);
        app.WaitFor("New Banner Unlocked!");
        app.Network.Faults.Rate = 0;
        Assert.Equal(replyLost, app.Network.Faults.Spoiled.Contains(("handleRewardClaim", Fault.ReplyDropped)));
        var page = Assert.Single(Scenes.FindAll<SeasonInterstitialManager>());
        Assert.True(page.tagCosmeticGO.IsActiveInHierarchy);
        Assert.StartsWith("Profile Banner - ", page.tagCosmeticName.PlainText, StringComparison.Ordinal);
        Assert.True(app.Stored("ben")["tracks"]!["LifetimeXPRewardTracks"]!["reached"]![$"{banner.triggerValue}"]!["redeemed"]!.Value<bool>());

        app.Tap("Done");
        app.WaitUntilGone("New Banner Unlocked!");
        Assert.Empty(Scenes.FindAll<SeasonInterstitialManager>());
        Assert.False(banner.claimButton!.IsActiveInHierarchy);
        app.Run(3);
        Assert.False(Sight.Shows("New Banner Unlocked!"));
    });

    [Fact]
    public void AFailedClaimKeepsItsButtonAndOpensNoPanel() => LateInTheSeason.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ProgressBox");
        app.Run(2);
        app.Network.Fails = request => request == "handleRewardClaim";
        var token = Claimable<RewardTrackItem>().First();
        TapClaim(app, token);
        app.Run(3);

        Assert.True(token.claimButton!.IsActiveInHierarchy);
        Assert.Empty(Scenes.FindAll<RewardInfoPanel>());
    });

    /// <summary>
    /// A claim whose reply is lost is read back: with only that reply lost the tier is claimed at once, as though the
    /// reply had come; while no reply comes through it says that the answer was lost, never that it failed, and the tracks are read again until they
    /// land, when the open page shows the tier that the server paid as claimed.
    /// </summary>
    [Theory]
    [InlineData("handleRewardClaim")]
    [InlineData(null)]
    public void AClaimWhoseReplyIsLostShowsClaimedOnceTheTracksAreReadBack(string? lost) => LateInTheSeason.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ProgressBox");
        app.Run(2);
        var token = Claimable<CurrencyRewardTrackItem>().First(item => Wallet.ContainsKey(item.shortCodes[0]));
        var (balance, count) = (Wallet[token.shortCodes[0]], token.quantityValues[0]);
        var before = app.Stored("ava")["balances"]![balance]!.Value<int>();

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, lost, 1);
        TapClaim(app, token);
        var name = RewardTokenLook.CurrencyArt(token.shortCodes[0])!.Value.Name.ToLowerInvariant();
        app.WaitFor(lost is null ? WriteWords.AnswerLost("claim") : $"Claimed {count.ToString("N0", AppDriver.Culture)} {name}");
        app.Network.Faults.Rate = 0;
        Assert.Equal(before + count, app.Stored("ava")["balances"]![balance]!.Value<int>());

        app.RunUntil(() => !token.claimButton!.IsActiveInHierarchy, "the page still offers a tier that the server paid");
        Assert.True(token.collectedNotifier!.IsActiveInHierarchy);
        app.Run(6);
        Assert.False(token.claimButton!.IsActiveInHierarchy);
    });

    /// <summary>
    /// A tier's claim whose answer is late or lost reads "Claiming..." and takes no press from the press on, on the page
    /// opened again too, while home says that the claim waits; once the server's answer, or the track read back in its
    /// place, tells, the tier shows claimed and the claim says what it paid, once. The tier used to read "CLAIMED" at
    /// once, and every screen said nothing of the claim for the half minute of its wait.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void AClaimWhoseAnswerIsLateOrLostReadsClaimingUntilTheServersOutcomeIsKnown(Fault fault) => LateInTheSeason.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ProgressBox");
        app.Run(2);
        var token = Claimable<CurrencyRewardTrackItem>().First(item => Wallet.ContainsKey(item.shortCodes[0]));
        var (balance, count, trigger) = (Wallet[token.shortCodes[0]], token.quantityValues[0], token.triggerValue);
        var before = app.Stored("ava")["balances"]![balance]!.Value<int>();
        var paid = $"Claimed {count.ToString("N0", AppDriver.Culture)} {RewardTokenLook.CurrencyArt(token.shortCodes[0])!.Value.Name.ToLowerInvariant()}";
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (fault, "handleRewardClaim", 1);
        TapClaim(app, token);
        if (fault == Fault.Late)
        {
            void AssertClaiming(RewardTrackItem tier, string when)
            {
                var words = tier.claimButton!.GetInChildren<Label>()!;
                Assert.True(tier.claimButton.IsActiveInHierarchy && words.Text == RewardTrackItem.ClaimingText
                    && !tier.claimButton.GetInChildren<Control>()!.Interactable, $"{when}, the tier reads \"{words.Text}\"");
                Assert.False(tier.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy, $"{when}, the tier reads as claimed");
            }

            app.Run(WriteWords.WaitingSeconds + 2);
            AssertClaiming(token, "with the answer out");
            app.Press("Escape");
            app.Settle();
            Assert.True(Sight.Shows(RewardTrackManagerV2.ClaimWaitingText), "home says nothing of the claim on its way");
            app.Tap("#ProgressBox");
            app.Run(2);
            AssertClaiming(Scenes.FindAll<CurrencyRewardTrackItem>().Single(item => item.triggerValue == trigger && item.IsAlive()), "opened again");
            Assert.Null(app.SilentPresses.Take());
            app.Network.Faults.Rate = 0;
        }

        app.WaitFor(paid);
        app.Network.Faults.Rate = 0;
        var shown = Scenes.FindAll<CurrencyRewardTrackItem>().Single(item => item.triggerValue == trigger && item.IsAlive());
        app.RunUntil(() => !shown.claimButton!.IsActiveInHierarchy, "the tier still reads as claiming once the claim was paid");
        Assert.True(shown.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy);
        Assert.False(Sight.Shows(RewardTrackItem.ClaimFailedText));
        Assert.Equal(before + count, app.Stored("ava")["balances"]![balance]!.Value<int>());
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>ava's lifetime track has reached the music player; its chest comes only with a claim that the server took.</summary>
    [Fact]
    public void TheMusicPlayerOpensItsChestOnlyOnceTheServerHasRecordedItsClaim()
    {
        const int MusicPlayer = 9_500_000;
        LateInTheSeason.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#XpTierBox");
                app.Run(2);
                for (var step = 0; step < 8 && Claimable<PersonalMusicPlayerRewardItem>().Count == 0; step++)
                {
                    app.Drag(new Vector2(187, 700), new Vector2(187, 640), seconds: 1);
                    app.Run(1);
                }

                var player = Claimable<PersonalMusicPlayerRewardItem>().Single(item => item.triggerValue == MusicPlayer);

                app.Network.Fails = request => request is "handleRewardClaim" or "RedeemXPReward";
                TapClaim(app, player);
                CloseClaimNotMade(app);
                Assert.False(ChestSteps.PopUp.IsCurrentlyActive());
                Assert.True(player.claimButton!.IsActiveInHierarchy);
                Assert.False(Redeemed(app));

                app.Network.Fails = _ => false;
                TapClaim(app, player);
                app.WaitFor("Uncommon Chest");
                app.Tap("#OpenChest");
                Assert.NotEmpty(app.TapThroughChest());
                Assert.True(Redeemed(app));

                // The server held its chest from the claim, until the roster that holds its cards opened it.
                app.Run(3);
                Assert.Empty(app.Stored("ava")["unopenedChests"] ?? new JArray());
                Audit.Run(app);
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(3);
                app.Tap("#XpTierBox");
                app.Run(2);
                var player = Scenes.FindAll<PersonalMusicPlayerRewardItem>().Single(item => item.triggerValue == MusicPlayer);
                Assert.False(player.claimButton!.IsActiveInHierarchy);
                Assert.False(ChestSteps.PopUp.IsCurrentlyActive());
            });

        static bool Redeemed(AppDriver app) =>
            app.Stored("ava")["tracks"]!["LifetimeXPRewardTracks"]!["reached"]![$"{MusicPlayer}"]!["redeemed"]!.Value<bool>();
    }

    /// <summary>
    /// A chest claimed on ava's lifetime track and closed unopened waits on its tier, which offers it to be opened, also
    /// after a restart, until it is opened; it is paid once.
    /// </summary>
    [Fact]
    public void AChestClosedUnopenedWaitsOnItsTierUntilItIsOpened()
    {
        const string Claim = "track LifetimeXpRewardTracksV2 9800000";
        LateInTheSeason.Run(
            app =>
            {
                var chest = RareChestInSight(app);
                ClaimUntilTheChestShows(app, chest);
                app.Press("Escape");
                app.Run(2);

                Assert.False(ChestSteps.PopUp.IsCurrentlyActive());
                Assert.Single(app.Stored("ava")["unopenedChests"]!, kept => kept.Value<string>("claim") == Claim);
                Assert.True(chest.openButton!.IsActiveInHierarchy, "the tier does not offer its chest");
                Assert.False(chest.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy);
            },
            app =>
            {
                // Home offers it once after the start; closed again, it still waits on its tier.
                app.WaitForEntry();
                app.Run(3);
                Assert.True(ChestSteps.PopUp.IsCurrentlyActive());
                app.Press("Escape");
                app.Run(2);
                app.Tap("#XpTierBox");
                app.Run(2);
                var chest = Scenes.FindAll<ChestRewardTrackItem>().Single(item => item.triggerValue == LifetimeRareChest);
                Assert.True(chest.openButton!.IsActiveInHierarchy, "the tier does not offer its chest after a restart");
                app.Tap(Sight.ToUnits(PixelOf(chest.openButton) ?? throw new InvalidOperationException("The chest's Open is not on screen.")));
                app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the chest never showed");
                app.Settle();
                app.Tap("#OpenChest");
                Assert.NotEmpty(app.TapThroughChest());
                app.Run(3);

                Assert.Empty(app.Stored("ava")["unopenedChests"]!);
                Assert.False(chest.openButton.IsActiveInHierarchy);
                Assert.True(chest.Object.Get<RewardTokenLook>()!.doneMark!.IsActiveInHierarchy);
                Audit.Run(app);
            });
    }

    /// <summary>
    /// A chest tier claimed while no reply comes through: the server took the claim and holds the chest, and once the
    /// tracks are read back the tier offers it to be opened, not just marked claimed; it opens and is paid once.
    /// </summary>
    [Fact]
    public void AChestWhoseClaimRepliesAreAllLostIsOfferedOnItsTierOnceReadBack() => LateInTheSeason.Run(app =>
    {
        var chest = RareChestInSight(app);

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, null, 1);
        TapClaim(app, chest);
        app.Run(4);
        app.Network.Faults.Rate = 0;
        Assert.Single(app.Stored("ava")["unopenedChests"]!, kept => kept.Value<string>("claim") == "track LifetimeXpRewardTracksV2 9800000");

        app.RunUntil(() => chest.openButton!.IsActiveInHierarchy, "the tier does not offer the chest that the server holds");
        Assert.False(chest.claimButton!.IsActiveInHierarchy);

        // The read-back that finds the claim made may have brought the chest up already, as its reply would have.
        app.Settle();
        if (!ChestSteps.PopUp.IsCurrentlyActive())
        {
            app.Tap(Sight.ToUnits(PixelOf(chest.openButton!) ?? throw new InvalidOperationException("The chest's Open is not on screen.")));
        }

        app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the chest never showed");
        app.Settle();
        app.Tap("#OpenChest");
        Assert.NotEmpty(app.TapThroughChest());
        app.Run(3);
        Assert.Empty(app.Stored("ava")["unopenedChests"]!);
        Audit.Run(app);
    });

    /// <summary>
    /// A claimed chest opened while every answer to its roster is lost: the first roster reaches the server with the
    /// chest's opening, and once the profile read back holds its cards the chest counts as saved. The banner that it is
    /// not saved goes, and the roster is not sent again.
    /// </summary>
    [Fact]
    public void AChestWhoseRosterAnswersAreLostIsSavedOnceTheProfileReadBackHoldsItsCards() => LateInTheSeason.Run(app =>
    {
        const string Upload = "updateUserProfileArrayElementAtIndex";
        var chest = RareChestInSight(app);
        ClaimUntilTheChestShows(app, chest);

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, Upload, 1);
        app.Tap("#OpenChest");
        Assert.NotEmpty(app.TapThroughChest());
        app.RunUntil(() => app.Gym("ledger", "ava").Contains("reward chest of track LifetimeXpRewardTracksV2 9800000", StringComparison.Ordinal),
            "the chest's roster never reached the server");
        app.RunUntil(() => ChestRewardJournal.Required.OwedOpenings().Count == 0 && !Sight.Shows(RewardPopUpViewController.NotSavedYetText),
            "the chest still counts as not saved though the profile read back holds its cards");

        var sent = app.Network.SentOf(Upload);
        app.Run(15);
        Assert.Equal(sent, app.Network.SentOf(Upload));
        Assert.False(Sight.Shows(RewardPopUpViewController.NotSavedYetText));
        app.Network.Faults.Rate = 0;
        Audit.Run(app);
    });

    /// <summary>
    /// noor's onboarding home has no track boxes, so the tracks are opened as those boxes open them: each token is dim,
    /// with nothing to claim and nothing collected.
    /// </summary>
    [Fact]
    public void ANewMemberSeesEveryTokenLockedAndNothingToClaim() => LateInTheSeason.Run(app =>
    {
        TutorialJourneys.AnswerQuestionnaire(app);
        app.Run(3);
        var boxes = Scenes.FindAll<CenterBoxesViewController>(includeInactive: true).Single();
        foreach (var open in new Action[] { boxes.ShowSeasonXpView, boxes.ShowLifeTimeXpView, boxes.ShowSeasonTrophyView })
        {
            open();
            app.Run(2);
            var tokens = Scenes.FindAll<RewardTrackItem>();
            Assert.NotEmpty(tokens);
            Assert.All(tokens, token =>
            {
                Assert.False(token.claimButton?.IsActiveInHierarchy ?? false, token.shortCodes.FirstOrDefault());
                Assert.False(token.collectedNotifier?.IsActiveInHierarchy ?? false, token.shortCodes.FirstOrDefault());
                Assert.True(token.canvasGroup is null or { Alpha: < 1 }, token.shortCodes.FirstOrDefault());
            });
            Assert.False(Sight.Shows("Claim"));
        }
    });

    /// <summary>
    /// The recap shows after a log-in through the form; one that the app was closed on shows again at the next start,
    /// and once paged through, no more.
    /// </summary>
    [Fact]
    public void ARecapThatTheAppWasClosedOnShowsAgainAtTheNextStart() => new Journey { Now = new DateTimeOffset(2027, 1, 20, 18, 0, 0, TimeSpan.Zero) }.Run(
        app =>
        {
            app.SubmitLogIn("ava");
            app.WaitForEntry(keepRecap: true);
            app.WaitFor("Season 22 Results");
            Assert.Equal(22, (int)app.Stored("ava")["recapSentForSeason"]!);
        },
        app =>
        {
            app.WaitForEntry(keepRecap: true);
            app.WaitFor("Season 22 Results");
            Assert.Equal(["Season 22 Results", "Season 23 Is Here", "Your Trophies"], app.PassSeasonRecap());
        },
        app =>
        {
            app.WaitForEntry(keepRecap: true);
            app.Run(4);
            Assert.False(Sight.Shows("Season 22 Results"));
        });

    /// <summary>A recap that the back key closed from its first page has been seen: it stays away at the next start.</summary>
    [Fact]
    public void ARecapClosedByTheBackKeyStaysAwayAtTheNextStart() => new Journey { Now = new DateTimeOffset(2027, 1, 20, 18, 0, 0, TimeSpan.Zero) }.Run(
        app =>
        {
            app.SubmitLogIn("ava");
            app.WaitForEntry(keepRecap: true);
            app.WaitFor("Season 22 Results");
            app.Run(1);
            app.Press("Escape");
            app.WaitUntilGone("Season 22 Results");
        },
        app =>
        {
            app.WaitForEntry(keepRecap: true);
            app.Run(4);
            Assert.False(Sight.Shows("Season 22 Results"), Sight.Describe());
        });

    [Fact]
    public void TheRecapFollowsTheLoadingScreenOnceAndPagesThroughToHome() => LateInTheSeason.Run(
        app =>
        {
            app.Gym("recap", "ava");
            app.SubmitLogIn("ava");
            app.WaitForEntry(keepRecap: true);
            app.WaitFor("Season 21 Results");
            Assert.Contains(Sight.Texts(), text => text.Equals("Workouts", StringComparison.OrdinalIgnoreCase));
            // What the season won: the tiers that its tracks reached, as the server holds them.
            var tracks = app.Stored("ava")["tracks"]!;
            var stats = Scenes.FindAll<SeasonalStatItem>().ToDictionary(item => item.header.PlainText, item => item.value.PlainText);
            Assert.Equal(((JObject)tracks["SeasonalXPRewardTracks 21"]!["reached"]!).Count.ToString("N0", AppDriver.Culture), stats["Season XP tiers"]);
            Assert.Equal(((JObject)tracks["SeasonalTrophiesRewardTracks 21"]!["reached"]!).Count.ToString("N0", AppDriver.Culture), stats["Trophy tiers"]);
            app.Tap("Next");
            app.WaitFor("Season 22 Is Here");

            // The back key steps back a page, rather than on.
            app.Press("Escape");
            app.WaitFor("Season 21 Results");
            app.Run(1);
            Assert.False(Sight.Shows("Season 22 Is Here"));
            app.Tap("Next");
            app.WaitFor("Season 22 Is Here");
            app.Run(1);
            Assert.True(Sight.Shows("October 1, 2026 - December 31, 2026"), Sight.Describe());
            app.Tap("Next");
            app.WaitFor("Your Trophies");
            app.Run(1);
            var now = app.Stored("ava")["trophies"]!.Value<int>().ToString("N0", AppDriver.Culture);
            Assert.True(Sight.Shows(now), Sight.Describe());
            app.Tap("Next");
            app.WaitUntilGone("Your Trophies");
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(4);
            Assert.False(Sight.Shows("Season 21 Results"));
        });

    [Fact]
    public void EveryTierOfEveryTrackReadsWholeWordsAndUncutNames() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#XpTierBox");
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var track in new[] { "Lifetime XP", "Season XP", "Trophies" })
        {
            if (track != "Lifetime XP")
            {
                app.Tap(track);
            }

            app.Run(2);
            HashSet<string> broken = [];
            HashSet<int> seen = [];

            // From the top of the track to its end, looking at the tiers in sight at each turn of the wheel.
            Scroll(-10);
            Scroll(3);

            Assert.True(seen.Count > 3, $"{track}: only {seen.Count} tiers came into sight");
            Assert.True(broken.Count == 0, $"{track}, {seen.Count} tiers seen: {string.Join(", ", broken)}");

            // Turns the wheel until the tiers in sight stay the same for a few turns: the track's end.
            void Scroll(int notches)
            {
                for (var (turn, still, last) = (0, 0, ""); turn < 120 && still < 3; turn++)
                {
                    var inSight = Look();
                    (still, last) = (inSight == last ? still + 1 : 0, inSight);
                    app.Wheel(new Vector2(187, 500), notches);
                    app.Run(0.5f);
                }
            }

            // The tiers in sight, whose labels are checked.
            string Look()
            {
                var tokens = Scenes.FindAll<RewardTrackItem>()
                    .FindAll(token => token.Object.IsActiveInHierarchy && screen.Contains(UICamera.ScreenRect(token.Object).Center));
                seen.UnionWith(tokens.Select(token => token.triggerValue));
                broken.UnionWith(Scenes.FindAll<Label>()
                    .Where(label => label.Object.IsActiveInHierarchy && label.PlainText.Length > 0
                        && tokens.Exists(token => label.Object.IsWithin(token.Object)) && (label.IsCut || label.SplitsWord))
                    .Select(label => $"{label.PlainText} ({(label.IsCut ? "cut" : "broken inside a word")})"));
                return string.Join(",", tokens.Select(token => token.triggerValue).Order());
            }
        }
    });

    /// <summary>
    /// A press anywhere on a champion's token, beside its card as well as on it, tells of that champion; none opens a
    /// pop-up without words.
    /// </summary>
    [Fact]
    public void APressBesideAnUnlockedChampionsCardTellsOfThatChampion() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#XpTierBox");
        app.Run(2);
        var token = Scenes.FindAll<CardRewardTrackItem>().First(item => item.shortCodes.Contains("AA21"));
        var middle = new Vector2(188, 500);
        var screen = new Rect(0, 120, Screen.Width, Screen.Height - 240);
        foreach (var step in new[] { 200f, -200f })
        {
            for (var drags = 0; drags < 20 && !screen.Contains(UICamera.ScreenRect(token.Object).Center); drags++)
            {
                app.Drag(middle, middle + new Vector2(0, step));
                app.Run(1);
            }
        }

        var rect = UICamera.ScreenRect(token.Object);
        app.Tap(Sight.ToUnits(new Vector2(rect.X + rect.Width - 30, rect.Y + rect.Height - 14)));
        app.WaitFor("Water Owl");
        app.WaitFor("Close");
        Assert.False(Sight.Shows("GOT IT"));
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("Cannot set this shortcode", StringComparison.Ordinal));
    });

    internal static List<T> Claimable<T>() where T : RewardTrackItem =>
        Scenes.FindAll<T>().FindAll(item => item.claimButton is { IsActiveInHierarchy: true } button && PixelOf(button) is not null);

    private static Vector2? PixelOf(SceneObject button) =>
        Sight.Pressables().Find(entry => entry.Target == button || entry.Target.IsWithin(button)).Pixel is var pixel && pixel != default
            ? pixel : null;

    /// <summary>ava, on her lifetime track late in the season, with its Rare Chest tier's claim in sight.</summary>
    private static ChestRewardTrackItem RareChestInSight(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("#XpTierBox");
        app.Run(2);
        var chest = Scenes.FindAll<ChestRewardTrackItem>().Single(item => item.triggerValue == LifetimeRareChest);
        BringIntoSight(app, chest);
        return chest;
    }

    private static void ClaimUntilTheChestShows(AppDriver app, ChestRewardTrackItem chest)
    {
        TapClaim(app, chest);
        app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the chest never showed");
        app.Settle();
    }

    /// <summary>Drags the track until the token's claim button can be pressed.</summary>
    private static void BringIntoSight(AppDriver app, RewardTrackItem token)
    {
        var middle = new Vector2(188, 500);
        foreach (var step in new[] { 200f, -200f })
        {
            for (var drags = 0; drags < 12 && PixelOf(token.claimButton!) is null; drags++)
            {
                app.Drag(middle, middle + new Vector2(0, step));
                app.Run(1);
            }
        }
    }

    /// <summary>
    /// ava's lifetime track has reached its gym bag. Claimed with a late answer, the tier stops offering its claim at once,
    /// as the other kinds do, and shows the bag once the answer comes; with every answer lost, the claim's read-back's
    /// too, it says that the answer was lost, never that the claim failed, and shows the bag once the server answers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGymPrizeWhoseClaimIsLateOrLostIsNeitherOfferedAgainNorToldAsFailed(bool everyAnswerLost) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#XpTierBox");
        app.Run(2);
        var prize = Scenes.FindAll<IRLRewardTrackItem>().First(item => item.claimButton is { IsActiveInHierarchy: true });
        prize.claimButton!.GetInParents<ScrollView>()?.Reveal(prize.claimButton);
        app.Run(0.5f);

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = everyAnswerLost
            ? (Fault.ReplyDropped, null, 1)
            : (Fault.Late, "handleRewardClaim", 1);
        TapClaim(app, prize);
        app.Run(6);
        Assert.False(Sight.Shows(RewardTrackItem.ClaimFailedText), "a claim that may stand on the server was told as failed");
        if (everyAnswerLost)
        {
            app.WaitFor(ClaimManager.ClaimAnswerLostText);
        }

        Assert.True(prize.ShowsClaiming && !prize.claimButton.GetInChildren<Control>()!.Interactable,
            "the tier offered its claim again while the claim was on its way");

        app.Network.Faults.Rate = 0;

        // A late answer comes once the claim's time has run out.
        for (var waited = 0; waited < 130 && !Sight.Shows("Track Bag UNLOCKED!"); waited++)
        {
            app.Run(1);
        }

        app.WaitFor("Track Bag UNLOCKED!");
        Assert.False(Sight.Shows(RewardTrackItem.ClaimFailedText));
        app.Tap("Awesome!");
        app.Settle();
        Assert.False(prize.claimButton.IsActiveInHierarchy);
        Assert.True((bool?)app.Stored("ava")["tracks"]!["LifetimeXPRewardTracks"]!["reached"]!["10000000"]!["redeemed"] == true);
        Audit.Run(app);
    });

    /// <summary>Reads and closes what a claim that the server did not make says; it stays until then.</summary>
    internal static void CloseClaimNotMade(AppDriver app)
    {
        app.WaitFor(RewardTrackItem.ClaimFailedText);
        app.Run(3);
        Assert.True(Sight.Shows(RewardTrackItem.ClaimFailedText), "the failure went before the member could read it");
        app.Tap("OK");
        app.WaitUntilGone(RewardTrackItem.ClaimFailedText);
        app.Settle();
    }

    internal static void TapClaim(AppDriver app, RewardTrackItem token) =>
        app.Tap(Sight.ToUnits(PixelOf(token.claimButton!) ?? throw new InvalidOperationException("The claim is not on screen.")));
}

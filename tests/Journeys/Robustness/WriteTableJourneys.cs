namespace Corvane.Journeys;

/// <summary>
/// Every write that a member makes from a screen, each lost on its way, after the server acted, and answered too late:
/// the writes of one screen are made in turn in one run, each with its fault, the member goes home from whatever the
/// screen said, and the audit holds the screen, the balances and the ledger against the server in the same run.
/// docs/robustness.md keeps the table of this run; with CORVANE_WRITE_TABLE naming a file, each write appends to it
/// what the screen said after it. With CORVANE_WRITE_TABLE_SHOTS naming a folder, the run plays on the shortest screen
/// and puts there what showed one, three and six seconds after each write's fault and once it had settled.
/// </summary>
public sealed class WriteTableJourneys
{
    private static readonly Journey StreakDay = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    private static readonly Fault[] Faults = [Fault.Dropped, Fault.ReplyDropped, Fault.Late];

    /// <summary>By screen: the member, the way there (the log-in with it), and its writes in turn.</summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["a daily deal"] = new(app => OpenStore(app, "ava", () => app.Tap(new Vector2(187, 300))), new Write("a daily deal", "PurchaseStoreItem", app => app.Tap("#Buy"))),
        ["a helmet"] = new(app => OpenStore(app, "ava", () => app.Tap("Glacier Helmet")), new Write("a helmet", "PurchaseStoreItem", app => app.Tap("120 Gems"))),
        ["a store gear item"] = new(app => OpenStore(app, "ava", () => app.Tap("Water Plating")), new Write("a store gear item", "GearCalls", app => app.Tap("#Buy"))),
        ["the team's fragments"] = new(app => OpenStore(app, "ben", () => app.Tap("10 Heroic Fragments")), new Write("the team's fragments", "PurchaseStoreItem", app => app.Tap("500 Gems"))),
        ["a streak pass"] = new(app => OpenStore(app, "ava", () => app.Tap("Streak Guardian")), new Write("a streak pass", "updateUserProfileFieldByPartialPath", app => app.Tap("100 Gems"))),
        ["a store chest"] = new(
            app => OpenStore(app, "ava", () =>
            {
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
            }),
            new Write("a store chest", "updateUserProfileArrayElementAtIndex", app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            })),
        ["a gear upgrade"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                app.Tap(new Vector2(296, 312));
                app.Settle();
                app.Tap("SIEGE RAM");
                app.Tap("Info");
                app.Settle();
            },
            new Write("a gear upgrade", "GearCalls", app => app.Tap("Upgrade"))),
        ["a streak tile"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StreakBox");
                app.Run(4);
            },
            new Write("a streak tile", "AwardStreakBonus", app => app.Tap("Session 4")))
        { Journey = StreakDay },
        ["gear placement"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                GearJourneys.Manage(app, "Avatar Gear");
            },
            new Write("a gear item equipped", "GearCalls", app => app.Tap("Equip"), Prepare: app => app.Tap("FROST CIRCLET"), After: Dismiss),
            new Write("a gear item unequipped", "GearCalls", app => app.Tap("Unequip"), Prepare: app =>
            {
                app.Tap("AIR CROWN");
                app.Tap("Info");
                app.Settle();
            }, After: Dismiss)),
        ["a cosmetic choice"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("Customise");
                app.Settle();
            },
            new Write("a cosmetic choice", "UpdateSelectionItem", app => app.Tap("Recruit"))),
        ["a banner"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#MoreTab");
                app.Tap("#Cosmetics");
                app.Tap("Banners");
                app.Settle();
            },
            new Write("a banner", "UpdateSelectionItem", app => GearPageController.Required.cosmeticsPageController.cosmeticsBannersController.Cells
                .First(cell => cell.GetData() is { locked: false, selected: false }).OnTapped())),
        ["the profile's banner"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#BannersButton");
                app.WaitFor("Iron Lifter");
                app.Settle();
            },
            new Write("the profile's banner", "UpdateSelectionItem", app => BannersAndTitlesView.Required.bannerScrollContainer.ScrollContent
                .GetAllInChildren<PlayerBannerCellView>().First(cell => cell.data is { locked: false, selected: false }).OnTapped())),
        ["a measurement"] = new(app => MeasurementJourneys.Open(app, "ava"), new Write("a measurement", "PostMeasurementsRecord", app => MeasurementJourneys.Add(app, "#Arms", "13.6"))),
        ["a captain's requests"] = new(
            app =>
            {
                app.Gym("request", "noor", "Iron Ravens");
                app.LogIn("ava");
                app.OpenTeamHome();
                app.OpenManageRequests("lina", "noor");
            },
            new Write("an accepted request", "TeamMethods", app => app.TapOn(TeamSteps.InviteRow("lina").confirmButton!)),
            new Write("a declined request", "TeamMethods", app => app.TapOn(TeamSteps.InviteRow("noor").rejectButton))),
        ["an invitation withdrawn"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenTeamHome();
                app.OpenManageRequests("kaia");
            },
            new Write("an invitation withdrawn", "TeamMethods 4", app => app.TapOn(TeamSteps.InviteRow("kaia").rejectButton))),
        ["a member removed"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenTeamHome();
                app.Tap("Members");
                app.RunUntil(() => TeamMembersView.Required.AllMembersLoaded, "the members never loaded");
                TeamMembersView.Required.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
                app.Tap("Remove Ben From Team");
            },
            new Write("a member removed", "TeamMethods 7", app => app.Tap("Yes, Remove From Team"))),
        ["a team founded"] = new(
            app => app.FillNewTeam("Fresh Start", "New in town"),
            new Write("a team founded", "TeamMethods 6", app => app.Tap("Create"))),
        ["a request to join"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Request to Join"),
            new Write("a request to join", "TeamMethods 8", app => app.Tap("#Join"))),
        ["a join request withdrawn"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Cancel Request", gymFirst: ["request", "cleo", "Frost Giants"]),
            new Write("a join request withdrawn", "TeamMethods 9", app => app.Tap("#Join"))),
        ["a switched join request"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Request to Join", gymFirst: ["request", "cleo", "Dune Runners"]),
            new Write("a switched join request", "TeamMethods 8", app => app.Tap("#Confirm"), Prepare: app =>
            {
                app.Tap("#Join");
                app.WaitFor("Duplicate Join Team Request");
            })),
        ["a leave"] = new(
            app => app.AskToLeaveTeam("ben"),
            new Write("a leave", "TeamMethods 7", app => app.Tap("#Confirm"))),
        ["a champion's level-up"] = new(
            app => CardPageJourneys.OpenSpearnado(app),
            new Write("a champion's level-up", "LevelUpUnit", app => CardPageJourneys.Confirm(app, overlayTaps: -1))),
        ["a deck swap"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#CardsTab");
                app.Tap("View All Champions");
                app.Settle();
                app.Tap("Rock Dude");
                app.Tap("Use");
                app.Settle();
            },
            new Write("a deck swap", "MobileSetUserProfileDeck", app => app.Tap("Aquafist"))),
        ["the older deck screen"] = new(
            app => CardJourneys.OpenOlderPowerUps(app),
            new Write("a deck change on the older screen", "MobileSetUserProfileDeck", app => app.Tap("Use"))),
        ["a track reward"] = new(
            app => LostReplyJourneys.OpenTrophiesAtTheTwins(app),
            new Write("a track reward", "handleRewardClaim", app =>
            {
                // On the shortest screen the tier lies below the fold until the track is scrolled.
                var twins = Scenes.FindAll<CosmeticRewardTrackItem>().Single(item => item.shortCodes[0] == "SC002" && item.IsAlive());
                twins.claimButton!.GetInParents<ScrollView>()?.Reveal(twins.claimButton);
                app.Run(0.5f);
                RewardTrackJourneys.TapClaim(app, twins);
            })),
        ["a quest reward"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#MoreTab");
                app.Tap("Quests");
                app.Settle();
                app.Tap("Daily");
                app.Settle();
            },
            new Write("a quest reward", "RedeemDurationQuestReward", app => Scenes.FindAll<QuestCellViewRow>()
                .First(row => row.Object.IsActiveInHierarchy && row.title.Text == "Free Gift").OnRewardButtonPressed())),
        ["achievements"] = new(
            app => AchievementJourneys.OpenAchievements(app),
            new Write("achievements redeemed", "RedeemAchievementRewards", app => app.Tap("Redeem All")))
        { Journey = StreakDay },
        ["gems collected"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Gym("milestone", "ava");
                app.Refocus();
                app.Run(3);
                app.Tap("#GemsBalance");
                app.WaitFor("Your Inner Circle");
                app.Settle();
            },
            new Write("gems collected", "RedeemGemAwards", app => app.Tap("Collect"))),
        ["a measurement corrected"] = new(
            app =>
            {
                OpenNewestWeight(app);
                app.Fill("#Value", "150");
                app.Tap("Save Entry");
            },
            new Write("a measurement corrected", "EditMeasurementsRecord", app => app.Tap("Replace It"), After: Dismiss)),
        ["a measurement deleted"] = new(
            app =>
            {
                OpenNewestWeight(app);
                app.Tap("Save Entry");
                app.Tap("Delete Entry");
            },
            new Write("a measurement deleted", "DeleteMeasurementsRecord", app => app.Tap("Delete"), After: Dismiss)),
        ["an invitation sent"] = new(
            app =>
            {
                app.FillNewTeam("Fresh Start", "New in town");
                app.Tap("Create");
                app.WaitFor("1 Member - 11 Spots Open!");
                app.Tap("Search by name");
                app.Type("noah");
                app.WaitFor("noah_p");
                app.Settle();
            },
            new Write("an invitation sent", "TeamMethods 3", app => app.Tap("Invite"))),
        ["an invitation accepted"] = new(
            app => app.OpenTeamPageAsCleo("Storm Riders", " Invited You To Join!", gymFirst: ["invite", "Storm Riders", "cleo"]),
            new Write("an invitation accepted", "TeamMethods 5", app => app.Tap("Accept"))),
        ["home's gift chest"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#GiftTile");
                app.WaitFor("Cards inside");
            },
            new Write("home's gift chest", "ClaimDailyReward", app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            })),
        ["a team's details"] = new(
            app => app.EditTeamDescription("Dawn raids only."),
            new Write("a team's details edited", "TeamMethods 15", app => app.Tap("Save Changes"))),
        ["the profile picture"] = new(
            app =>
            {
                app.LogIn("ava");
                ProfileJourneys.OpenProfile(app);
                app.Tap("#Picture");
                app.Device.NextPictureToPick = Picture.Paint(320, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
            },
            new Write("the profile picture", "UploadProfilePic", app => app.Tap("Choose from Album"))),
    };

    public static TheoryData<string, Fault> Cases
    {
        get
        {
            var cases = new TheoryData<string, Fault>();
            foreach (var screen in Screens.Keys)
            {
                foreach (var fault in Faults)
                {
                    cases.Add(screen, fault);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWriteSpoiltOnTheWaySaysWhatTheServerDidAndPaysOnce(string screen, Fault fault) =>
        Screens[screen].Journey.Run(app =>
        {
            var (wayThere, writes) = (Screens[screen].WayThere, Screens[screen].Writes);
            if (Shots is not null)
            {
                app.Resize(Corvane.Engine.Screen.ShortestCanvas);
            }

            wayThere(app);
            foreach (var write in writes)
            {
                write.Prepare?.Invoke(app);
                var before = Sight.Texts().ToHashSet();
                var spoiled = app.Network.Faults.Spoiled.Count;
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, write.Request);
                write.Send(app);
                app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{write.Request} was never sent");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                List<string> said = [];
                for (var waited = 0; waited < (fault == Fault.Late ? 130 : 15); waited++)
                {
                    app.Run(1);
                    if (waited is 0 or 2 or 5)
                    {
                        Shoot(app, write, fault, $"{waited + 1} s");
                    }

                    said.AddRange(Sight.Texts().Where(text => !before.Contains(text) && IsASentence(text))
                        .Where(text => !said.Exists(seen => Words(seen) == Words(text))).Distinct());
                }

                app.RunUntil(() => !ServerDataManager.Required.IsReadingBack, "the read-back never ended");
                app.Settle();
                Shoot(app, write, fault, "settled");
                Assert.Empty(app.FalseFailures.Found);
                Note(write, fault, said);
                write.After?.Invoke(app);
            }

            new WayHome(app).Find();
            app.Run(8);
            Audit.Run(app);
        });

    private static void OpenStore(AppDriver app, string member, Action item)
    {
        app.LogIn(member);
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        item();
        app.Settle();
    }

    /// <summary>Ava's newest body weight, opened from the list of its entries.</summary>
    private static void OpenNewestWeight(AppDriver app)
    {
        MeasurementJourneys.Open(app, "ava");
        app.Tap("View All Entires");
        app.Run(0.5f);
        app.Tap("#Entry");
        app.WaitFor("Save Entry");
    }

    /// <summary>Closes the pop-up that told how a write went, whichever it was.</summary>
    private static void Dismiss(AppDriver app)
    {
        foreach (var close in (string[])["Done", "OK"])
        {
            if (Sight.Shows(close))
            {
                app.Tap(close);
                app.Settle();
            }
        }
    }

    /// <summary>A message, not a figure or a name: words enough to say something.</summary>
    private static bool IsASentence(string text) => text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 4;

    /// <summary>A text without its figures, so that a countdown counts once.</summary>
    private static string Words(string text) => string.Concat(text.Where(character => !char.IsAsciiDigit(character)));

    private static string? Shots => Environment.GetEnvironmentVariable("CORVANE_WRITE_TABLE_SHOTS") is { Length: > 0 } folder ? folder : null;

    private static void Shoot(AppDriver app, Write write, Fault fault, string moment)
    {
        if (Shots is { } folder)
        {
            app.Shot(Path.Combine(folder, $"{write.Name}, {fault}, {moment}.png"));
        }
    }

    private static void Note(Write write, Fault fault, List<string> said)
    {
        if (Environment.GetEnvironmentVariable("CORVANE_WRITE_TABLE") is { Length: > 0 } table)
        {
            File.AppendAllText(table, $"{write.Name}\t{write.Request}\t{fault}\t{string.Join(" | ", said.Select(text => text.Trim().ReplaceLineEndings(" ")))}\n");
        }
    }

    /// <summary>A write of a screen: the tap that sends its request, what readies it, and what follows what it said.</summary>
    private sealed record Write(string Name, string Request, Action<AppDriver> Send, Action<AppDriver>? Prepare = null, Action<AppDriver>? After = null);

    private sealed record Screen(Action<AppDriver> WayThere, params Write[] Writes)
    {
        public Journey Journey { get; init; } = new();
    }
}

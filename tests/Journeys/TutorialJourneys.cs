using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class TutorialJourneys
{
    private const string Noor = "noor";

    private static TutorialOnboardingManager Tutorial => TutorialOnboardingManager.Required;

    [Fact]
    public void ANewMemberMeetsTheGuideAndLearnsTheStatsAfterTheFirstWorkout() => Journey.Play(
        app =>
        {
            AnswerQuestionnaire(app);
            Await(app, "Welcome to Corvane");
            Assert.True(Tutorial.veylaModelController?.Object.IsActiveInHierarchy, "the guide is missing");
            Listen(app, "Welcome to Corvane", "every rep is an attack");
            PutOffBooking(app, "Your story starts", phase: 20);

            Assert.True(Sight.Shows("0 of 6 workouts"));
            Assert.Equal(["StoreTab", "CardsTab", "StatsTab"], LockedTabs());
            app.Tap("#StatsTab");
            app.WaitFor("Complete 1 more workout to unlock the Stats.");
            app.Tap("#Tooltip");
            app.WaitUntilGone("unlock the Stats");
            Assert.True(Sight.Shows("0 of 6 workouts"));
            AssertRefused(app, "Battle Log", "complete 1 workout session to");
            AssertRefused(app, "My Team", "complete 6 workout sessions to");
            app.WaitFor("You'll never get past me!");
            app.WaitFor("We need your help!");
            Assert.Empty(LessonsLoggedAsErrors(app));
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "What a first battle, noor!", "locked me in this cage", "stronger than you know");
            AwaitPointingAt(app, "See for yourself", "StatsTab");
            Assert.Equal(["StatsTab"], Sight.Pressables().Select(control => control.Target.Name));
            app.Tap("#StatsTab");
            AssertFirstSessionLogged(app);

            // The lessons lead through the performance page, then the battle log and its first battle, and back home.
            Await(app, "follows your strength in every exercise");
            app.Tap(Sight.ToUnits(UICamera.ScreenRect(Tutorial.focusEffectTemplate.Object).Center));
            Listen(app, "the most you can lift");
            ReturnHome(app);
            PutOffBooking(app, "One more battle", phase: 21);
            Assert.Equal(["StoreTab", "CardsTab"], LockedTabs());
            app.WaitFor("Complete your next battle to free me!");
            Assert.Empty(LessonsLoggedAsErrors(app));
        },
        app => AssertNoLesson(app, "1 of 6 workouts"));

    /// <summary>
    /// One workout short of the end of her training, noor is told that one more opens the team screens, as home's training
    /// card counts them; her profile opens alike from home's top bar and from the menu.
    /// </summary>
    [Fact]
    public void TheTeamScreensSayHowManyOfTheTrainingWorkoutsAreLeft() => Journey.Play(app =>
    {
        app.Gym("onboarding", Noor, "25");
        app.LogIn(Noor);
        app.Tap("#Skip");
        Listen(app, "Did you see him run?", "One more battle");
        AwaitPointingAt(app, "book the final battle", "ScheduleTab");
        app.Tap("Later");
        app.WaitUntilGone("book the final battle");
        app.Settle();
        Assert.True(Sight.Shows("5 of 6 workouts"));
        foreach (var entry in new[] { "My Team", "Team Ranks", "Find a Team" })
        {
            AssertRefused(app, entry, "You must complete 1 workout session to unlock this section of the app.");
        }

        foreach (var way in new[] { "#Profile", "#MoreTab" })
        {
            app.Tap(way);
            if (way == "#MoreTab")
            {
                app.Tap("Profile");
            }

            app.WaitFor("The banner and title you show");
            app.Press("Escape");
            app.WaitUntilGone("The banner and title you show");
        }
    });

    /// <summary>
    /// What the app logged as errors that tells only of the lessons' course: a lesson's or a phase's name, or a step
    /// reached. A lesson that goes as it should logs no error.
    /// </summary>
    private static List<string> LessonsLoggedAsErrors(AppDriver app)
    {
        HashSet<string> names = [.. Enum.GetNames<OnboardingTutorialItemType>(), .. Enum.GetNames<UserOnboardingPhaseType>(), "No longer showing onbo 7"];
        return [.. app.Logged.Where(entry => entry.Level == LogLevel.Error && names.Contains(entry.Message.Trim())).Select(entry => entry.Message)];
    }

    /// <summary>A member who follows the guide by what it names, not where its frame lies, is led on at every step.</summary>
    [Fact]
    public void TheGuideGoesOnWhenTheMemberTapsWhatItNamesThroughStatsToTheBattleLog() => Journey.Play(
        app =>
        {
            AnswerQuestionnaire(app);
            Listen(app, "Welcome to Corvane", "every rep is an attack");
            PutOffBooking(app, "Your story starts", phase: 20);
            Assert.Empty(LessonsLoggedAsErrors(app));
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "What a first battle, noor!", "locked me in this cage", "stronger than you know");
            Await(app, "See for yourself");
            app.Tap("Stats");
            Await(app, "follows your strength in every exercise");
            app.Tap("Performance");
            Listen(app, "the most you can lift");
            Await(app, "written down in your Battle Log");
            app.Tap("Battle Log");
            Await(app, "There's your first battle");
        });

    /// <summary>A lesson that points at a tab waits while a page covers it, so that the page keeps its way back.</summary>
    [Fact]
    public void ALessonWaitsForThePageOverItsTabToClose() => Journey.Play(
        app =>
        {
            AnswerQuestionnaire(app);
            Listen(app, "Welcome to Corvane", "every rep is an attack");
            PutOffBooking(app, "Your story starts", phase: 20);
            Assert.Empty(LessonsLoggedAsErrors(app));
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "What a first battle, noor!", "locked me in this cage");
            HomeScreenController.Required.legacyHomeScreenViewController.UserPressedSettingsButton();
            Scenes.Find<SettingViewController>()!.ShowService();
            Listen(app, "stronger than you know");
            app.Run(3);
            Assert.False(Sight.Shows("See for yourself"), "the lesson covers the page");
            Assert.Contains(Sight.Pressables(), control => control.Target.Name is "Close" or "Back");

            for (var presses = 0; presses < 4 && !Sight.Shows("See for yourself"); presses++)
            {
                app.Press("Escape");
                app.Run(1);
            }

            AwaitPointingAt(app, "See for yourself", "StatsTab");
        });

    /// <summary>
    /// A link from outside the app takes the member from the stats, where a lesson points at the performance tab, to home
    /// and the page that the link names; the lesson waits while its tab is not on show. Home is free once that page is
    /// closed, and the lesson shows again on coming back to the stats.
    /// </summary>
    [Fact]
    public void ALessonWaitsWhileTheMemberIsAwayFromItsScreenAndGoesOnOnTheirReturn() => Journey.Play(
        app =>
        {
            AnswerQuestionnaire(app);
            Listen(app, "Welcome to Corvane", "every rep is an attack");
            PutOffBooking(app, "Your story starts", phase: 20);
            Assert.Empty(LessonsLoggedAsErrors(app));
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "What a first battle, noor!", "locked me in this cage", "stronger than you know");
            AwaitPointingAt(app, "See for yourself", "StatsTab");
            app.Tap("#StatsTab");
            Await(app, "follows your strength in every exercise");

            app.OpenLink("crvnapp://app/schedule");
            app.Run(2);
            // A member without a plan is offered one before a booking.
            Assert.Equal("Membership", WebViewManager.Instance?.CurrentFrame?.titleText.Text);
            Assert.False(Sight.Shows("follows your strength"), "the lesson stays over the page that the link opened");
            app.Tap("#Close");
            app.Run(3);
            Assert.True(IsOnFreeHome(), "home is not free to use");
            Assert.False(Tutorial.focusEffectTemplate.Object.IsActiveInHierarchy, "the lesson fences off home");

            // The farewell that going home called for comes next, and the tour goes on after it.
            app.Tap("#StatsTab");
            Await(app, "follows your strength in every exercise");
            app.Tap("#Performance");
            AwaitPointingAt(app, "One more battle", "ScheduleTab");
            app.Tap("Later");
            Listen(app, "the most you can lift");
            Assert.Equal(21, (int?)app.Stored(Noor).SelectToken("appProfile.highestCompletedMobileAppOnboarding"));
        });

    private static bool IsOnFreeHome() =>
        Scenes.Find<HomeScreenViewController>() is { } home && HitTest.IsExposed(home.Object)
        && Sight.Pressables().Any(control => control.Target.Name == "StatsTab");

    [Fact]
    public void AnInterruptedLessonReplaysItsChestAndGivesNothingTwice()
    {
        var possessions = "";
        new Journey { Height = Screen.ShortestCanvas }.Run(
            app =>
            {
                WorkOut(app, times: 2);
                AnswerQuestionnaire(app);
                OpenAttacksChest(app);
                Await(app, "want to meet you");
                possessions = Possessions(app);
            },
            app =>
            {
                OpenAttacksChest(app);
                Listen(app, "want to meet you");
                app.WaitFor("NEW CHAMPIONS");
                Assert.Equal(3, app.TapThroughChest().Count);
                PutOffBooking(app, "Book your third workout", phase: 22);
                Assert.Equal(possessions, Possessions(app));
            });
    }

    [Fact]
    public void TheLastLessonsLeadThroughTheLeagueToTheOrdinaryHome() => Journey.Play(
        app =>
        {
            WorkOut(app, times: 3);
            AnswerQuestionnaire(app);
            Listen(app, "Halfway there");
            PutOffBooking(app, "book workout four", phase: 23);
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "Four battles", "Every attack is Fire");
            PutOffBooking(app, "your fifth workout", phase: 24);
            app.Gym("workout", Noor);
        },
        app =>
        {
            Listen(app, "Did you see him run", "your training is done");
            PutOffBooking(app, "book the final battle", phase: 25);
            app.Gym("workout", Noor);
        },
        app =>
        {
            Graduate(app);
            AssertCompleted(app, phase: 26);

            Assert.Empty(LockedTabs());
            Assert.False(Sight.Shows("Your Training"));
            Assert.Contains("Arena", Sight.TextsIn("ArenaBox"));
            Assert.NotEqual(
                ChestInformation.ChestRewardType.TutorialPreCreated,
                BottomBoxesViewController.Required.CurrentWorkoutChest()?.rewardType);
        },
        app =>
        {
            // Trained and on no team, the results of her last training workout invite her to one.
            app.WaitForEntry();
            var season = SeasonMonthInfo.WhatSeasonMonthIsIt(Time.LocalNow).seasonNumber;
            Assert.Contains("NotOnTeam", app.TapThroughResults(page =>
            {
                if (page == "NotOnTeam")
                {
                    Assert.True(Sight.Shows($"Season {season}"));
                }
            }));
            app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");
            AssertNoLesson(app, "Teams");
            Assert.Empty(LockedTabs());
        });

    private static void WorkOut(AppDriver app, int times)
    {
        for (var workout = 0; workout < times; workout++)
        {
            app.Gym("workout", Noor);
        }
    }

    internal static void AnswerQuestionnaire(AppDriver app)
    {
        app.LogIn(Noor);
        app.Tap("#Next");
        foreach (var answer in new[] { "Beginner", "Unstoppable" })
        {
            app.Tap(answer);
            app.Tap("#Next");
        }

        app.Tap("#Height");
        app.Settle();
        app.Press("Enter");
        app.Fill("#Weight", "150");
        app.Press("Enter");
    }

    internal static void Await(AppDriver app, string text) => app.RunUntil(
        () => TutorialOnboardingManager.SharedInstance?.currentlyActiveTutorialItem
                is { finishedAnimatingIn: true, isAnimatingOut: false } item
            && item.mainText.PlainText.Contains(text, StringComparison.Ordinal),
        $"the guide never said \"{text}\"");

    internal static void Listen(AppDriver app, params string[] speeches)
    {
        foreach (var text in speeches)
        {
            Await(app, text);
            Assert.True(Sight.Shows(text), $"\"{text}\" is covered");
            app.Tap("#TapAnywhere");
        }
    }

    internal static void AwaitPointingAt(AppDriver app, string text, string control)
    {
        Await(app, text);
        var target = UICamera.ScreenRect(Sight.Pressables().Single(pressable => pressable.Target.Name == control).Target);
        var (focus, hand) = (Tutorial.focusEffectTemplate, Tutorial.tutorialHandTemplate.Object);
        var (frame, dimmed) = (UICamera.ScreenRect(focus.Object), UICamera.ScreenRect(focus.blackBackground.Object));
        Assert.True(focus.Object.IsActiveInHierarchy && focus.canvasGroup.Alpha == 1, "the focus frame does not show");
        Assert.True(dimmed.Contains(Vector2.Zero) && dimmed.Contains(Screen.Size), "the dimming leaves a corner out");
        Assert.InRange(Vector2.Distance(target.Center, frame.Center) / Screen.Density, 0, 4);
        Assert.True(hand.IsActiveInHierarchy, "the hand does not show");
        Assert.True(target.Contains(UICamera.WorldToScreen(hand.Position)), "the hand points elsewhere");
    }

    internal static void PutOffBooking(AppDriver app, string text, int phase)
    {
        AwaitPointingAt(app, text, "ScheduleTab");
        app.Tap("Later");
        AssertCompleted(app, phase);
    }

    private static void AssertCompleted(AppDriver app, int phase)
    {
        app.RunUntil(() => !Tutorial.AnyTutorialSetIsInProgress(), "the lesson went on");
        Assert.Equal(phase, (int?)app.Stored(Noor).SelectToken("appProfile.highestCompletedMobileAppOnboarding"));
    }

    private static void AssertNoLesson(AppDriver app, string textOfHome)
    {
        app.WaitFor(textOfHome);
        app.Run(3);
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("Presenting:", StringComparison.Ordinal));
    }

    private static void AssertRefused(AppDriver app, string entry, string reason)
    {
        app.Tap("#MoreTab");
        app.Tap(entry);
        app.WaitFor(reason);
        app.Tap("Okay");
        app.WaitUntilGone(reason);
    }

    /// <summary>Her battle log holds the one onboarding session, and nothing more to load.</summary>
    private static void AssertFirstSessionLogged(AppDriver app)
    {
        var list = Scenes.Find<StatsBattleLogViewController>(includeInactive: true)!;
        app.RunUntil(() => list.sessionInfoItemStack.Count(row => row.Object.IsActive) == 1, "not one session showed");
        Assert.Equal((1, 1), (list.RowCount, list.statsDataManager?.realNumberOfSessions));
        Assert.True(list.sessionInfoItemStack.Single(row => row.Object.IsActive).onboardingSessionMarker?.IsActive);
        // The rows are still being made one by one, so the button may not exist yet: either way none is offered.
        Assert.NotEqual(true, list.loadMoreButton?.Object.IsActive);
    }

    /// <summary>The lessons after the last training workout: the first league, the real home and its chest.</summary>
    internal static void Graduate(AppDriver app)
    {
        Listen(app, "You did it", "Your training is complete");
        app.RunUntil(() => Scenes.Find<LeagueIconInterstitialController>() is not null, "the league never showed");
        app.Tap("Continue");
        AwaitPointingAt(app, "your real home", "WorkoutTile");
        app.Tap("#WorkoutTile");
        app.Tap("Open");
        app.TapThroughChest();
        AwaitPointingAt(app, "live in Cards", "CardsTab");
        app.Tap("#CardsTab");
        ReturnHome(app);
        Listen(app, "This is your arena", "all I can teach you");
    }

    /// <summary>Follows the guide through whatever the open tab has to show, and goes home.</summary>
    internal static void ReturnHome(AppDriver app)
    {
        for (var steps = 0; steps < 12; steps++)
        {
            app.Run(2);
            if (Tutorial.ShownAsset is
                {
                    focusAssociatedUIItem: not (OnboardingAssocaitedUIItemType.TabBarHomeButton or OnboardingAssocaitedUIItemType.TabBarSchedulerButton),
                })
            {
                // A lesson whose control is covered, by a quest's banner say, steps aside until it is free.
                if (Tutorial.focusEffectTemplate.Object.IsActiveInHierarchy)
                {
                    app.Tap(Sight.ToUnits(UICamera.ScreenRect(Tutorial.focusEffectTemplate.Object).Center));
                }
                else if (Sight.Pressables().Any(control => control.Target.Name == "TapAnywhere"))
                {
                    // A lesson that only speaks goes on at a tap anywhere.
                    app.Tap("#TapAnywhere");
                }
            }
            else if (Tutorial.ShownAsset is null && !Sight.Pressables().Any(control => control.Target.Name == "HomeTab"))
            {
                // A page that the lesson's tap opened covers the tab bar, and the next lesson waits for it to close.
                app.Press("Escape");
            }
            else
            {
                break;
            }
        }

        // A booking lesson asks on home already.
        if (Tutorial.ShownAsset?.focusAssociatedUIItem != OnboardingAssocaitedUIItemType.TabBarSchedulerButton)
        {
            app.Tap("#HomeTab");
        }
    }

    private static void OpenAttacksChest(AppDriver app)
    {
        Listen(app, "I'm free", "three new attacks");
        app.WaitFor("NEW ATTACKS");
        Assert.Equal(3, app.TapThroughChest().Count);
    }

    private static List<string> LockedTabs() =>
        [.. HomeScreenMenuViewController.Required.menuButtons.Where(tab => !tab.toggle.Interactable)
            .Select(tab => tab.Object.Name)];

    private static string Possessions(AppDriver app)
    {
        var stored = app.Stored(Noor);
        return new JArray(stored["cards"] ?? "no cards", stored["balances"] ?? "no balances").ToString();
    }
}

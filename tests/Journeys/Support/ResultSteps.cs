namespace Corvane.Journeys;

/// <summary>The results after a workout, as a member taps through them.</summary>
internal static class ResultSteps
{
    public static PostBattleInterstitialManager Results => Scenes.Find<PostBattleInterstitialManager>(includeInactive: true)!;

    public static RateYourWorkoutModalViewController Survey => Scenes.Find<RateYourWorkoutListener>(includeInactive: true)!
        .rateYourWorkoutModalViewController;

    public static bool SurveyIsOpen => Survey.Object.IsActive;

    /// <summary>The page of the view in turn, while it shows.</summary>
    public static string? ShownPage => Results.currentView?.view is { IsShown: true } view ? view.Object.Name : null;

    /// <summary>ava wins a workout that raises her league, and passes its page and the coach's word on to the results.</summary>
    public static void WinAndPassThePromotion(this AppDriver app)
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava");
        app.Refocus();
        app.WaitFor("You have been promoted to");
        app.Tap("Continue");
        app.Run(3);
        app.Tap("#TapAnywhere");
    }

    /// <summary>
    /// Taps "Next" on every result view until the survey opens, or until the page named <paramref name="stopAt"/> shows;
    /// the names of the pages in the order they showed.
    /// </summary>
    public static List<string> TapThroughResults(
        this AppDriver app, Action<string>? onEachPage = null, Action? afterAchievementChest = null, string? stopAt = null)
    {
        app.RunUntil(() => Results.rollOutStarted && (ShownPage is not null || SurveyIsOpen), "the results never began");
        List<string> shown = [];
        while (!SurveyIsOpen)
        {
            app.RunUntil(() => ShownPage is not null || SurveyIsOpen, "no result view showed and the survey never opened");
            if (SurveyIsOpen)
            {
                break;
            }

            var page = ShownPage!;
            var turn = (Results.currentViewIndex, Results.cardsToShow.Count);
            shown.Add(page);
            if (page == stopAt)
            {
                break;
            }

            app.Run(0.5f);
            onEachPage?.Invoke(page);
            // Results played again after their chest was paid say so, and open no chest.
            if (page == "Achievements" && !Scenes.Find<PostBattleAchievementsView>()!.button.IsActive)
            {
                app.OpenAchievementChest();
                if (afterAchievementChest is not null)
                {
                    app.Run(1);
                    afterAchievementChest();
                }
            }

            app.Tap(page == "Fragments" ? "Collect" : "Next");
            app.RunUntil(() => SurveyIsOpen || (Results.currentViewIndex, Results.cardsToShow.Count) != turn, $"{page} never moved on");
        }

        return shown;
    }

    /// <summary>Taps the achievement chest that the results' achievements step opens until it has closed.</summary>
    public static void OpenAchievementChest(this AppDriver app)
    {
        app.RunUntil(() => Scenes.Find<AchievementChestInterstitialController>() is not null, "the achievement chest never opened");
        for (var tap = 0; tap < 20 && Scenes.Find<AchievementChestInterstitialController>() is not null; tap++)
        {
            if (Sight.Pressables().Any(pressable => pressable.Target.Name == "ChestOpening"))
            {
                app.Tap("#ChestOpening");
            }

            app.Run(1.5f);
        }

        app.RunUntil(() => Scenes.Find<AchievementChestInterstitialController>() is null, "the achievement chest never closed");
    }

    /// <summary>Rates the workout and its questions, leaves a note, submits and, unless told not to, closes the share panel.</summary>
    public static void AnswerSurvey(this AppDriver app, int overall, int[] questions, string note, bool closeShare = true)
    {
        app.RunUntil(() => SurveyIsOpen, "the survey never opened");
        app.Run(1);
        TapStar(app, Survey._mainStarRatingSection, overall);
        foreach (var (index, stars) in questions.Index())
        {
            TapStar(app, Survey._subSectionStarRatings[index], stars);
            app.Run(0.5f);
        }

        if (note.Length > 0)
        {
            app.Tap("#FeedbackField");
            app.Type(note);
            app.Run(0.5f);
        }

        app.Tap("Submit");
        app.WaitFor("Share Your Workout");
        if (!closeShare)
        {
            return;
        }

        app.Tap("Done");
        app.RunUntil(() => !SurveyIsOpen && !Results.rollOutStarted, "the survey never closed");
        app.Run(1);
    }

    /// <summary>The whole of the results, answered with four stars.</summary>
    public static List<string> WalkThroughResults(this AppDriver app)
    {
        var shown = app.TapThroughResults();
        app.AnswerSurvey(4, [.. Enumerable.Repeat(3, Survey._subSectionStarRatings.Count)], "");
        return shown;
    }

    /// <summary>Closes the level-up pop-ups that a log-in after new levels shows, one after another.</summary>
    public static int CloseLevelUpPopUps(this AppDriver app)
    {
        var closed = 0;
        for (app.Run(2); Scenes.Find<LevelUpPopupView>(includeInactive: true)?.uiView.IsShown == true; app.Run(2))
        {
            app.Tap("Continue");
            closed++;
        }

        return closed;
    }

    public static void TapStar(AppDriver app, StarRatingSectionController row, int stars)
    {
        var star = row.Object.Children.Single(child => child.Name == $"Star {stars}");
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(star).Center));
    }
}

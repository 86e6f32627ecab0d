namespace Corvane.Journeys;

/// <summary>After a member scrolls, the driver reads, waits for and taps what the scroll brought into view.</summary>
public sealed class SightJourneys
{
    /// <param name="opening">The steps after log-in that open the view, split at ';'.</param>
    /// <param name="scroll">A drag, a fling or a turn of the wheel.</param>
    /// <param name="brought">A text out of sight until the scroll, and the others that must list with it.</param>
    [Theory]
    // The card pop-up's levels table, whose cells are laid out without height and draw their figures past it.
    [InlineData("tap \"Cards\"; wait \"View All Champions\"; tap \"Windja\"; wait \"About\"", "drag 187 600 187 350 0.5", "472", "507", "541")]
    // A list that recycles its rows, turned by the wheel.
    [InlineData("tap #MoreTab; tap \"Achievements\"", "wheel 220 500 6", "5,000 Cable Squat Reps", "4,713 / 5,000")]
    // The store's page of kept pictures, flung to its end.
    [InlineData("tap #StoreTab", "drag 187 650 187 450 0.1", "SHAKER BOTTLE", "In Real Life Items")]
    // A page on the more tab's stack, dragged to its end.
    [InlineData("tap #MoreTab; tap \"Settings\"", "drag 187 600 187 150 0.5", "Log Out", "App Version")]
    public void WhatAScrollBringsIntoViewCanBeReadAndWaitedFor(string opening, string scroll, string brought, params string[] alongside)
    {
        using var data = new DataFolder();
        string[] steps =
        [
            "login ava",
            .. opening.Split(';', StringSplitOptions.TrimEntries),
            "settle",
            $"gone \"{brought}\"",
            scroll,
            "settle",
            $"wait \"{brought}\"",
            "texts",
        ];

        var printed = Launch.Drive(data, steps, "--now", "2026-03-10T18:00Z").Finish();

        // A text is listed in quotes, as in "App Version: 1.0.0".
        Assert.All([brought, .. alongside], text => Assert.Contains($"\"{text}", printed, StringComparison.Ordinal));
    }
}

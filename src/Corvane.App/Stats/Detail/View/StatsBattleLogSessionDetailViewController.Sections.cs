/*
 * Fills the page below its header for one session: the muscle diagram, the volume pie with its
 * legend, the comparison rows, the achievements, the workout log and the volume change.
 * SetupForSessionIndex calls the setup methods in a fixed order, and SetupAchievementLog comes
 * last because it measures the page once the other sections are filled. Rows, slices and labels
 * are made on first need, kept in the lists of the class and filled again for the next session, so
 * each pass must rewrite or hide whatever the last one left. A missing statsDataController counts
 * as zeros and empty lists.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The muscles, the comparison with the session before, and the workout log.
public sealed partial class StatsBattleLogSessionDetailViewController
{
    private const float FemaleDiagramWidth = 2817;
    private const float MaleDiagramWidth = 2643;
    private const float DiagramHeight = 3031;
    /// <summary>
    /// Regions below a tenth of a percent of the hardest worked region are left out of the diagram.
    /// </summary>
    private const float LeastShownShare = 0.001f;
    private const float WorkedShare = 0.01f;
    /// <summary>
    /// One-rep-max differences up to this size show as +0; the level has its own, finer limit
    /// because its change is printed with two decimals.
    /// </summary>
    private const float OrmTolerance = 0.09f;
    private const float LevelTolerance = 0.009f;
    /// <summary>
    /// Distance between log rows as a multiple of the template's height, which leaves a gap of 2.5
    /// percent.
    /// </summary>
    private const float LogRowSpacing = 1.025f;
    private const float ContentMargin = 80;
    private const string Unchanged = "999999";

    /// <summary>
    /// Brings the picture's own units down to page size: the male diagram becomes about 330.4 by
    /// 330.4 (2643 × 0.125 and 3031 × 0.109), the female one about 352.1 wide at the same height.
    /// </summary>
    private static readonly Vector3 DiagramScale = new(0.125f, 0.109f, 0.109f);

    private void SetupMuscles(int sessionIndex)
    {
        var data = statsDataController;
        var regions = (data?.AllMuscleGroupTypesForAllDirectAttackIds() ?? []).ToList();
        // Shares are measured against the most used region, not the total, so they need not add up
        // to 1. The list runs parallel to regions, and index is the only link between the two.
        var shares = regions.Select(region =>
            data?.PercentageOfWorkoutUsedOnMuscleGroupForSessionIndex(region, sessionIndex, relativeToHighestNotTotal: true) ?? 0).ToList();
        // Going backwards keeps the indexes still to be visited valid after a removal, and both
        // lists lose the same index so that they stay in step.
        for (var index = regions.Count - 1; index >= 0; index--)
        {
            if (shares[index] < LeastShownShare)
            {
                regions.RemoveAt(index);
                shares.RemoveAt(index);
            }
        }

        var full = highMuscleUsageLabelBackground.Color;
        // A share of 0.5 gives the colour halfway between white and the "high" swatch of the key;
        // the clamp holds the blend between those two ends.
        Color[] colours = [.. shares.Select(share => Color.Lerp(Color.White, full, Math.Clamp(share, 0, 1)))];
        var female = ServerDataManager.Required.UserGenderIsFemale();
        maleMuscleGroupDiagramController.SetupForMuscleDiagramGroupTypes(female, [.. regions], colours);
        var diagram = maleMuscleGroupDiagramController.Object;
        diagram.Size = new Vector2(female ? FemaleDiagramWidth : MaleDiagramWidth, DiagramHeight);
        diagram.LocalScale = DiagramScale;

        // The pie is optional to the page: a failure of these kinds is logged and the slices are
        // hidden, while the sections set up afterwards still run. The next pass that succeeds
        // turns the slices on again.
        try
        {
            SetupVolumePie(sessionIndex);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error("Percentage bar creation error: " + failure.Message);
            foreach (var slice in createdPercentageBarBgs)
            {
                slice.Object.SetActive(false);
            }
        }
    }

    private void SetupVolumePie(int sessionIndex)
    {
        // TotalNum serves as the number of groups, so the enum's real values must run from 0
        // without gaps for the casts below to hold.
        var groups = (int)StatsDataMuscleGroupType.TotalNum;
        while (createdPercentageBarBgs.Count < groups)
        {
            // The count before adding is the new slice's group number, which ties slice, swatch
            // and legend label to one index.
            var index = createdPercentageBarBgs.Count;
            var slice = percentageBarItemTemplate.Instantiate();
            slice.Color = index < percentageBarReferenceSwatches.Count ? percentageBarReferenceSwatches[index].Color : Color.White;
            createdPercentageBarBgs.Add(slice);
            // Legend labels are not created but found beside the swatch, under the same parent. A
            // missing one throws, and SetupMuscles catches it.
            createdPercentageBarLabels.Add(percentageBarReferenceSwatches.ElementAtOrDefault(index)?.Object.Parent?.GetInChildren<Label>()
                ?? throw new InvalidOperationException("A legend swatch has no label."));
        }

        var shares = Enumerable.Range(0, groups)
            .Select(group => statsDataController?.PercentageOfTotalVolumeForStatsMuscleGroup((StatsDataMuscleGroupType)group, sessionIndex) ?? 0)
            .ToArray();
        var (start, largest, sum) = (0f, 0, 0);
        var percents = new int[groups];
        List<string> worked = [];
        for (var group = 0; group < groups; group++)
        {
            var slice = createdPercentageBarBgs[group];
            slice.FillAmount = shares[group];
            // Each slice is turned by the sum of the shares before it, starting at 180 degrees:
            // after a first share of 0.25 the second slice stands at 90.
            slice.Object.LocalEulerAngles = new Vector3(0, 0, (start * -360) + 180);
            start += shares[group];
            if (shares[group] > WorkedShare)
            {
                worked.Add(((StatsDataMuscleGroupType)group).ToString());
            }

            percents[group] = (int)MathF.Round(shares[group] * 100, MidpointRounding.ToEven);
            // The strict comparison keeps the first of several equal groups as the largest.
            if (group == 0 || shares[group] > shares[largest])
            {
                largest = group;
            }

            createdPercentageBarLabels[group].Text = Legend(group, percents[group]);
            slice.Object.SetActive(true);
            createdPercentageBarLabels[group].Object.SetActive(true);
            sum += percents[group];
        }

        // The shown shares add up to 100: the largest group takes what rounding left over.
        if (percents[largest] >= 1 && sum != 100)
        {
            createdPercentageBarLabels[largest].Text = Legend(largest, percents[largest] + 100 - sum);
        }

        bodyPartsWorkedContentLabel.Text = string.Join(", ", worked);
    }

    private static string Legend(int group, int percent) =>
        ((StatsDataMuscleGroupType)group).ToString() + ": " + percent.ToString(CultureInfo.CurrentCulture) + "%";

    private void SetupPreviousBattle(int sessionIndex)
    {
        // The rows must exist before the loop, which takes row and exercise by the same index.
        CreatePreviouseWorkoutDeltaSection();
        foreach (var (index, id) in ComparedExercises.Index())
        {
            FillComparison(previousWorkoutDeltaSections[index], index, id, sessionIndex);
        }
    }

    private void CreatePreviouseWorkoutDeltaSection()
    {
        var template = previousSessionExerciseDeltaItemTemplate.Prototype.Object;
        while (previousWorkoutDeltaSections.Count < ComparedExercises.Length)
        {
            var row = previousSessionExerciseDeltaItemTemplate.Instantiate();
            // The new row is not in the list yet, so the count is its own index: the first lies on
            // the template, the third two heights lower. Rows already made keep their place.
            row.Object.AnchoredPosition = template.AnchoredPosition - new Vector2(0, template.Height * previousWorkoutDeltaSections.Count);
            previousWorkoutDeltaSections.Add(row);
        }
    }

    private void FillComparison(StatsBattleLogSessionDetailDeltaPreviousItemController row, int index, string id, int sessionIndex)
    {
        var (data, culture) = (statsDataController, CultureInfo.CurrentCulture);
        // Both calls pass the same session; amFirst picks the side of the comparison, true for
        // this session's value and false for the earlier one.
        var ormNow = data?.ORMValueForSessionAtIndex(sessionIndex, id, amFirst: true) ?? 0;
        var ormPrev = data?.ORMValueForSessionAtIndex(sessionIndex, id, amFirst: false) ?? 0;
        var levelNow = data?.ExerciseLevelForDirectAttackForSessionIndex(id, sessionIndex, amFirst: true) ?? 0;
        var levelPrev = data?.ExerciseLevelForDirectAttackForSessionIndex(id, sessionIndex, amFirst: false) ?? 0;
        var ormChanged = Math.Abs(ormNow - ormPrev) > OrmTolerance;
        var levelChanged = Math.Abs(levelNow - levelPrev) > LevelTolerance;

        var name = (cardsDataController?.NameForUnitId(id) ?? id).ToUpperInvariant();
        // Two exercises carry a fixed detail text, while the others show their exercise name in
        // brackets.
        row.titleLabel.Text = id switch
        {
            CardData.FlameTowerShortCode => name + " " + CardData.FlameTowerSubDetailText,
            CardData.TeslaCoilShortCode => name + " " + CardData.TeslaCoilSubDetailText,
            _ => name + " (" + (cardsDataController?.ExerciseNameForDirectAttackUnitId(id) ?? "").ToUpperInvariant() + ")",
        };
        row.titleBoldLabel.Text = name;
        row.volumeLabel.Text = "Volume: " + (data?.WeightLiftedForDirectAttackIdForSessionIndex(id, sessionIndex) ?? 0).ToString("N0", culture) + " lbs.";
        row.workLabel.Text = "Work: " + (data?.WorkForDirectAttackIdForSessionIndex(id, sessionIndex) ?? 0).ToString("N0", culture) + " ft*lbs";
        // Only a gain gets a sign here, since a negative number formats with its own minus.
        var levelSuffix = levelChanged
            ? "  <color=#" + Colour(levelNow, levelPrev) + ">" + (levelNow > levelPrev ? "+" : "") + (levelNow - levelPrev).ToString("F2", culture) + "</color>"
            : "  <color=#999999>+0</color>";
        row.levelChangeLabel.Text = "Level " + levelNow.ToString("F1", culture) + levelSuffix;
        // Icons are picked by row, so directAttackIconSprites must follow the order of
        // ComparedExercises.
        row.triangleIcon.Picture = row.directAttackIconSprites.ElementAtOrDefault(index);
        row.ormValueChangeLabel.Text = "ORM: <b>" + Trimmed(ormNow) + " Lbs.</b>";
        var sign = ormNow > ormPrev ? "+" : "";
        row.ormWeightChangeLabel.Text = !ormChanged
            ? "<color=#999999>+0</color>"
            : "<color=#" + Colour(ormNow, ormPrev) + ">" + sign + Trimmed(ormNow - ormPrev) + " Lbs. / " + sign
                + Trimmed((ormNow - ormPrev) * 100 / ormNow) + "%</color>";

        // Runs after the labels are filled so that its texts win. Missing data counts as an
        // exercise not done, and the row stays visible with its title and this note.
        if (data?.SessionAtIndexContainsDirectAttackId(sessionIndex, id) != true)
        {
            (row.ormValueChangeLabel.Text, row.ormWeightChangeLabel.Text, row.volumeLabel.Text, row.workLabel.Text) = ("", "", "", "");
            row.levelChangeLabel.Text = "<color=#999999>No Data Recorded Yet.</color>";
        }

        row.Object.SetActive(true);
    }

    // Darker than the game's own greens and reds, so that the changes read at 4.5:1 on the white card.
    private const string GainColour = "1A7F37";
    private const string LossColour = "C62828";
    private const string UnchangedColour = "6B7280";

    /// <summary>
    /// Equal values would get the loss colour, so callers check for a change first.
    /// </summary>
    private static string Colour(float now, float before) => now > before ? GainColour : LossColour;

    /// <summary>
    /// With a point as decimal separator, 62.0 becomes "62" and 62.5 stays as it is.
    /// </summary>
    private static string Trimmed(float value) => value.ToString("F1", CultureInfo.CurrentCulture).Replace(".0", "", StringComparison.Ordinal);

    private int PrepareAchievementSectionAndReturnCount(int sessionIndex)
    {
        if (achievementsItemTemplate is null)
        {
            Log.Error("No achievements per session template was passed to battle log session detail view controller, skipping section");
            return 0;
        }

        // The list is handed over before the section is shown and its items are counted. Null data
        // gives an empty list, which clears the previous session's achievements.
        achievementsItemTemplate.AchievementsToShow = statsDataController?.AchievementsEarnedForSessionIndex(sessionIndex) ?? [];
        achievementsItemTemplate.Object.SetActive(true);
        return achievementsItemTemplate.AchievementItemInfos.Count;
    }

    private void SetupAchievementLog(int sessionIndex, int achievementCount, StatsDataSessionDataItem item)
    {
        workoutLogSectionTitle.Text = item.SessionStartDateTime is { } start
            ? string.Format(CultureInfo.CurrentCulture, "Full Workout Battle Log - {0:MMM dd, yyyy}", start)
            : "";

        var data = statsDataController;
        var count = data?.NumberOfWorkoutLogItemsForSessionIndex(sessionIndex) ?? 0;
        var template = workoutLogItemTemplate.Prototype.Object;
        createWorkoutLogItems ??= new(2 * count);
        // Adds only the rows still lacking: after a session with 12 entries, one with 15 creates
        // three more and one with 8 creates none.
        for (var index = createWorkoutLogItems.Count; index < count; index++)
        {
            var row = workoutLogItemTemplate.Instantiate(active: false);
            row.Object.AnchoredPosition = new Vector2(template.AnchoredPosition.X, template.AnchoredPosition.Y - (template.Height * LogRowSpacing * index));
            createWorkoutLogItems.Add(row);
        }

        StatsBattleLogSessionDetailWorkoutLogItemController? last = null;
        foreach (var (index, row) in createWorkoutLogItems.Index())
        {
            // Rows beyond this session's count belong to a longer log shown earlier and are
            // hidden, not destroyed.
            if (index < count && data is not null)
            {
                row.SetWorkoutLogInfo(index, data.WorkoutLogInfoForItemIndexForSessionIndex(index, sessionIndex));
                row.Object.SetActive(true);
                last = row;
            }
            else
            {
                row.Object.SetActive(false);
            }
        }

        // The bottom edge of the last used row gives the height: with the template at -40 and 100
        // high, the third row lies at -245 and the section becomes 345. An empty log keeps just
        // its title. This must be set before the page is measured below.
        fullBattleLogSection.Height = last is null
            ? workoutLogSectionTitle.Object.Height
            : Math.Abs(last.Object.AnchoredPosition.Y) + last.Object.Height;
        _ = achievementCount;
        SetContentHeightWhenPossible(GetHeightOfScrollContent());

        try
        {
            achievementsItemTemplate?.sessionWasOnboardSession = data?.SessionIsOnboardingForSessionIndex(sessionIndex) ?? false;
        }
        catch (InvalidOperationException)
        {
            // The onboarding flag only changes a note's wording.
        }

        ShowVolumeChange(sessionIndex);
    }

    private float GetHeightOfScrollContent()
    {
        if (transformMainContent.IsDestroyed)
        {
            Log.Error("cannot find the main box where all the content are stored (Main Content)");
            return ContentMargin;
        }

        // Heights are read only after the layout is rebuilt, because sections have just been
        // filled, shown or hidden.
        transformMainContent.RebuildLayout();
        // The gap counts once per active child: three children of 500 with a gap of 10 give 1500 +
        // 30 + 80 = 1610.
        return transformMainContent.Children.Where(child => child.IsActive).Sum(child => child.Height)
            + (transformMainContent.Get<StackLayout>()?.Gap ?? 0) * transformMainContent.Children.Count(child => child.IsActive) + ContentMargin;
    }

    private void ShowVolumeChange(int sessionIndex)
    {
        var data = statsDataController;
        var now = data?.TotalWeightLiftedForSessionIndex(sessionIndex) ?? 0;
        var before = data?.TotalWeightLiftedForSessionIndex(sessionIndex - 1) ?? 0;
        var text = percentageChangeText;
        // Index 0 is the oldest loaded session, and it is the first ever only when no more
        // sessions remain to be loaded.
        if (sessionIndex == 0 && data?.HasMoreSessions != true)
        {
            text.Text = "<color=#aaaaaa>FIRST SESSION</color>";
            text.Object.SetActive(true);
            return;
        }

        // Without the total before it, the oldest loaded session shows no change.
        if (sessionIndex == 0 || now < 1 || before < 1)
        {
            text.Object.SetActive(false);
            return;
        }

        // The guard above keeps the divisor at 1 or more. A total of 12,000 after 10,000 gives 20,
        // shown as +20.0%.
        var percent = (now - before) / before * 100;
        var formatted = percent.ToString("F1", CultureInfo.CurrentCulture);
        // The test is made on the rounded text, so a rise of 0.04 percent, which formats as "0.0",
        // reads as a neutral +0.
        var start = formatted == 0f.ToString("F1", CultureInfo.CurrentCulture) ? $"<color=#{UnchangedColour}>+0"
            : percent > 0 ? $"<color=#{GainColour}>+" + formatted
            : $"<color=#{LossColour}>" + formatted;
        text.Text = start + "% from\nprevious battle</color>";
        text.Object.SetActive(true);
    }
}

/*
 * Reads a session's JSON into the item's own fields: the start, the records per exercise, the sums
 * for either side, the member's workout log and the decks. Numbers arrive as text at typed paths,
 * so they pass through Text and then a conversion. ReadSets fills the log first, ReadEntities
 * inserts its lines by time, and SetRestTimes must follow both because it needs the final order.
 * The parse runs on a worker thread, and the main thread takes the item over once that thread has
 * ended.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The parse, in the order that the constructor runs it.
public sealed partial class StatsDataSessionDataItem
{
    private static readonly DateTime EarliestStart = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private void ReadStartTime()
    {
        var start = _sessionJsonData.GetValueAtPath(Session + "StartTime.S", DateTime.MinValue);
        // A missing date reads as MinValue, which is below the limit, so the start becomes null
        // instead of a date in the year 1.
        SessionStartDateTime = start > EarliestStart ? start : null;
    }

    private void ReadExerciseRecords()
    {
        var path = Session + "DDAdvSummary.M.DDAdvRecords.L";
        for (var index = 0; index < _sessionJsonData.GetCountOfListAtPath(path); index++)
        {
            var record = $"{path}[{index}].M.";
            var (orm, level, name) = (Text(record + "FinalORM.N"), Text(record + "FinalLevel.N"), Text(record + "ExerciseName.S"));
            // A record can be used in part: without an ORM its level is still kept below, but
            // without a name nothing is, as the name is the key.
            if (string.IsNullOrEmpty(orm) || string.IsNullOrEmpty(name))
            {
                Log.Warning("Failed to load exercise details at index: " + index);
            }
            else if (float.TryParse(orm, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                // The invariant culture makes 102.5 read the same on a device that writes decimal
                // commas. A later record of the same exercise replaces the earlier one.
                _sessionOrMsByExerciseName[name] = value * KOrmMultiplier;
            }
            else
            {
                Log.Warning("Couldn't parse orm float val: " + 0);
            }

            if (!string.IsNullOrEmpty(name))
            {
                _finalExerciseLevelsByExerciseName[name] = FloatForJSONString(level);
            }
        }
    }

    private void ReadSets()
    {
        for (var index = 0; index < Math.Max(0, _sessionJsonData.GetCountOfListAtPath(Sets)); index++)
        {
            var set = $"{Sets}[{index}].";
            // A set without the flag counts as the opponent's.
            var ownSet = _sessionJsonData.GetValueAtPath(set + "UserSet.BOOL", false);
            var exercise = Text(set + "Exercise.S") ?? "";
            // The text below names the second kind Supercharged and the third Hysterical; the
            // total takes in all three, so 8, 2 and 1 make 11.
            int[] reps = [.. Enumerable.Range(0, 3).Select(kind => IntegerForJSONString(Text($"{set}RepCount.L[{kind}].N")))];
            var volume = IntegerForJSONString(Text(set + "SimpleVolume.N"));

            AddValueToKeyOfDictionary(1, exercise, ownSet ? _setCountSumsByExerciseName : _opponentSetCountSumsByExerciseName);
            foreach (var count in reps)
            {
                AddValueToKeyOfDictionary(count, exercise, ownSet ? _repCountSumsByExerciseName : _opponentRepCountSumsByExerciseName);
            }

            AddValueToKeyOfDictionary((float)volume, exercise, ownSet ? _simpleVolumeSumsByExerciseName : _opponentSimpleVolumeSumsByExerciseName);
            AddValueToKeyOfDictionary(
                (float)IntegerForJSONString(Text(set + "TotalWork.N")), exercise, ownSet ? _workSumsByExerciseName : _opponentWorkSumsByExerciseName);

            // The fourth kill count is the crystals. ReadEntities adds to the same totals, so
            // neither loop alone gives the full number.
            var kills = IntegerForJSONString(Text(set + "KillCount.L[3].N") ?? "0");
            // The opponent's sets end here: muscle volumes and log lines are made from the
            // member's only.
            if (!ownSet)
            {
                _crystalsDestroyedByOpponent += kills;
                continue;
            }

            _crystalsDestroyedByUser += kills;
            AddMuscleVolumes(set, index);

            var unitId = DirectAttackIdForExerciseName(exercise);
            var orm = FloatForJSONString(Text(set + "RawPerfORM.N")) * KOrmMultiplier;
            var text = "Difficulty Selected: " + Text(set + "WeightLevel.S") + "\nTotal Reps: " + reps.Sum() + "\n(Supercharged: "
                + reps[1] + ", Hysterical: " + reps[2] + ")\nEstimated One Rep Max: " + orm.ToString("F2", CultureInfo.CurrentCulture)
                + " Lbs.\nTotal Volume: " + volume.ToString("N0", CultureInfo.CurrentCulture)
                + (unitId.Contains("BE", StringComparison.Ordinal)
                    ? " Lbs.\n"
                    : " Lbs.\nTotal Damage: " + IntegerForJSONString(Text(set + "DamageDealt.N")).ToString("N0", CultureInfo.CurrentCulture) + " HP");
            // Appended in the order of the JSON list, without sorting, and with a time that
            // SetRestTimes later makes relative. A missing clock becomes -1 and is then raised to
            // 0.
            _allWorkoutLogInfos.Add(new WorkoutLogInfo
            {
                unitId = unitId,
                timeIntoWorkout = SecondsIntoWorkout(set),
                gameClockTimeLeft = Math.Max(0, IntegerForJSONString(Text(set + "GameClock.N") ?? "-1")),
                statsSectionText = text,
            });
        }
    }

    private void AddMuscleVolumes(string set, int index)
    {
        var count = _sessionJsonData.GetCountOfListAtPath(set + "MuscleGroupVolume.L");
        if (count <= 0)
        {
            Log.Error("No muscle group volume entries found for entity index: " + index);
            return;
        }

        // Grows to the longest list seen so far, padded with 0, so that sets with lists of unequal
        // length still add up by position.
        while (_totalUserMuscleGroupVolumesByType.Count < count)
        {
            _totalUserMuscleGroupVolumesByType.Add(0);
        }

        for (var group = 0; group < count; group++)
        {
            _totalUserMuscleGroupVolumesByType[group] += IntegerForJSONString(Text($"{set}MuscleGroupVolume.L[{group}].N"));
        }
    }

    private void ReadEntities()
    {
        for (var index = 0; index < Math.Max(0, _sessionJsonData.GetCountOfListAtPath(Entities)); index++)
        {
            var entity = $"{Entities}[{index}].";
            int[] kills = [.. Enumerable.Range(0, 4).Select(kind => IntegerForJSONString(Text($"{entity}KillCount.L[{kind}].N") ?? "0"))];
            if (!_sessionJsonData.GetValueAtPath(entity + "UserEntity.BOOL", false))
            {
                _crystalsDestroyedByOpponent += kills[3];
                _opponentUnitsDeployed++;
                continue;
            }

            _crystalsDestroyedByUser += kills[3];
            // Counted before the checks below, so a minion or an entity with an unusable id is a
            // deployed unit without a log line.
            _userUnitsDeployed++;
            var unitId = (Text(entity + "EntityType.S") ?? "0") == "Pet" ? CardData.FireHawkShortCode : Text(entity + "EntitySubID.S");
            if (unitId is not { Length: 4 } || IsUnitAMinion(unitId))
            {
                continue;
            }

            var line = new WorkoutLogInfo
            {
                unitId = unitId,
                timeIntoWorkout = SecondsIntoWorkout(entity),
                gameClockTimeLeft = IntegerForJSONString(Text(entity + "GameClock.N") ?? "-1") is var clock && clock >= 1 ? clock : 0,
                statsSectionText = EntityText(entity, unitId, kills.Sum()),
            };

            // After the last line that is strictly earlier, so before lines of the same time.
            var before = _allWorkoutLogInfos.FindLastIndex(other => other.timeIntoWorkout < line.timeIntoWorkout);
            // When no line is earlier, the search gives -1 and the new one goes first. With lines
            // at 10, 20 and 20 seconds, another at 20 goes to position 1.
            _allWorkoutLogInfos.Insert(before + 1, line);
        }
    }

    /// <summary>
    /// A part appears only when its value is above zero: 2 kills and a lifespan of 12, with the
    /// rest at 0, give two lines. The kills are the sum of all four kinds, crystals included.
    /// </summary>
    private string EntityText(string entity, string unitId, int kills)
    {
        var (build, lifespan) = (Text(entity + "SetDuration.N") ?? "0", Text(entity + "LifetimeSeconds.N") ?? "0");
        var damage = IntegerForJSONString(Text(entity + "DamageDealt.N") ?? "0");
        return (kills >= 1 ? "Kill Count: " + kills + "\n" : "")
            + (FloatForJSONString(build) > 0 ? "Total Build Time: " + build + " seconds\n" : "")
            + (FloatForJSONString(lifespan) > 0 ? "Lifespan: " + lifespan + " seconds\n" : "")
            + (damage >= 1 && !unitId.Contains("BE", StringComparison.Ordinal)
                ? "Total Damage: " + damage.ToString("N0", CultureInfo.CurrentCulture) + " HP\n"
                : "");
    }

    private float SecondsIntoWorkout(string item) =>
        (float)(_sessionJsonData.GetValueAtPath(item + "DateTime.S", DateTime.MinValue) - StartDateTime()).TotalSeconds;

    /// <summary>Each line's rest runs to the next one, and the log's clock starts at its first line.</summary>
    private void SetRestTimes()
    {
        if (_allWorkoutLogInfos.Count == 0)
        {
            return;
        }

        // Kept before the loop, which sets the first line's own time to 0.
        var first = _allWorkoutLogInfos[0].timeIntoWorkout;
        for (var index = 0; index < _allWorkoutLogInfos.Count; index++)
        {
            var line = _allWorkoutLogInfos[index];
            // The next line still holds its unshifted time, so the rest must be worked out before
            // this line is shifted. Times of 30, 75 and 90 give rests of 45, 15 and -1, and end as
            // 0, 45 and 60; -1 marks the last line.
            line.restTime = index + 1 < _allWorkoutLogInfos.Count ? _allWorkoutLogInfos[index + 1].timeIntoWorkout - line.timeIntoWorkout : -1;
            line.timeIntoWorkout -= first;
            _allWorkoutLogInfos[index] = line;
        }
    }

    private void ReadDecks()
    {
        foreach (var (deck, side) in new[] { ("UserUnitDeck", true), ("ChalUnitDeck", false) })
        {
            // All six slots are read, and a missing card still adds an entry to both lists, so a
            // card and its level share an index.
            for (var index = 0; index < 6; index++)
            {
                var card = $"{Session}UnitDeckSummary.M.{deck}.L[{index}].M.";
                (side ? _userDeck : _opponentDeck).Add(Text(card + "UnitID.S"));
                (side ? _userDeckLevels : _opponentDeckLevels).Add(IntegerForJSONString(Text(card + "UnitCardLevel.N")));
            }
        }

        var attacks = Session + "ExDeckSummary.M.UserDDDeck.L";
        for (var index = 0; index < _sessionJsonData.GetCountOfListAtPath(attacks); index++)
        {
            // An exercise without a code is left out, so positions in this deck need not match
            // those in the JSON.
            if (DirectAttackIdForExerciseName(Text($"{attacks}[{index}].M.ExerciseName.S")) is { Length: > 0 } code)
            {
                _userDirectAttacksDeck.Add(code);
            }
        }
    }
}

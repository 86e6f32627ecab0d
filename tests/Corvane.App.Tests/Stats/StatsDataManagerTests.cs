/*
 * Runs StatsViewDataManager against the fixture's server: loading sessions page by page, noticing
 * a new workout, logging out in the middle of a load and comparing two opened sessions. A load
 * reports through two callbacks, counted in _battleLogs and _histories, and Load waits for the
 * history one before it returns. Session indices run from the oldest at 0 to the newest at the
 * end, so older pages shift the indices already known.
 */
using Corvane.Server;

namespace Corvane.App.Tests.Stats;

public sealed class StatsDataManagerTests : IDisposable
{
    private readonly GymFixture _gym = new();
    private int _battleLogs;
    private int _histories;

    public void Dispose() => _gym.Dispose();

    [Fact]
    public void PagesGrowByThreeAndAFullLoadStartsAgainFromTheNewestSession()
    {
        var manager = LogIn("ava");
        Load(manager, incrementing: false);
        Assert.Equal((10, 10, 1, 1), (manager.totalActualSessions, manager.TotalNumberOfSessions(), _battleLogs, _histories));
        var newest = manager.SessionIdForSessionIndex(9);

        // Each further load asks for three times as many as the one before: 10, then 30, then 90,
        // which makes 130.
        Load(manager, incrementing: true);
        Load(manager, incrementing: true);
        // The manager's own count stops at 100 while the collection holds all 130, so the two must
        // not be used for each other.
        Assert.Equal((130, 100, 130), (manager.totalActualSessions, manager.TotalNumberOfSessions(), manager.currentDataCollection?.TotalNumberOfSessions()));
        Assert.Equal(newest, manager.SessionIdForSessionIndex(129));
        Assert.Equal(130, manager.currentLogs?.GetAllSessionIds()?.Distinct().Count());
        Assert.True(manager.AllDataHasLoaded);
        Assert.NotEmpty(manager.exerciseLogs ?? []);

        // A workout since: the next full load shows it on top, once, and nothing older is appended.
        Gym.Run(_gym.World.Folder, _gym.World.Clock, ["workout", "ava"], TextReader.Null, TextWriter.Null);
        // Null means that no answer has come yet, which keeps a slow answer apart from one that
        // says nothing is new.
        bool? changed = null;
        manager.CheckForNewData(answer => changed = answer);
        _gym.RunUntil(() => changed is not null);
        Assert.True(changed);
        Load(manager, incrementing: false);
        // A full load replaces the list but keeps the page size reached, so 90 sessions remain of
        // the 130. The new workout takes index 89 and moves the former newest to 88.
        Assert.Equal(90, manager.totalActualSessions);
        Assert.Equal(newest, manager.SessionIdForSessionIndex(88));
        Assert.NotEqual(newest, manager.SessionIdForSessionIndex(89));
        Assert.Equal(90, manager.currentLogs?.GetAllSessionIds()?.Distinct().Count());
    }

    [Fact]
    public void AMemberWithoutSessionsStillCompletesALoadOfNothing()
    {
        var manager = LogIn("noor");
        Load(manager, incrementing: false);
        // Both callbacks still come once, so a page waiting for them does not wait forever on a
        // member without sessions.
        Assert.Equal((0, 1, 1), (manager.TotalNumberOfSessions(), _battleLogs, _histories));
        Assert.True(manager.AllDataHasLoaded);
    }

    [Fact]
    public void ALogOutForgetsTheMemberAndDropsTheRepliesStillOnTheirWay()
    {
        var manager = LogIn("ava");
        Load(manager, incrementing: false);
        // The manager is called directly because Load would wait for the reply, and here the log
        // out has to come while it is still on its way.
        manager.LoadNewData(_ => _histories++, () => _battleLogs++, isIncrementingLoad: true);
        manager.UserWillLogOutOfAccount();
        _gym.Settle();

        // Both counters stay at 1 from the first load, so the late replies reached no callback.
        // The collection still exists but is empty, and the page size is back at its first value.
        Assert.Equal((0, 0, 1, 1), (manager.totalActualSessions, manager.currentDataCollection?.TotalNumberOfSessions(), _battleLogs, _histories));
        Assert.Null(manager.currentLogs);
        Assert.Equal(StatsViewDataManager.FirstPageSize, manager.numberOfSessionsToLoad);
    }

    [Fact]
    public void TheOpenedSessionIsComparedWithTheOneBeforeIt()
    {
        var manager = LogIn("ava");
        Load(manager, incrementing: false);
        var collection = manager.currentDataCollection!;
        // The flag decides the place: false stores the session as the one to compare with, true as
        // the one opened.
        var previous = Open(collection, manager.SessionIdForSessionIndex(8)!, amFirst: false);
        var opened = Open(collection, manager.SessionIdForSessionIndex(9)!, amFirst: true);

        Assert.Same(opened, collection.IndividualSessionItem);
        Assert.Same(previous, collection.secondarySessionItem);
        Assert.Equal(manager.TotalWeightLiftedForSessionIndex(9), opened!.TotalWeightLifted());
        Assert.Equal(manager.PlayerScoreForSessionIndex(9), opened.UserScore());
        // With amFirst false the value comes from the comparison session, so the two differ
        // although the index is the same.
        Assert.NotEqual(
            manager.ORMValueForSessionAtIndex(9, "DA01", amFirst: true), manager.ORMValueForSessionAtIndex(9, "DA01", amFirst: false));

        // Once the comparison session is gone, both forms of the question give the same value.
        collection.ForgetComparisonSession();
        Assert.Equal(
            manager.ORMValueForSessionAtIndex(9, "DA01", amFirst: true), manager.ORMValueForSessionAtIndex(9, "DA01", amFirst: false));
    }

    private StatsDataSessionDataItem Open(StatsDataSessionDataCollection collection, string id, bool amFirst)
    {
        // The answer is tracked apart from the item, because a failed request can answer with null
        // and the wait must end then too.
        var (answered, item) = (false, (StatsDataSessionDataItem?)null);
        collection.RetrieveSessionDataForSessionId(id, null, 0, parsed => (answered, item) = (true, parsed), amFirst);
        _gym.RunUntil(() => answered);
        // The fixture's errors become the failure message, so that a missing session shows its
        // cause.
        Assert.True(item is not null, string.Join("\n", _gym.Errors));
        return item;
    }

    private StatsViewDataManager LogIn(string name)
    {
        _gym.LogIn(name);
        return _gym.Hub.NewStatsDataManagerWithUserId(_gym.Hub.LoggedInUserId);
    }

    private void Load(StatsViewDataManager manager, bool incrementing)
    {
        // The count at the start is kept, so that a second or third load waits for its own history
        // and not for an earlier one.
        var histories = _histories;
        manager.LoadNewData(_ => _histories++, () => _battleLogs++, incrementing, () => Assert.Fail("The load failed."));
        _gym.RunUntil(() => _histories > histories);
    }
}

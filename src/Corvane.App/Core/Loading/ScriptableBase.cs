namespace Corvane.Core.General;

/// <summary>A data asset that remembers when it was last refreshed.</summary>
public abstract class ScriptableBase
{
    public int defaultRefreshSeconds = 600;
    public DateTime lastRefresh;

    /// <summary>Dates the last refresh to just over one period ago.</summary>
    public void SetToReload() => lastRefresh = Time.UtcNow.AddSeconds(-(defaultRefreshSeconds + 1));

    public void SetReloaded() => lastRefresh = Time.UtcNow;

    /// <summary>Assets are never trusted to be fresh, whatever their age.</summary>
    public bool ShouldReload() => true;

    public virtual void Initialize(Action<bool>? callback)
    {
        SetToReload();
        callback?.Invoke(true);
    }
}

/// <summary>The battle logs of the member and of the profile being viewed.</summary>
public sealed class ScriptableBattleLogData : ScriptableBase
{
    public List<BattleLogModel> ourCurrentBattleLogs = [];
    public List<BattleLogModel> profileBattleLogs = [];
}

/// <summary>The refresh clock of the social pages.</summary>
public sealed class ScriptableSocialContext : ScriptableBase;

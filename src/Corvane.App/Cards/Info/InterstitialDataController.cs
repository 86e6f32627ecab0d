namespace Corvane.MobileApp;

public sealed class InterstitialDataController : Singleton<InterstitialDataController>
{
    // TODO: the unit descriptions of the four shipped documents; only the arena bosses are loaded so far.
    public ArenaDataGSModel? arenaDataModel;

    private bool _loading;

    /// <summary>True once the arena bosses have arrived.</summary>
    public bool IsInitialized => arenaDataModel?.ArenaData is not null;

    /// <summary>Asks for the arena bosses unless they are there or on their way; a failure lets the next call ask again.</summary>
    public void Initialize()
    {
        if (IsInitialized || _loading || APIManager.Instance is not { } api)
        {
            return;
        }

        _loading = true;
        api.GetArenaBossInfo(reply =>
        {
            _loading = false;
            if (reply.hasError)
            {
                Log.Error($"Could not load the arena bosses: {reply.Error}");
                return;
            }

            arenaDataModel = reply.Data;
        });
    }
}

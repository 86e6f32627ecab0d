namespace Corvane.MobileApp;

/// <summary>The data hub, the log-in flags that it shares, and the managers that its loads wait for.</summary>
public static class HubServices
{
    /// <param name="net">The server access layer. It stays the root, so that it is created before the hub that uses it.</param>
    public static SceneObject Build(SceneObject net)
    {
        var hub = new SceneObject("Server data");
        hub.Add(new LoginStateManager());
        hub.Add(new ServerDataManager { ostrelServerManager = net.Require<OstrelServerDataManager>() });
        hub.Add(new AnalyticsDataManager());
        hub.Add(new WorkoutSurveyController());
        return net.AddChildren(hub);
    }
}

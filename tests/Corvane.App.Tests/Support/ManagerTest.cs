namespace Corvane.App.Tests;

/// <summary>The app's managers without screens, on a scripted back end, with ava signed in.</summary>
public abstract class ManagerTest : IDisposable
{
    protected const string Ava = "ava";

    protected ManagerTest()
    {
        World = new TestWorld(BackEnd);
        Start(Ava);
    }

    protected static ServerDataManager Hub => ServerDataManager.Required;

    protected ScriptedBackEnd BackEnd { get; } = new();

    protected TestWorld World { get; }

    protected UserProfile Profile { get; private set; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Quits, which saves, and starts again on the same data folder.</summary>
    protected void RestartAs(string userId)
    {
        World.Restart();
        Start(userId);
    }

    /// <summary>Lets every request, and those that follow from it, come back.</summary>
    protected void Settle() => World.Step(30);

    private void Start(string userId)
    {
        AppSettings.Use(ScriptedBackEnd.Settings);
        World.Add(CoreServices.Configuration());
        World.Add(MainScene.Services());
        Hub.LoggedInUserId = userId;
        LocalSaveManager.Required.LoadLocalData();
        Hub.currentUserProfile = Profile = new UserProfile { username = userId };
        Settle();
    }
}

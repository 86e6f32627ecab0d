namespace Corvane.Journeys;

/// <summary>The workout photo camera of a battle-log row: the moving feed under the results, flipping, the shutter and the exit.</summary>
public sealed class CameraJourneys
{
    private static CameraARViewController Camera => CameraARViewController.Required;

    [Fact]
    public void ABattleLogRowsCameraShowsTheFeedUnderItsResultsFlipsAndSharesAPhoto() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Tap("#Camera");
        app.RunUntil(() => Camera.cameraRoot.IsActiveInHierarchy && Platform.Camera.IsRunning, "the camera never opened");
        app.WaitUntilGone("Quest progress");
        app.WaitFor("WORKOUT DATE ");
        Assert.True(Sight.Shows("VICTORY") || Sight.Shows("DEFEAT") || Sight.Shows("TIE"), "no result shows");
        Assert.True(Sight.Shows("KCAL") && Sight.Shows("REPS") && Sight.Shows("SETS"));

        // The test feed moves, and flipping takes the other camera.
        var frame = Camera.cameraImage.Picture!.EncodePng();
        app.Run(1);
        Assert.NotEqual(frame, Camera.cameraImage.Picture!.EncodePng());
        var facing = Platform.Camera.Facing;
        app.Tap("#Flip");
        app.Run(0.5f);
        Assert.NotEqual(facing, Platform.Camera.Facing);
        Assert.True(Platform.Camera.IsRunning);

        // The shutter hands the framed photo to the share card, which goes back to the camera when done.
        app.Tap("#Shutter");
        app.Tap("#ShareCardButton");
        app.WaitFor("The picture was saved as");
        app.Tap("#Done");
        app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Shutter"), "the camera never came back");
        Assert.True(Platform.Camera.IsRunning);

        // Escape is the back key here as everywhere: it leaves the camera as its close mark does.
        app.Press("Escape");
        app.RunUntil(() => !Camera.cameraRoot.IsActiveInHierarchy, "the camera never closed");
        Assert.False(Platform.Camera.IsRunning);
        app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Camera"), "the battle log never came back");

        // A new workout's results take the screen from an open camera, and from a photo on its share card.
        app.Tap("#Camera");
        app.RunUntil(() => Camera.cameraRoot.IsActiveInHierarchy && Platform.Camera.IsRunning, "the camera never opened again");
        app.Tap("#Shutter");
        app.WaitFor("Share");
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        app.RunUntil(() => !Camera.cameraRoot.IsActiveInHierarchy, "the camera stayed over the results");
        app.Run(1);
        Assert.False(Platform.Camera.IsRunning, "the camera went on behind the results");
        Assert.False(Scenes.Find<InterstitalScreenShotController>(includeInactive: true)!.rectTransform.IsActive, "the photo stayed over the results");
        app.RunUntil(() => PostBattleInterstitialManager.Required.currentView is not null, "the results never showed");
    });
}

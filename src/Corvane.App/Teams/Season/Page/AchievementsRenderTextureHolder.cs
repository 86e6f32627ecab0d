namespace Corvane.MobileApp;

/// <summary>
/// Moves the picture of rendered achievement icons under another parent after the first frame, where it keeps its place
/// on screen and is drawn above its new siblings.
/// </summary>
public sealed class AchievementsRenderTextureHolder : Component
{
    public SceneObject? myRectTransform;
    public SceneObject? rectTransformToParent;

    protected override void OnCreate() => myRectTransform = Object;

    protected override void OnStart() => StartRoutine(Steps.After(Wait.EndOfFrame, () =>
    {
        if (myRectTransform is { IsDestroyed: false } rect && rectTransformToParent is { IsDestroyed: false } parent)
        {
            rect.SetParent(parent, keepWorldPlacement: true);
            rect.BringToFront();
        }
    }));
}

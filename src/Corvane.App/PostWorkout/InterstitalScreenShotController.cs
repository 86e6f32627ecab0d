namespace Corvane.MobileApp;

/// <summary>The share card.</summary>
public sealed class InterstitalScreenShotController : Component
{
    // TODO: capture the frame and offer it for sharing.
    public void AnimateInForReferenceTransform(
        SceneObject reference, List<SceneObject> content, Action? onClose, float duration, bool showLogo, int shareReward) =>
        NotBuiltPage.Show("Share Card", onClose);

    protected override void OnCreate() => Switchboard.Required.GetScreenShotController = () => this;
}

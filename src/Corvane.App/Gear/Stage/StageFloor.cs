namespace Corvane.MobileApp;

/// <summary>Keeps the platform, and the characters who share it, under the avatar when a screen moves the avatar.</summary>
internal sealed class StageFloor(SceneObject avatars) : Component
{
    protected override void OnLateUpdate() => Object.LocalPosition = avatars.LocalPosition;
}

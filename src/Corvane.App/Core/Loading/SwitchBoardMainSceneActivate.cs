namespace Corvane.Core.General;

/// <summary>Announces a scene that is complete as it stands, and so has no <see cref="PrefabLoader"/>.</summary>
public sealed class SwitchBoardMainSceneActivate : Component
{
    protected override void OnStart() => Switchboard.Instance?.AnnounceMainScene();
}

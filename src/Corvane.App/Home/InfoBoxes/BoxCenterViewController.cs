namespace Corvane.MobileApp;

/// <summary>The frame of an info box. The arena's is a target of the tutorial.</summary>
public sealed class BoxCenterViewController : Component
{
    public required SceneObject background;
    public bool amArena;

    protected override void OnStart()
    {
        if (amArena)
        {
            TutorialOnboardingManager.SharedInstance?.RegisterOnboardingAssociatedUIItem(
                background, OnboardingAssocaitedUIItemType.HomeScreenArenaStatItem);
        }
    }
}

namespace Corvane.MobileApp;

/// <summary>The villain, who taunts the member.</summary>
public sealed class GrolmModelController : Component
{
    private const float GestureFade = 0.05f;

    public required Animator animator;

    public void PlayPointingGesture() => animator.CrossFade("AB01_Point", GestureFade);
}

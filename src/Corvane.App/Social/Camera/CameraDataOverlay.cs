namespace Corvane.MobileApp;

/// <summary>What the selfie camera lays over its picture. Every step does nothing unless an overlay says otherwise.</summary>
public class CameraDataOverlay : Component
{
    public virtual void Init(string[] data) { }

    public virtual void AnimateIn(Action? animationComplete) => animationComplete?.Invoke();

    public virtual void AnimateOut(Action? animationComplete) => animationComplete?.Invoke();

    public virtual void Exit() { }

    public virtual void TakePhoto() { }
}

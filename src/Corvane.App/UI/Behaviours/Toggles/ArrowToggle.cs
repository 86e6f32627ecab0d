/*
 * Each change goes through Toggle, including the start state, so listeners added before OnStart
 * hear that one too.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Shows and hides a section, and flips an arrow with it.</summary>
public sealed class ArrowToggle : Component
{
    public required SceneObject arrow;
    public bool startState = true;
    public bool flipArrowDirection;
    public SceneObject?[] objectsToShowHide = [];

    public event Action<bool>? OnToggle;

    public bool IsOn { get; private set; } = true;

    public void Toggle(bool o)
    {
        IsOn = o;
        // Listeners see the new IsOn, but the arrow and the section still stand as before.
        OnToggle?.Invoke(o);
        // On gives 1 and off gives -1; flipArrowDirection swaps them.
        arrow.LocalScale = new Vector3(1, o != flipArrowDirection ? 1 : -1, 1);
        Array.ForEach(objectsToShowHide, part => part?.SetActive(o));
    }

    public void OnClickToggle() => Toggle(!IsOn);

    protected override void OnStart() => Toggle(startState);
}

/*
 * Shows whether one form choice is picked by switching its outline and checkmark together; the
 * checkmark's active state is itself the record that IsSelected reads, and an option starts out
 * deselected when it is created.
 */
namespace Corvane.MobileApp;

/// <summary>One choice of the form's icon row or colour row.</summary>
public sealed class CreateTeamOptionButton : Component
{
    public string iconId = "";
    public Color color = Color.White;
    public required Image teamBadge;
    public required Image teamColor;
    public required Image greenOutline;
    public required SceneObject checkmark;

    public bool IsSelected => checkmark.IsActive;

    protected override void OnCreate() => Deselect();

    public void Select()
    {
        greenOutline.Object.SetActive(true);
        checkmark.SetActive(true);
    }

    public void Deselect()
    {
        greenOutline.Object.SetActive(false);
        checkmark.SetActive(false);
    }
}

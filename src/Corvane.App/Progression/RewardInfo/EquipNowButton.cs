/*
 * Shows the stages of equipping an item on one button: waiting, ready, done or failed. Each stage
 * goes through Show, which sets all the parts together, so nothing of the stage before is left
 * over.
 */
namespace Corvane.MobileApp;

/// <summary>Equips an item that the member has just won or bought: waiting while the items are read again, then ready, then done.</summary>
public sealed class EquipNowButton : Component
{
    private const float WaitingOpacity = 0.5f;

    public required Button button;
    public required SceneObject loadingIcon;
    public required SceneObject gradient;
    public required CanvasGroup textOpacity;
    public required Label textLabel;

    public void SetReady(bool on)
    {
        if (on)
        {
            Show(pressable: true, loading: false, text: "Equip now", opacity: 1);
        }
        else
        {
            // Waiting keeps the label's present text and only dims it.
            Show(pressable: false, loading: true, text: textLabel.Text, opacity: WaitingOpacity);
        }
    }

    public void SetDone()
    {
        Show(pressable: false, loading: false, text: "Equipped", opacity: 1);
        // Has to come after Show, which lights the gradient whenever nothing is loading.
        gradient.SetActive(false);
        Object.PunchScale(new Vector3(0.08f), 0.3f);
    }

    /// <summary>
    /// The only stage that passes lit as false, so the gradient stays dark although nothing is
    /// loading.
    /// </summary>
    public void SetError() => Show(pressable: false, loading: false, text: "Time-out error", opacity: WaitingOpacity, lit: false);

    private void Show(bool pressable, bool loading, string text, float opacity, bool lit = true)
    {
        button.Interactable = pressable;
        loadingIcon.SetActive(loading);
        gradient.SetActive(lit && !loading);
        textOpacity.Alpha = opacity;
        textLabel.Text = text;
    }
}

/*
 * Slides a reward panel and a confirmation panel in and out by tweening their Y between 0 and a
 * parked offset, and sends the claim for the reward. OnStart has to run before ShowConfirmation,
 * as it captures the wording and colour that ShowConfirmation restores. The claim's callback
 * decides what follows: an empty message closes both panels, any other keeps the confirmation open
 * with an error in it.
 */
namespace Corvane.MobileApp;

/// <summary>The training reward's own screen: the T-shirt, then a question before it is claimed at the front desk.</summary>
public sealed class TShirtInterstitialController : Singleton<TShirtInterstitialController>
{
    public const float Parked = -1000;
    private const float SlideSeconds = 0.3f;
    private static readonly Color ErrorColor = new(1, 0, 0, 1);

    public required SceneObject panel;
    public required SceneObject confirmationPanel;
    public required SceneObject loadingSpinner;
    public required SceneObject[] confirmButtons;
    public required Label confirmationMessage;

    private string originalConfirmationMessage = "";
    private Color originalConfirmationMessageColor;

    public void Show() => panel.TweenY(0, SlideSeconds);

    public void Hide() => panel.TweenY(Parked, SlideSeconds);

    public void ShowConfirmation()
    {
        // A failed claim writes its red error into this same label, so the captured wording and
        // colour go back before the panel slides in.
        confirmationMessage.Text = originalConfirmationMessage;
        confirmationMessage.Color = originalConfirmationMessageColor;
        confirmationPanel.TweenY(0, SlideSeconds);
    }

    public void HideConfirmation() => confirmationPanel.TweenY(Parked, SlideSeconds);

    public void OnShirtReceivedConfirmation()
    {
        loadingSpinner.SetActive(true);
        // With the buttons hidden, a second press on them cannot send the claim again while the
        // first is under way.
        SetButtons(false);
        QuestsRewardController.Required.RedeemQuestDurationProgressRewardTShirt(QuestDurationType.Onboarding, false, message =>
        {
            loadingSpinner.SetActive(false);
            if (message.Length == 0)
            {
                QuestsListController.Instance?.RefreshList();
                confirmationPanel.TweenY(Parked, SlideSeconds);
                panel.TweenY(Parked, SlideSeconds);
                return;
            }

            SetButtons(true);
            confirmationMessage.Color = ErrorColor;
            // The raw message needs a live list controller with the flag on; a null Instance
            // compares as not true and gives the general apology.
            confirmationMessage.Text = QuestsListController.Instance?.enableVerboseInlineErrorMessages == true
                ? message
                : "Sorry! An error happened, please try again later.";
        });
    }

    protected override void OnStart()
    {
        panel.SetActive(true);
        confirmationPanel.SetActive(true);
        originalConfirmationMessage = confirmationMessage.Text;
        originalConfirmationMessageColor = confirmationMessage.Color;
    }

    private void SetButtons(bool shown)
    {
        foreach (var button in confirmButtons)
        {
            button.SetActive(shown);
        }
    }
}

/*
 * Holds the components behind the parts of a checkout, with the enums that choose between their
 * forms. Some merely keep references to labels and fields for other code to read or write, while
 * others change the screen through small methods. CheckoutMessageViewController creates message
 * views from a template, tracks them in a list and destroys the tracked ones before it adds the
 * next. PopupViewController spreads its work over several frames with a routine.
 */
namespace Corvane.MobileApp;

public enum PlatformType { Facebook, Contacts, None }

public enum PopupType { Success, Failure, None }

/// <summary>The billing address of a checkout.</summary>
public sealed class AddressViewController : Component
{
    public required TextField Country;
    public required TextField Address;
    public required TextField City;
    public required TextField State;
    public required TextField ZipCode;
}

/// <summary>The card entry of a checkout.</summary>
public sealed class CardInformationViewController : Component
{
    public required TextField FirstName;
    public required TextField LastName;
    public required TextField CardNumber;
    public required TextField ExpirationDate;
}

public sealed class CreditcardViewController : Component
{
    public required AddressViewController addressViewController;
    public required CardInformationViewController cardViewController;
}

public sealed class SelectCardViewController : Component;

public sealed class SingleSessionModel : Component;

/// <summary>A price line with its coupon field. Its controls lead nowhere yet.</summary>
public sealed class CheckoutGridInfoObjectView : Component
{
    public required Label mainTitleText;
    public required Label priceText;
    public required Label subPriceText;
    public required TextField inputCode;

    public void CodeChanged(string newCode) { }

    public void ChoosePaymentMethodPressed() { }
}

public sealed class CheckoutMessageView : Component
{
    public required Label mainText;

    public void ChangeText(string text) => mainText.Text = text;

    /// <summary>
    /// Copies the style with only the colour changed, so the shared Theme.Text.Body that Message()
    /// gives its label keeps its own colour for other texts.
    /// </summary>
    public void ChangeColor(Color colour) => mainText.Style = mainText.Style with { Color = colour };
}

public sealed class MessageViewControler : Component
{
    public required Label paymentText;

    public void ChangeMessageText(string text) => paymentText.Text = text;
}

/// <summary>Offers to connect an outside platform. Its buttons lead nowhere yet.</summary>
public sealed class ConnectToPlatformView : Component
{
    public required Image image;
    public required Label titleText;
    public required Label descriptionText;
    public PlatformType platformType = PlatformType.None;

    public void ClickedConnect() { }

    public void ClickedClose() { }
}

/// <summary>One line of a plan, with the icon view that pops in after a delay.</summary>
public sealed class PlanItemView : Component
{
    public required Label itemText;
    public View? viewButton;

    /// <summary>
    /// Does nothing while viewButton is null; the search for a missing one is in SetDelay, not
    /// here.
    /// </summary>
    public void ActivateIcon(bool active)
    {
        if (active)
        {
            viewButton?.Show();
        }
        else
        {
            viewButton?.Hide();
        }
    }

    public void SetDelay(float seconds)
    {
        // Inactive children are searched too, as the tick is hidden until ActivateIcon shows it.
        viewButton ??= Object.GetInChildren<View>(includeInactive: true);
        viewButton?.ShowDelay = seconds;
    }
}

/// <summary>The result of a payment, with its button.</summary>
public sealed class PopupViewController : Component
{
    public Label? paymentText;
    public Label? buttonText;
    public PopupType type = PopupType.None;

    public void ChangePlanText(string text)
    {
        Enable();
        paymentText?.Text = text;

        // The texts are enabled once more after the layout of the next two frames has run.
        StartRoutine(EnableAfterTwoFrames());
    }

    /// <summary>
    /// Resumes in the next frame and again at the end of a frame, then switches the texts on, which
    /// undoes anything that hid them in between. Overlapping calls merely enable them again.
    /// </summary>
    private IEnumerator<Wait> EnableAfterTwoFrames()
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        Enable();
    }

    private void Enable()
    {
        paymentText?.Object.SetActive(true);
        buttonText?.Object.SetActive(true);
    }
}

/// <summary>The messages of a checkout, one at a time, and the downgrade notice.</summary>
public sealed class CheckoutMessageViewController : Component
{
    public const string DowngradeViewCategory = "Schedule";
    public const string DowngradeViewName = "DEZCheckoutDowngradeInformation";

    public required MessageViewControler downgradeMessage;
    public required Template<CheckoutMessageView> viewToCreatePrefab;
    public required SceneObject parent;
    public List<CheckoutMessageView> currentCheckoutMessageViews = [];

    /// <summary>
    /// Returns a view whose text is still empty; the caller follows with ChangeText and, if needed,
    /// ChangeColor. Clearing first leaves the new view as the sole entry of the list.
    /// </summary>
    public CheckoutMessageView CreateMessageView()
    {
        DestroyAllMessageiews();
        var view = viewToCreatePrefab.Instantiate(parent);
        currentCheckoutMessageViews.Add(view);
        return view;
    }

    public void DestroyAllMessageiews()
    {
        // A view may already have been destroyed elsewhere, so only those still alive are
        // destroyed here.
        foreach (var view in currentCheckoutMessageViews.Where(view => view.IsAlive()))
        {
            view.Object.Destroy();
        }

        currentCheckoutMessageViews = [];
    }

    /// <summary>
    /// The text is written before the view shows, so the notice doesn't open with an older one. On
    /// hiding, textToShow is ignored and the last text stays in the label.
    /// </summary>
    public void ShowDowngradeMessage(bool show, string textToShow)
    {
        if (show)
        {
            downgradeMessage.ChangeMessageText(textToShow);
            View.Show(DowngradeViewCategory, DowngradeViewName);
        }
        else
        {
            View.Hide(DowngradeViewCategory, DowngradeViewName);
        }
    }
}

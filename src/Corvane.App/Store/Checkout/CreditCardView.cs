/*
 * Shows a saved card or the tile that adds one, and turns a press into one of two callbacks
 * according to addCard; an unset callback is skipped.
 */
namespace Corvane.MobileApp;

/// <summary>A saved card, or the tile that adds one.</summary>
public sealed class CreditCardView : ViewSlideInBehavior
{
    public required Image cardImage;
    public required Label cardTypeText;
    public Action? AddCardClicked;
    public Action? CardSelectedClicked;
    public bool addCard;

    public void SetCardType(string cardType, string endDigits, Picture? picture)
    {
        // Without a new picture the earlier one stays.
        if (picture is not null)
        {
            cardImage.Picture = picture;
        }

        // "Debit" and "1234" give "Debit...1234".
        cardTypeText.Text = cardType + "..." + endDigits;
    }

    public void CardClicked() => (addCard ? AddCardClicked : CardSelectedClicked)?.Invoke();

    public void CardSelected() => CardSelectedClicked?.Invoke();

    public void AddCardSelected() => AddCardClicked?.Invoke();

    public void Initialize(CreditCardModel card) { }
}

namespace Corvane.MobileApp;

/// <summary>
/// The page of a card held by count, a power-up's or the sidekick's: its icon, its description, and how many the member
/// holds and has in the deck.
/// </summary>
public abstract class HeldCardInfoPage<TItem> : InfoPageBase
    where TItem : class
{
    public required Label descriptionText;
    public required ChampionInfoPageAttributeItemController heldAttribute;
    public required ChampionInfoPageAttributeItemController inDeckAttribute;

    /// <summary>What the set-up logs when the short code finds no item.</summary>
    protected abstract string Missing { get; }

    public sealed override void Initialize(string shortCode)
    {
        (ShortCodeShown, descriptionText.Text) = (shortCode, "");
        Clear();
        heldAttribute.ClearData();
        inDeckAttribute.ClearData();
        if (!SetUp(shortCode, LookUp, Missing, out var item))
        {
            return;
        }

        var (description, held, inDeck) = Show(shortCode, item);
        descriptionText.Text = description ?? "";
        heldAttribute.Initialize("Held", held);
        inDeckAttribute.Initialize("In your deck", inDeck);
    }

    /// <summary>Forgets the item and empties the icon.</summary>
    protected abstract void Clear();

    /// <summary>The item of this short code, kept as the one shown.</summary>
    protected abstract TItem? LookUp(string shortCode);

    /// <summary>Fills the icon, and answers the description and the two counts as they read.</summary>
    protected abstract (string? Description, string Held, string InDeck) Show(string shortCode, TItem item);
}

using System.Runtime.CompilerServices;

namespace Corvane.MobileApp;

/// <summary>A saved payment card. Two cards are the same when both have an id and the ids agree.</summary>
public sealed class CreditCardModel
{
    public Picture? cardSprite;
    public string id = "";
    public bool isCard;
    public string brand = "";
    public string last4 = "";
    public int exp_month;
    public int exp_year;
    public string name = "";
    public bool isActive;

    public void SetSprite(Picture? picture) => cardSprite = picture;

    public string CardDescription() => brand + " ... " + last4;

    public override bool Equals(object? obj) => obj is CreditCardModel other
        && (id.Length > 0 && other.id.Length > 0 ? string.Equals(id, other.id, StringComparison.Ordinal) : ReferenceEquals(this, other));

    // Agrees with Equals: a card without an id equals only itself. The id is read once, so set it before using the
    // card as a key.
    public override int GetHashCode() => id.Length > 0 ? StringComparer.Ordinal.GetHashCode(id) : RuntimeHelpers.GetHashCode(this);
}

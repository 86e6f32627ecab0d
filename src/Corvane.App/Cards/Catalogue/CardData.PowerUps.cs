/*
 * Builds the list of owned power-up cards from the profile's inventory, looks cards up and counts
 * purchases. RequestPowerUps fills the list: it merges duplicate records, turns each record with a
 * known code and details into a card, then marks the data as received. Lookups and purchases
 * afterwards work on the list and leave the profile's inventory as it is. Card codes are matched
 * exactly, so a code is normalized before the search.
 */
namespace Corvane.MobileApp;

// The power-ups' cards.
public sealed partial class CardData
{
    /// <summary>The owned power-ups, in the order of the profile's inventory.</summary>
    public readonly List<CardDataPowerUp> powerUpsUnlocked = [];

    /// <summary>The owned card, or else one made for showing, with a count of 1, that the member does not own.</summary>
    public CardDataPowerUp? GetCardDataPowerUp(string? shortCode)
    {
        var code = ShortCodes.Normalize(shortCode);
        if (FindOwnedPowerUp(code) is { } owned)
        {
            return owned;
        }

        if (FindArt(code) is null)
        {
            Log.Error($"The shortCode {code} is invalid.");
            return null;
        }

        // This card is not added to the list, so changing its count does not make it owned. It is
        // null when the code has art but no details.
        return BuildCardDataPowerUp(code, 1);
    }

    /// <summary>Counts a power-up that was bought or won. Nothing is sent.</summary>
    public void UpdateCardDataWithPowerUpPurchase(string? shortCode)
    {
        if (!IsPurchaseOf(shortCode, PowerUpShortCodePrefix, "a power up"))
        {
            return;
        }

        var code = ShortCodes.Normalize(shortCode);
        if (FindOwnedPowerUp(code) is { } owned)
        {
            owned.count++;
        }
        else if (BuildCardDataPowerUp(code, 1) is { } card)
        {
            powerUpsUnlocked.Add(card);
        }
    }

    /// <summary>Sums the records that share a code into one at the inventory's end, and uploads the result.</summary>
    private static void MergeDuplicatePowerUps(UserProfile profile)
    {
        // Groups by the code as stored. Records A 2, B 1, A 3 become B 1, A 5: single records keep
        // their order and the sums follow. Without a duplicate, nothing is replaced or uploaded.
        var byCode = (profile.powerUpInventory ?? []).GroupBy(record => record.puShortCode).ToList();
        var merged = byCode.Where(records => records.Count() > 1)
            .Select(records => new PowerUpRecord { puShortCode = records.Key, puCount = records.Sum(record => record.puCount) })
            .ToList();
        if (merged.Count > 0)
        {
            var single = byCode.Where(records => records.Count() == 1).Select(records => records.First());
            profile.powerUpInventory = [.. single, .. merged];
            Hub.UploadPowerUpInventory(profile.powerUpInventory);
        }
    }

    private CardDataPowerUp? FindOwnedPowerUp(string shortCode) => powerUpsUnlocked.Find(card => card.shortCode == shortCode);

    private void RequestPowerUps()
    {
        if (Hub.currentUserProfile is { } profile)
        {
            MergeDuplicatePowerUps(profile);
            Array.ForEach(profile.powerUpInventory ?? [], ListPowerUp);
        }

        // Set for an empty inventory too, so that a member who owns no power-up does not hold up
        // readiness.
        _powerUpsUnlockedDataReceived = true;
    }

    private void ListPowerUp(PowerUpRecord record)
    {
        // A code that the app does not know is passed over without a log line; a known one without
        // details is logged below.
        if (KnownShortCode(record.puShortCode) is not { } code)
        {
            return;
        }

        record.puShortCode = code;
        if (BuildCardDataPowerUp(code, record.puCount) is { } card)
        {
            powerUpsUnlocked.Add(card);
        }
        else
        {
            Log.Error($"Power Up {code} is not supported. Skipping for now.");
        }
    }

    /// <summary>
    /// Details are a must, and without them there is no card; missing art only leaves the picture
    /// null.
    /// </summary>
    private CardDataPowerUp? BuildCardDataPowerUp(string shortCode, int count) =>
        UnitDefinitions.PowerUp(shortCode) is not { } details ? null : new CardDataPowerUp
        {
            shortCode = shortCode,
            name = details.name ?? "",
            mainSprite = FindArt(shortCode)?.sprite,
            powerUpsDetailSetItem = details,
            count = count,
        };
}

namespace Corvane.MobileApp.ServerData;

// The profile's units and battle decks.
public sealed partial class ServerDataManager
{
    private readonly Dictionary<string, int> _deckUploads = [];

    /// <summary>The champions in the roster of the member's current league.</summary>
    public List<string> UserProfileUnlockedCharacterUnits()
    {
        if (currentUserProfile?.GetCurrentRosterInLeague() is { } roster)
        {
            return InCapitals(roster.Select(unit => unit.unitShortCode));
        }

        Log.Error("this.currentUserProfile is null or this.currentUserProfile.userCharacterRoster is null");
        return [];
    }

    public List<string> UserProfileActiveSelectedCharacterUnits() => InCapitals(currentUserProfile?.BattleTeamActiveDeckUnits());

    /// <summary>Every member has every exercise attack.</summary>
    public List<string> UserProfileUnlockedDirectDamageUnits() =>
        currentUserProfile is null ? [] : InCapitals(CardData.GetDirectDamageShortCodes());

    public List<string> UserProfileActiveSelectedDirectDamageUnits() => UserProfileUnlockedDirectDamageUnits();

    public List<string>? UserProfileUnlockedSuits() => currentUserProfile?.suitRoster;

    public List<string>? UserProfileUnlockedPowerUpUnits() => currentUserProfile?.powerUpRoster;

    /// <summary>The profile's own list, not a copy.</summary>
    public List<string> UserProfileActiveSelectedPowerUpUnits()
    {
        var deck = currentUserProfile?.powerUpDeck ?? [];
        for (int i = 0; i < deck.Count; i++)
        {
            deck[i] = deck[i].ToUpperInvariant();
        }

        return deck;
    }

    /// <summary>Uploads one deck, once. The loader completes with the reply's text, or with null on failure.</summary>
    public ServerDataLoader<string> SetUserProfileActiveDeckUnits(
        List<string> newActiveUnitsList, string userProfileDeckFieldName, Action<bool>? finishedCallback = null)
    {
        var loader = new ServerDataLoader<string>();
        Api.SetUserProfileDeck(userProfileDeckFieldName, newActiveUnitsList, response =>
        {
            string? json = response.hasError ? null : response.Data.ToString();
            loader.ObjectDidLoad(json, json);
            if (response.hasError && response.Error.Refused)
            {
                Log.Error($"Set deck units received error: {response.Error}");
            }
            else if (response.hasError)
            {
                // No answer, or one too late or spoilt: the server may hold the deck, as the profile read after it tells.
                Log.Info($"Set deck units got no answer for {userProfileDeckFieldName}: {response.Error}");
            }

            finishedCallback?.Invoke(!response.hasError);
        });
        return loader;
    }

    /// <summary>
    /// Uploads the champion deck, with retries. The loader is that of the first attempt; the callback has the outcome.
    /// </summary>
    public ServerDataLoader<string> SetUserProfileActiveCharacterUnitsDeck(
        List<string> newActiveUnitsList, Action<bool>? finishedCallback = null, int attemptNumber = 0) =>
        UploadDeck(newActiveUnitsList, "userCharacterDeck", attemptNumber, finishedCallback);

    /// <summary>The same for the power-up deck, which on success also replaces the profile's.</summary>
    public ServerDataLoader<string> SetUserProfileActivePowerUpUnitsDeck(
        List<string> newActiveUnitsList, Action<bool>? finishedCallback = null, int attemptNumber = 0) =>
        UploadDeck(newActiveUnitsList, "powerUpDeck", attemptNumber, succeeded =>
        {
            if (succeeded && currentUserProfile is { powerUpDeck: not null } profile)
            {
                profile.powerUpDeck = newActiveUnitsList;
            }

            finishedCallback?.Invoke(succeeded);
        });

    /// <summary>The exercise deck cannot be changed from the app: nothing is sent, and there is no loader.</summary>
    public ServerDataLoader<string>? SetUserProfileActiveDirectDamageUnitsDeck(List<string> newActiveUnitsList) => null;

    private static List<string> InCapitals(IEnumerable<string?>? shortCodes) =>
        [.. (shortCodes ?? []).OfType<string>().Select(code => code.ToUpperInvariant())];

    /// <summary>
    /// A later upload of the same deck supersedes the retries of an earlier one, which would otherwise put back what the
    /// member has since changed.
    /// </summary>
    private ServerDataLoader<string> UploadDeck(List<string> units, string fieldName, int attempt, Action<bool>? finished)
    {
        // Every attempt sends the deck as it was first asked for, whatever becomes of the caller's list meanwhile.
        var (upload, sent) = attempt == 0 ? (NewDeckUpload(fieldName), [.. units]) : (_deckUploads[fieldName], units);
        return SetUserProfileActiveDeckUnits(sent, fieldName, succeeded =>
        {
            if (!succeeded && attempt < MaxResends && _deckUploads[fieldName] == upload)
            {
                UploadDeck(sent, fieldName, attempt + 1, finished);
            }
            else
            {
                finished?.Invoke(succeeded);
            }
        });
    }

    private int NewDeckUpload(string fieldName) => _deckUploads[fieldName] = _deckUploads.GetValueOrDefault(fieldName) + 1;
}

/*
 * Holds two small dialogs that destroy themselves when closed. The first keeps a team entry and
 * passes it to its listeners when the member withdraws a request; the second turns a state and a
 * gym's name into a sentence.
 */
namespace Corvane.MobileApp;

/// <summary>Asks whether to withdraw the member's request to a team.</summary>
public sealed class FindTeamJoinModalController : Component
{
    private FindTeamDataEntry? _findTeamDataEntry;

    public event Action<FindTeamDataEntry?>? CancelRequestButtonPressed;

    public void SetTeamCardController(FindTeamDataEntry entry) => _findTeamDataEntry = entry;

    public void OnCancelRequestButtonPressed()
    {
        // The dialog withdraws nothing itself: the listeners do that with the entry, which is null
        // if SetTeamCardController was not called. Closing raises no event.
        CancelRequestButtonPressed?.Invoke(_findTeamDataEntry);
        Object.Destroy();
    }

    public void OnCloseButtonPressed() => Object.Destroy();
}

/// <summary>Says why a team cannot be joined: it is full, or it trains at another gym.</summary>
public sealed class FindTeamMultiModalController : Component
{
    public const string TeamFullText = "This team is currently full and you are unable to join it. Please reach out to the Team Leader if you’d like them make a spot for you.";
    public const string TeamNotAtYourHomeGymNoLocationText = "It looks like this team is not in your location. Please join a team that is in your same location.";
    public const string TeamNotAtYourHomeGymBeforeLocationText = "It looks like this team is not in your location of ";
    public const string TeamNotAtYourHomeGymAfterLocationText = ". Please join a team that is in your same location.";

    public enum MultiModalState
    {
        TeamFull = 0,
        TeamNotAtYourHomeGym = 1,
    }

    public required Label descriptionText;

    /// <summary>
    /// The empty-location case must come first, or the sentence would read "your location of .
    /// Please". With "Harbour" the two halves give "your location of Harbour. Please join". A full
    /// team ignores the location.
    /// </summary>
    public void SetMultiModalState(MultiModalState multiModalState, string location) => descriptionText.Text = multiModalState switch
    {
        MultiModalState.TeamNotAtYourHomeGym when location.Length == 0 => TeamNotAtYourHomeGymNoLocationText,
        MultiModalState.TeamNotAtYourHomeGym => TeamNotAtYourHomeGymBeforeLocationText + location + TeamNotAtYourHomeGymAfterLocationText,
        _ => TeamFullText,
    };

    public void OnCloseButtonPressed() => Object.Destroy();
}

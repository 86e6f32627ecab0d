namespace Corvane.MobileApp.ServerData;

// The parts of the profile that the app changes itself and then sends whole. The outcome is only logged.
public sealed partial class ServerDataManager
{
    private int _rosterUploadsBegun;
    private int _rosterUploadsEnded;

    /// <summary>Sends the roster of the member's league, unless it is empty.</summary>
    public void UploadCurrentRoster()
    {
        if (currentUserProfile.FindCurrentRoster() is { Count: > 0 } roster)
        {
            ChestRewardJournal.Instance?.RosterChanged(UserLeagueIndex(), roster);
            UploadRoster(UserLeagueIndex(), roster);
        }
    }

    /// <summary>Sends one league's roster whole. One that lands settles an opened chest's cards.</summary>
    public void UploadRoster(int league, List<CharacterRosterRecord> roster, Action<bool>? ended = null)
    {
        _rosterUploadsBegun++;
        Verrick.UpdateUserProfileArrayIndex(
            LoggedInUserId, "rosterByLeague", league, roster, _ => Ended(true), _ => Ended(false));

        void Ended(bool succeeded)
        {
            _rosterUploadsEnded++;
            LogUpload(succeeded);
            if (succeeded)
            {
                ChestRewardJournal.Instance?.RosterLanded(roster);
            }

            ended?.Invoke(succeeded);
        }
    }

    public void UploadPowerUpInventory(PowerUpRecord[] inventory) =>
        Verrick.UpdateUserProfile(LoggedInUserId, "powerUpInventory", inventory, _ => LogUpload(true), _ => LogUpload(false));

    private static void LogUpload(bool succeeded)
    {
        if (succeeded)
        {
            Log.Info("Successfully updated the user profile.");
        }
        else
        {
            Log.Error("Failed to update the user profile.");
        }
    }

    /// <summary>
    /// A profile that was read while the roster was being sent may lack the new cards, and the next upload would then
    /// erase them on the server. Such a profile takes over the roster that the app holds.
    /// </summary>
    private void KeepUploadedRoster(UserProfile? received, int uploadsEndedAtRequest)
    {
        bool overlapped = _rosterUploadsBegun > uploadsEndedAtRequest;
        if (overlapped && received is not null && currentUserProfile is { } held)
        {
            received.characterRoster = held.characterRoster;
        }
    }
}

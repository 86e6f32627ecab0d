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

    /// <summary>
    /// Sends one league's roster whole, with the prices of the store chests whose cards it holds and the openings of
    /// the claimed chests whose cards it holds, that the server has not taken yet. One that lands settles an opened
    /// chest's cards, its price or opening; one that the server refuses gives them up.
    /// </summary>
    public void UploadRoster(int league, List<CharacterRosterRecord> roster, Action<bool>? ended = null)
    {
        _rosterUploadsBegun++;
        List<ChestCharge> charges = [.. ChestRewardJournal.Instance?.OwedCharges() ?? []];
        List<ClaimedChestOpening> opened = [.. ChestRewardJournal.Instance?.OwedOpenings() ?? []];
        Verrick.UpdateUserProfileArrayIndex(
            LoggedInUserId, "rosterByLeague", league, roster, _ => Ended(true), _ => Failed(), charges, _ => Refused(), opened);

        // Sending it again would be turned down again: the opening whose cards it carries is given up. It ends first, so
        // that the profile read again is not taken for one read while it was on its way.
        void Refused()
        {
            Ended(false);
            ChestRewardJournal.Instance?.RosterRefused(roster, charges, opened);
        }

        // A roster whose answer was lost may have landed: the server takes its prices and openings in the transaction
        // that adds its cards, so a profile read back that holds them says that the chests it carries are saved.
        void Failed()
        {
            Ended(false);
            if (charges.Count == 0 && opened.Count == 0)
            {
                return;
            }

            List<string> chests = [.. charges.Select(charge => charge.paymentId), .. opened.Select(opening => opening.openingId)];
            DecideAfterReadBack(ServerHoldings.Profile, () => ServerHoldsDrawnCards(roster, chests), outcome =>
            {
                if (outcome == WriteOutcome.Done)
                {
                    Log.Info("A roster's answer was lost, and the profile read back holds its cards: its chests are saved.");
                    ChestRewardJournal.Instance?.RosterLanded(roster, charges, opened);
                }
            });
        }

        void Ended(bool succeeded)
        {
            _rosterUploadsEnded++;
            LogUpload(succeeded);
            if (succeeded)
            {
                ChestRewardJournal.Instance?.RosterLanded(roster, charges, opened);
            }

            ended?.Invoke(succeeded);
        }
    }

    /// <summary>The member's card counts as the server last gave them in her profile, before the app laid its own over them.</summary>
    private Dictionary<string, float>? _cardsReadFromServer;

    private void NoteCardsReadFromServer(string member, UserProfile? profile)
    {
        if (member == LoggedInUserId && profile?.characterRoster?.rosterByLeague is { } leagues)
        {
            _cardsReadFromServer = leagues.OfType<List<CharacterRosterRecord>>().SelectMany(roster => roster)
                .Where(record => record.unitShortCode is not null)
                .GroupBy(record => record.unitShortCode!)
                .ToDictionary(records => records.Key, records => records.Max(record => record.unitCardCount));
        }
    }

    /// <summary>
    /// Whether the profile last read from the server holds every count of a roster sent with these chests' cards. Counts
    /// only grow on the server, so it holds them once that roster, or a later one with them, has landed. A chest whose
    /// drawn cards are not known cannot be told apart from the roster it came with, and the roster is then sent again.
    /// </summary>
    private bool ServerHoldsDrawnCards(List<CharacterRosterRecord> roster, IReadOnlyCollection<string> chests) =>
        _cardsReadFromServer is { } held && ChestRewardJournal.Instance is { } journal
        && chests.All(journal.DrewCards)
        && roster.All(record => record.unitShortCode is not { } code || record.unitCardCount <= held.GetValueOrDefault(code));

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
    /// erase them on the server. Such a profile takes over the rosters that the app holds, league by league. It may
    /// stand in a league that the held profile had not reached (a workout in between, or a profile kept from before a
    /// restart): that league takes the held league's roster, as a member's cards go along into each new league, so
    /// that the received profile never lacks the roster of its own league.
    /// </summary>
    private void KeepUploadedRoster(UserProfile? received, int uploadsEndedAtRequest)
    {
        bool overlapped = _rosterUploadsBegun > uploadsEndedAtRequest;
        if (!overlapped || received?.characterRoster?.rosterByLeague is not { } leagues
            || currentUserProfile is not { characterRoster.rosterByLeague: { } heldLeagues } held
            || held.FindCurrentRoster() is not { } heldRoster)
        {
            return;
        }

        for (int league = 0; league < leagues.Length; league++)
        {
            leagues[league] = league < heldLeagues.Length && heldLeagues[league] is { } kept ? kept : [.. heldRoster];
        }
    }
}

/*
 * Carries one user's record as bare public fields, with no checks or conversion, so renaming a
 * field changes which JSON key it matches.
 */
namespace Corvane.Core.General;

/// <summary>A user as the session scheduler describes them; the names are its JSON keys.</summary>
public sealed class UserDataSchedulerModel
{
    public string? id;
    public string? username;
    public string? email;
    public string? first_name;
    public string? last_name;
    public string? one_signal_player_id;
    public string? phone_number;
    public string? timezone;
    public string? created_at;
    public string? updated_at;
    public string? stripe_id;
    /// <summary>
    /// Not nullable, so a key absent from the JSON leaves 0, the same as a sent 0; an absent text
    /// stays null.
    /// </summary>
    public int test_user;
    public string? data_synced;
    public string? partner;
    public int visits_remaining;
    public int can_schedule;
    public int tokens;
    public string[]? locations;
    public int unread_battlelogs;
    public int unread_deals;
    public int unread_quests;
}

namespace Corvane.MobileApp;

/// <summary>Asks for a new user name. The back end has no request that stores one, so setting it always fails.</summary>
public sealed class SetNewUsernameView : TypeTwiceView
{
    private const int Shortest = 4;
    private const int Longest = 16;

    protected override string SavingText => "Saving New Username";

    protected override string MismatchText => "Usernames do not match.";

    public void SetUsernameClicked()
    {
        SetLoading();
        username = firstField.Text;
        HideLoading();
        Setting?.Invoke(null);
    }

    protected override bool HasAllowedLength(string entry) => entry.Length is >= Shortest and <= Longest;

    protected override string? BrokenRule(string entry) => entry.Length switch
    {
        < Shortest => "Username must be at least 4 characters.",
        > Longest => "Username must be less than 17 characters.",
        _ => null,
    };
}

using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One numbered row of a member's contribution: rank, picture, name and points.</summary>
public sealed class SharedQuest_TeamContributionsToken : Component
{
    public required Label indexText;
    public required ProfileImage profileImage;
    public required Label nameText;
    public required Label valueText;

    public string PlayerId { get; private set; } = "";

    public int Value { get; private set; }

    // TODO: the member's level and trophies beside the name, as the season page's quest view shows them.
    public void SetupV2(int inIndex, string playerID, int inValue)
    {
        (PlayerId, Value) = (playerID, inValue);
        indexText.Text = inIndex.ToString(CultureInfo.InvariantCulture);
        valueText.Text = inValue.ToString("N0", CultureInfo.InvariantCulture);
        Verrick.GetUserProfile(
            playerID,
            reply =>
            {
                if (!IsDestroyed && reply?.userProfile is { } profile)
                {
                    nameText.Text = profile.username ?? "";
                    profileImage.Initialize(playerID, profile, false, false);
                }
            },
            error => Log.Info($"Couldn't get profile for {playerID}, {error}"),
            useCache: true);
    }
}

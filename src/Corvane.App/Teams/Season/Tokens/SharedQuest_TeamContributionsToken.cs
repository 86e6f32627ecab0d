/*
 * Fills one contribution row in two ways: Setup writes the caller's values straight to the labels,
 * while SetupV2 writes place and points at once and leaves name, level, trophies and picture to a
 * profile reply. PlayerId ties that reply to the row, so a row given another member through
 * SetupV2 ignores a late one. The user name kept from the reply decides whether a press on the
 * picture opens a page.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One numbered row of a member's contribution: place, picture, level, trophies, name and points.</summary>
public sealed class SharedQuest_TeamContributionsToken : Component
{
    public required Label indexText;
    public required ProfileImage profileImage;
    public required Label nameText;
    public required Label valueText;
    public Label? textTrophyPoints;
    public Label? textLevel;

    private string _username = "";

    public string PlayerId { get; private set; } = "";

    public int Value { get; private set; }

    public static string ProfileLinkPrefix => AppSettings.CommunityUrl + "/member/";

    /// <summary>The member's page; the user name is one path segment, whatever it holds.</summary>
    public static string ProfileLink(string username) => ProfileLinkPrefix + Uri.EscapeDataString(username);

    /// <summary>
    /// The cast drops the fraction instead of rounding, so an average of 7.9 reads "LVL 7".
    /// </summary>
    public static string LevelText(float level) => "LVL " + ((int)level).ToString(CultureInfo.InvariantCulture);

    public void Setup(int inIndex, string inURL, int inTrophy, int inLevel, string inName, int inValue)
    {
        SetIndex(inIndex);
        SetTextTrophy(inTrophy);
        SetTextLevel(inLevel);
        SetTextName(inName);
        SetTextValue(inValue);
    }

    public void SetupV2(int inIndex, string playerID, int inValue)
    {
        SetIndex(inIndex);
        // Set before the request, because the reply is accepted only while this still equals the
        // id it was asked for.
        PlayerId = playerID;
        SetTextValue(inValue);
        Verrick.GetUserProfile(
            playerID,
            reply =>
            {
                // A later row for another member makes this reply void.
                if (IsDestroyed || PlayerId != playerID || reply?.userProfile is not { } profile)
                {
                    return;
                }

                // A profile without a name blanks the label and leaves the picture's press with
                // nothing to open.
                _username = profile.username ?? "";
                SetTextName(_username);
                SetTextLevel(profile.userLevelDetails?.averageORMBasedLevel ?? 0);
                SetTextTrophy(profile.displayTrophyCount);
                profileImage.Initialize(playerID, profile, false, false);
            },
            error => Log.Error($"Couldn't get profile for {playerID}, {error}"),
            useCache: true);
    }

    public void SetIndex(int inIndex) => indexText.Text = inIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Grouped by the device's culture, so 12500 reads "12,500" in US English; a row without this
    /// label skips it.
    /// </summary>
    public void SetTextTrophy(float inTrophy) => textTrophyPoints?.Text = inTrophy.ToString("N0", CultureInfo.CurrentCulture);

    public void SetTextLevel(float inLevel) => textLevel?.Text = LevelText(inLevel);

    public void SetTextName(string inName) => nameText.Text = inName;

    public void SetTextValue(int inValue)
    {
        Value = inValue;
        valueText.Text = inValue.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickProfilePicture()
    {
        if (!string.IsNullOrWhiteSpace(_username))
        {
            Platform.Links.Open(ProfileLink(_username));
        }
    }
}

/*
 * Draws the head of a list entry in two stages: initials at once, then the picture when the cache
 * or a download supplies one. Both Initialize overloads set the user id, call ShowInitials and
 * FetchPicture, set the badges and end with a layout rebuild. FetchPicture numbers its look-ups
 * through _request, so a reused entry ignores late answers. A picture update from the switchboard
 * repeats the profile overload with the stored arguments.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A member's picture at the top of a list entry, with initials where there is none, and an optional level badge and
/// trophy count. It always downloads at full size, and takes a plain white picture for none. An answer for the member
/// it showed before is dropped.
/// </summary>
public sealed class ProfileImageFeedItemHeaderController : Component
{
    public required Image profileImage;
    public required SceneObject initialsObject;
    public required SceneObject levelObject;
    public required SceneObject trophyObject;
    public required Label initialsText;
    public required Label levelText;
    public required Label trophyText;
    public required Image levelImage;
    /// <summary>
    /// Matched by number against the profile's league. The level text and badge picture are written
    /// only when an entry matches, and the list starts empty.
    /// </summary>
    public CardTierLevelSprite[] cardTierLevelSprites = [];

    private string? _userId;
    private UserProfile? _profile;
    private bool _showLevel;
    private bool _showTrophy;
    private int _request;

    public static string PROFILE_PIC_URL => AppSettings.ProfilePicturesUrl;

    public string? UserId => _userId;

    public string DisplayName => _profile?.username ?? "";

    /// <summary>
    /// "Anna" gives "AN"; a name of two characters or fewer is used whole, and null gives an empty
    /// text.
    /// </summary>
    public static string Initials(string? name) => (name is { Length: > 2 } ? name[..2] : name ?? "").ToUpperInvariant();

    public void Initialize(UserProfile profile, string userId, bool showLevel, bool showTrophy)
    {
        (_userId, _profile, _showLevel, _showTrophy) = (userId, profile, showLevel, showTrophy);
        // Must come before FetchPicture, which may show a cached picture at once; the other way
        // round, the initials would cover it again.
        ShowInitials(profile.username);
        FetchPicture();
        levelObject.SetActive(false);
        trophyObject.SetActive(false);
        if (showLevel)
        {
            int tier = (int)(profile.leagueDetails?.currentLeague ?? 0);
            if (cardTierLevelSprites.FirstOrDefault(entry => (int)entry.cardTier == tier) is { } badge)
            {
                // The cast cuts a fraction off rather than rounding, so 12.9 would read "LVL 12";
                // missing level details read "LVL 0".
                levelText.Text = "LVL " + ((int)(profile.userLevelDetails?.averageORMBasedLevel ?? 0)).ToString(CultureInfo.InvariantCulture);
                levelImage.Picture = badge.sprite;
            }

            levelObject.SetActive(true);
        }

        if (showTrophy)
        {
            // Grouped in the manner of the device's culture: 1500 reads "1,500" in US English.
            trophyText.Text = profile.displayTrophyCount.ToString("N0", CultureInfo.CurrentCulture);
            trophyObject.SetActive(true);
        }

        // Comes last, so that the layout is rebuilt with the badges already shown or hidden.
        Refresh();
    }

    public void Initialize(Verrick.UserSearchResult userSearchResult)
    {
        _userId = userSearchResult.userId;
        ShowInitials(userSearchResult.userName);
        FetchPicture();
        // Nothing is read from a search result for the badges, so both are hidden in case the
        // entry showed them before.
        levelObject.SetActive(false);
        trophyObject.SetActive(false);
        Refresh();
    }

    public void Refresh() => Object.RebuildLayout();

    protected override void OnCreate() => Switchboard.Required.OnProfilePicUpdated += PictureUpdated;

    protected override void OnDestroy()
    {
        Switchboard.Instance?.OnProfilePicUpdated -= PictureUpdated;
        _profile = null;
    }

    private void PictureUpdated(string userId)
    {
        // An entry without a stored profile has nothing to repeat and ignores the update.
        if (userId == _userId && _profile is { } profile)
        {
            Initialize(profile, userId, _showLevel, _showTrophy);
        }
    }

    private void ShowInitials(string? name)
    {
        initialsText.Text = Initials(name);
        initialsObject.SetActive(true);
        profileImage.Object.SetActive(false);
    }

    private void FetchPicture()
    {
        // Raised even when the cache answers, so that a download still running for the previous
        // member cannot overwrite the picture.
        int request = ++_request;
        // A copy for the callbacks, because the field may name another member by the time they
        // run.
        string? userId = _userId;
        if (LocalFileCachingSystemController.Instance?.GetProfileImageFromCache(userId) is { } cached)
        {
            Show(cached);
            return;
        }

        // The .jpg address is tried only after .png has failed, and a second failure is just
        // logged: the initials are already on show.
        Download(".png", () => Download(".jpg", () => Log.Info($"Couldn't load profile pic for {userId}")));

        void Download(string extension, Action failed) => ServerDataManager.Required.DownloadTextureAtURL(
            PROFILE_PIC_URL + userId + extension,
            (ok, picture) =>
            {
                // Checked before the failure branch, so an outdated .png failure does not start a
                // .jpg download.
                if (request != _request || !Object.IsAlive())
                {
                    return;
                }

                if (!ok || picture is null)
                {
                    failed();
                    return;
                }

                LocalFileCachingSystemController.Instance?.AddProfileImageToCache(userId, picture);
                Show(picture);
            },
            1);
    }

    private void Show(Picture? picture)
    {
        // A blank picture counts as none: the image is emptied and hidden, and the initials return
        // with the text they already have.
        bool blank = picture is null || picture.LooksBlank();
        profileImage.Picture = blank ? null : picture;
        profileImage.Object.SetActive(!blank);
        initialsObject.SetActive(blank);
    }
}

/*
 * Shows a picture from the cache or the server, and falls back to initials when no address yields
 * one. The Initialize overloads and InitializeForNpc call Begin for a new look-up number, then go
 * through Fetch, and Show draws the result only if that number is still the latest. The user, name
 * and flags of the last call are kept so that a changed picture can be loaded again by repeating
 * it. Picture and initials exclude each other: showing one hides the other.
 */
namespace Corvane.MobileApp;

/// <summary>The round picture of a member or an opponent, or their initials when they have none.</summary>
public sealed class ProfileImage : Component
{
    private const int InitialsLength = 2;
    private const string UnknownInitials = "?";

    public required Image profileImageThumbnail;
    public required SceneObject initialsObject;
    public required Label initialsText;

    /// <summary>Shrinks every download but the logged-in member's own.</summary>
    public float imageSizeMultiplier = 0.25f;

    /// <summary>
    /// Null while an opponent is shown, so a member's picture update does not match it.
    /// </summary>
    private string? _userId;
    private string? _userName;
    private bool _showLevel;
    private bool _showTrophy;

    /// <summary>Counts the look-ups, so that the answer to an earlier one can be told and dropped.</summary>
    private int _request;

    private static string ProfilePicURL => AppSettings.ProfilePicturesUrl;

    private static LocalFileCachingSystemController Cache => LocalFileCachingSystemController.Required;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>Fetches a member's picture for a screen that draws it itself.</summary>
    public static void DownloadUserProfileTextureFromUrl(
        string? userID, Action<bool, Picture?> responseSuccessTexture, float sizeMultiplier) =>
        FetchMember(userID, sizeMultiplier, picture => responseSuccessTexture(picture is not null, picture));

    public void Initialize(string? userId)
    {
        // Begin comes before the request, so answers still on the way for the previous member are
        // dropped at once.
        int request = Begin(userId);
        Verrick.GetUserProfileFields(
            userId,
            ["userName"],
            reply =>
            {
                if (IsCurrent(request))
                {
                    // This overload starts a look-up of its own with a new number. When the reply
                    // has no name it logs that and leaves the picture area as it is.
                    Initialize(userId, reply?.playerName, showLevel: false, showTrophy: false);
                }
            },
            error =>
            {
                Log.Error($"Couldn't get userName for {userId}, {error}");

                // The picture may still come without the name; failing both, the disc shows that the member is unknown
                // rather than stand blank.
                if (IsCurrent(request))
                {
                    string known = userId == Hub.LoggedInUserId ? Hub.UserName() : "";
                    // The logged-in member's name is known locally and can still give initials;
                    // for others the question mark stands in.
                    FetchMember(userId, imageSizeMultiplier, picture => Show(request, picture, known.Length > 0 ? known : UnknownInitials));
                }
            });
    }

    public void Initialize(string? userId, string? userName, bool showLevel, bool showTrophy)
    {
        // Taken before the null check, so that even a call without a name cancels the look-up
        // before it.
        int request = Begin(userId);
        (_userName, _showLevel, _showTrophy) = (userName, showLevel, showTrophy);
        if (userName is null)
        {
            Log.Info($"Username is null for {userId}");
            return;
        }

        FetchMember(userId, imageSizeMultiplier, picture => Show(request, picture, userName));
    }

    public void Initialize(string? userId, UserProfile? userProfile, bool showLevel, bool showTrophy)
    {
        if (userProfile is null)
        {
            Begin(userId);
            (_showLevel, _showTrophy) = (showLevel, showTrophy);
            Log.Info($"UserProfile is null for {userId}");
            return;
        }

        Initialize(userId, userProfile.username, showLevel, showTrophy);
    }

    public void InitializeForNpc(string npcName, string npcUrl)
    {
        int request = Begin(userId: null);
        // Cleared so that a tap cannot open the page of the member shown before.
        _userName = null;
        // The opponent's name serves as cache key, and there is a single address to try.
        Fetch(npcName, [npcUrl], imageSizeMultiplier, picture => Show(request, picture, npcName));
    }

    public void SetInitials(string? displayName)
    {
        // Counts runes rather than chars, so a character stored as a surrogate pair is not cut in
        // half. "anna" gives "AN", and null gives an empty text.
        initialsText.Text = string.Concat((displayName ?? "").EnumerateRunes().Take(InitialsLength)).ToUpperInvariant();
        profileImageThumbnail.Object.SetActive(false);
        initialsObject.SetActive(true);
    }

    public void OnButtonClick_OpenURLToUserProfile()
    {
        if (string.IsNullOrEmpty(_userName))
        {
            Log.Error("Missing UserName");
            return;
        }

        Platform.Links.Open($"{AppSettings.CommunityUrl}/member/{Uri.EscapeDataString(_userName)}");
    }

    public void OnProfilePicUpdated(string localUserId)
    {
        if (localUserId == _userId)
        {
            // The old picture must leave the cache first, or Fetch would answer with it again
            // instead of downloading the new one.
            Cache.RemoveProfileImageFromCache(_userId);
            Initialize(_userId, _userName, _showLevel, _showTrophy);
        }
    }

    protected override void OnCreate() => Switchboard.Instance?.OnProfilePicUpdated += OnProfilePicUpdated;

    /// <summary>
    /// Takes the handler off again, so that the switchboard does not keep calling a destroyed
    /// picture.
    /// </summary>
    protected override void OnDestroy() => Switchboard.Instance?.OnProfilePicUpdated -= OnProfilePicUpdated;

    private static void FetchMember(string? userId, float sizeMultiplier, Action<Picture?> done)
    {
        string address = ProfilePicURL + Uri.EscapeDataString(userId ?? "");
        // The .png address is tried before the .jpg one. The logged-in member's picture is asked
        // for at factor 1, others at the given factor.
        Fetch(userId, [$"{address}.png", $"{address}.jpg"], userId == Hub.LoggedInUserId ? 1 : sizeMultiplier, done);
    }

    /// <summary>Answers from the cache, else with the first address that yields a picture, which is then cached.</summary>
    private static void Fetch(string? cacheKey, string[] addresses, float sizeMultiplier, Action<Picture?> done)
    {
        Picture? cached = Cache.GetProfileImageFromCache(cacheKey);
        // An empty address list ends the recursion: each failure drops the first address, so .png
        // and .jpg shrink to .jpg, then to none, and done receives null.
        if (cached is not null || addresses.Length == 0)
        {
            done(cached);
            return;
        }

        Hub.DownloadTextureAtURL(addresses[0], Received, sizeMultiplier);

        void Received(bool _, Picture? picture)
        {
            if (picture is null)
            {
                Fetch(cacheKey, addresses[1..], sizeMultiplier, done);
                return;
            }

            // Stored even if the widget has moved on to another member, since the picture belongs
            // to the key and not to the widget; Show does the dropping.
            Cache.AddProfileImageToCache(cacheKey, picture);
            done(picture);
        }
    }

    private int Begin(string? userId)
    {
        _userId = userId;
        return ++_request;
    }

    private bool IsCurrent(int request) => request == _request && !IsDestroyed;

    private void Show(int request, Picture? picture, string name)
    {
        if (!IsCurrent(request))
        {
            return;
        }

        if (picture is null)
        {
            SetInitials(name);
        }
        else
        {
            SetTexture(picture);
        }
    }

    private void SetTexture(Picture picture)
    {
        profileImageThumbnail.Picture = picture;
        profileImageThumbnail.Object.SetActive(true);
        initialsObject.SetActive(false);
    }
}

using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace VerrickIntegration;

public static partial class Verrick
{
    private static readonly ConcurrentDictionary<string, UserProfileResponse> userProfileCache = [];

    /// <summary>
    /// With <paramref name="useCache"/>, a profile is fetched once a run and from then on answered inside the call.
    /// Without it, the cache is not read, but a profile it already holds is replaced by the one read, so that the
    /// answers it gives later are never older than the newest read.
    /// </summary>
    public static void GetUserProfile(
        string? userId, Action<UserProfileResponse?>? onSuccess, Action<string>? onFail, bool useCache = false)
    {
        var cacheKey = useCache ? userId : null;
        if (cacheKey is not null && userProfileCache.TryGetValue(cacheKey, out var cached))
        {
            onSuccess?.Invoke(cached);
            return;
        }

        SendRequest<UserProfileResponse>(StartingUserDataAction, new { userId }, Receive, onFail);

        void Receive(UserProfileResponse? response)
        {
            if (response?.userProfile is not null && userId is not null && (cacheKey is not null || userProfileCache.ContainsKey(userId)))
            {
                userProfileCache[userId] = response;
            }

            onSuccess?.Invoke(response);
        }
    }

    /// <summary>Reads only the named members of a profile.</summary>
    public static void GetUserProfileFields(
        string? userId, IReadOnlyCollection<string>? fields, Action<UserProfileFieldsResponse?>? onSuccess,
        Action<string>? onFail) =>
        SendRequest("getUserProfile", fields is { Count: > 0 } ? new { userId, fields } : new { userId }, onSuccess, onFail);

    /// <summary>Replaces one member of a profile. The server finds it by name or partial path, also in nested records.</summary>
    /// <param name="onRefused">Hears the server's refusal of the new value, when set; otherwise <paramref name="onFail"/> does.</param>
    public static void UpdateUserProfile<T>(
        string? userId, string fieldName, T newValue, Action<bool>? onSuccess, Action<string>? onFail,
        Action<string>? onRefused = null) =>
        SendRequest("updateUserProfileFieldByPartialPath", new { userId, partialPath = fieldName, newValue }, onSuccess, onFail, onRefused: onRefused);

    public static void AppendToUserProfileArray<T>(
        string? userId, string fieldName, T newValue, Action<JObject?>? onSuccess, Action<string>? onFail) =>
        SendRequest("appendToUserProfileArrayField", new { userId, partialPath = fieldName, newValue }, onSuccess, onFail);

    /// <param name="charges">What the server takes with the new value, in the same transaction: the prices of the store
    /// chests whose cards a roster holds.</param>
    /// <param name="onRefused">Hears the server's refusal of the new value, of a charge or of an opening, when set;
    /// otherwise <paramref name="onFail"/> does.</param>
    /// <param name="openedChests">The chests claimed from a track or a streak tile whose cards a roster holds: the
    /// server holds them unopened no more, in the same transaction.</param>
    public static void UpdateUserProfileArrayIndex<T>(
        string? userId, string fieldName, int index, T newValue, Action<JObject?>? onSuccess, Action<string>? onFail,
        IReadOnlyList<object>? charges = null, Action<string>? onRefused = null, IReadOnlyList<object>? openedChests = null)
    {
        var request = new Dictionary<string, object?> { ["userId"] = userId, ["partialPath"] = fieldName, ["index"] = index, ["newValue"] = newValue };
        if (charges is { Count: > 0 })
        {
            request["charges"] = charges;
        }

        if (openedChests is { Count: > 0 })
        {
            request["openedChests"] = openedChests;
        }

        SendRequest("updateUserProfileArrayElementAtIndex", request, onSuccess, onFail, onRefused: onRefused);
    }

    /// <summary>The player's cosmetic inventory.</summary>
    public static void GetUserItems(
        string? userId, Action<AvatarCustomizationModel?>? onSuccess, Action<string>? onFail = null) =>
        SendRequest("getAllUserItems", new { userId }, onSuccess, onFail);

    public static void GetUserBannerAndTitleSelection(
        string? userId, Action<UserBannerAndTitleSelectionResponse?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getUserBannerAndTitle", new { userId, selectionOnly = true }, onSuccess, onFail);

    public static void GetFlagUrl(string? shortCode, Action<string?>? onSuccess) =>
        SendRequest("getFileUrlForFlagFromShortcode", new { shortcode = shortCode }, onSuccess);

    public static void GetUserPersonalBests(
        string? userId, Action<PersonalBestResponse?>? onSuccess, Action<string>? onFailure) =>
        SendRequest("getUserPersonalBests", new { userId }, onSuccess, onFailure);

    /// <summary>A player's whole profile.</summary>
    public sealed class UserProfileResponse
    {
        public UserProfile? userProfile;
    }

    /// <summary>A player's name, and a profile that holds only the members asked for.</summary>
    public sealed class UserProfileFieldsResponse
    {
        public string? playerName;
        public UserProfile? userProfile;
    }

    /// <summary>The short codes of a player's selected title and banner.</summary>
    public sealed class UserBannerAndTitleSelectionResponse
    {
        public string? profiletitles;
        public string? profilebackgrounds;
    }

    /// <summary>A player's best results of one period.</summary>
    public sealed class PersonalBestResponse
    {
        public Dictionary<string, Record>? personalBests;
        public string? id;
        public string? period;

        /// <summary>A best result and when it was reached.</summary>
        public sealed class Record
        {
            public double value;
            public long datetime;
        }
    }
}

/*
 * Sends pictures to the back end as Base64 text of their PNG form. A profile picture and a batch
 * share one event and one sending method, and fill different members of it. A batch is checked
 * completely before anything is encoded or sent, so one bad entry stops the whole upload and the
 * callback gets the reason.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class GSPlayerDataConnector
{
    public void UploadProfilePic(Picture profilePic, Action<ModelDataResponse<JObject>>? response)
    {
        var encoded = Encode(profilePic);
        Log.Info($"imgDataString: {encoded.Length} characters");

        // An empty bucket and id mark the upload as the member's own picture.
        SendToBackendUploadProfilePic(encoded, bucketName: "", id: "", multiImgDataString: null, multiFileNames: null, response);
    }

    public void UploadPicsMulti(
        Picture?[]? allPicsToUpload,
        string?[]? fileNames,
        string? bucketName,
        string? id,
        Action<ModelDataResponse<JObject>>? response)
    {
        if (FindUploadProblem(allPicsToUpload ?? [], fileNames ?? [], bucketName, id) is { } problem)
        {
            Refusal.Report(problem, response);
            return;
        }

        // The check above has ruled out null entries, so OfType drops nothing here and picture i
        // still belongs to file name i.
        var encoded = allPicsToUpload?.OfType<Picture>().Select(Encode).ToArray();
        SendToBackendUploadProfilePic(profilePic: "", bucketName, id, encoded, fileNames, response);
    }

    /// <summary>
    /// Base64 makes 4 characters of every 3 bytes, so a PNG of 3,000 bytes becomes 4,000 characters
    /// of request.
    /// </summary>
    private static string Encode(Picture picture) => Convert.ToBase64String(picture.EncodePng());

    /// <summary>
    /// Returns the first problem found, or null when the upload may go ahead.
    /// </summary>
    private static string? FindUploadProblem(Picture?[] pictures, string?[] fileNames, string? bucketName, string? id)
    {
        if (string.IsNullOrEmpty(bucketName))
        {
            return "Missing bucketName";
        }

        if (string.IsNullOrEmpty(id))
        {
            return "Missing id";
        }

        // The order of the arms matters. Lengths (0, 0) report the pictures, (3, 2) reports the
        // mismatch, and the last arm runs just for equal lengths, which keeps fileNames[index]
        // within bounds.
        return (pictures.Length, fileNames.Length) switch
        {
            (0, _) => "Array allPicsToUpload is null or length 0",
            (_, 0) => "Array fileNames is null or length 0",
            var (count, names) when count != names => $"allPicsToUpload has length {count} but fileNames has length {names}",
            _ => pictures.Select(FindEntryProblem).FirstOrDefault(problem => problem is not null),
        };

        string? FindEntryProblem(Picture? picture, int index) =>
            picture is null ? $"Null image in allPicsToUpload[{index}]"
            : string.IsNullOrEmpty(fileNames[index]) ? $"Null or Empty filename in fileName[{index}]"
            : null;
    }

    private void SendToBackendUploadProfilePic(
        string profilePic,
        string? bucketName,
        string? id,
        string[]? multiImgDataString,
        string?[]? multiFileNames,
        Action<ModelDataResponse<JObject>>? response)
    {
        // The names of these locals become the member names in the request, so renaming a
        // parameter changes what the server receives.
        var data = new { profilePic, bucketName, id, multiImgDataString, multiFileNames };
        SendDelayed(Event("UploadProfilePic", new { data }), response);
    }
}

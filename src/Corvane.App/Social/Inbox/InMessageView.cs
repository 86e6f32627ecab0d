using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>
/// One letter, read: its author, date and subject over a column of text blocks and pictures, cut from its content at
/// each picture.
/// </summary>
public sealed partial class InMessageView : Component
{
    public const string NoContent = "<color=grey>(No content)</color>";

    /// <summary>Stands at the end of a letter for each picture that could not be had.</summary>
    public const string PictureMissing = "<color=grey>(A picture could not be shown)</color>";

    public required SceneObject unreadObject;
    public required Label unreadValueLabel;
    public required Label authorNameLabel;
    public required Label dateLabel;
    public required Label subjectLabel;
    public required SceneObject messageBodyContainer;
    public required Template<Label> textPrefab;
    public required Template<Image> imagePrefab;

    /// <summary>An image tag, and a link to a picture file; each with a group "url".</summary>
    public static readonly Regex[] ImagePatterns = [ImageTag(), PictureLink()];

    private int _body;

    public void Initialize(Verrick.UserMessage message)
    {
        ShowUnreadCount();
        dateLabel.Text = RelativeTime.DayAndTime(MessagesController.GetDateTime(message.timestamp));
        authorNameLabel.Text = MessageItem.Or(message.senderName, MessageItem.NoAuthor);
        subjectLabel.Text = MessageItem.Or(message.subject, MessageItem.NoSubject);
        GenerateMessageBody(string.IsNullOrWhiteSpace(message.content) ? NoContent : message.content);
    }

    /// <summary>The unread marker follows the count, also when the inbox is read back while a letter is open.</summary>
    public void ShowUnreadCount()
    {
        unreadValueLabel.Text = MessagesController.UnreadMessagesCount.ToString(CultureInfo.InvariantCulture);
        unreadObject.SetActive(MessagesController.UnreadMessagesCount > 0);
    }

    public void GenerateMessageBody(string html)
    {
        messageBodyContainer.DestroyChildren();
        int body = ++_body;
        foreach (var (isImage, text) in SplitHtmlByImageTags(html))
        {
            if (isImage)
            {
                StartRoutine(Download(imagePrefab.Instantiate(messageBodyContainer), text, body));
            }
            else
            {
                textPrefab.Instantiate(messageBodyContainer).Text = text;
            }
        }
    }

    /// <summary>
    /// The content in order, as text and picture addresses. A match that begins inside an earlier one, such as the
    /// image inside a picture link, is part of that one.
    /// </summary>
    public static List<(bool isImage, string text)> SplitHtmlByImageTags(string html)
    {
        var matches = ImagePatterns.SelectMany(pattern => pattern.Matches(html)).OrderBy(match => match.Index).ToList();
        List<(bool, string)> parts = [];
        int cursor = 0;
        foreach (var match in matches)
        {
            if (match.Index < cursor)
            {
                continue;
            }

            if (cursor < match.Index)
            {
                parts.Add((false, html[cursor..match.Index]));
            }

            parts.Add((true, match.Groups["url"].Value));
            cursor = match.Index + match.Length;
        }

        if (cursor < html.Length)
        {
            parts.Add((false, html[cursor..]));
        }

        return parts;
    }

    /// <summary>Only web pictures are fetched; any other address counts as a picture that failed.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private IEnumerator<Wait> Download(Image image, string url, int body)
    {
        var reply = IsWebAddress(url) ? Platform.Http.SendAsync(HttpRequest.Get(url)) : null;
        if (reply is not null)
        {
            yield return Wait.For(reply);
        }

        if (body != _body)
        {
            yield break;
        }

        if (reply?.Result is { IsSuccess: true, Picture: { } picture })
        {
            image.Picture = picture;
            yield return Wait.NextFrame;
            image.Object.Height = image.Object.Width * picture.Height / picture.Width;
            yield break;
        }

        // A picture's address may hold the installation's secret path: it is neither shown nor logged.
        Log.Error($"Failed to download image: {reply?.Result.Error ?? "not a web address"}");
        image.Object.Height = 0;
        textPrefab.Instantiate(messageBodyContainer).Text = PictureMissing;
    }

    [GeneratedRegex("""<img\s+[^>]*src\s*=\s*["'](?<url>[^"']+)["'][^>]*>""")]
    private static partial Regex ImageTag();

    [GeneratedRegex("""<a\s+[^>]*href\s*=\s*["'](?<url>[^"']+\.(jpg|jpeg|png|gif))["'][^>]*>.*?</a>""")]
    private static partial Regex PictureLink();
}

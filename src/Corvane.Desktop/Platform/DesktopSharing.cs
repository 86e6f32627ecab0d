/*
 * Shares by copying text to the clipboard or by saving a picture or calendar event as a new file
 * in one folder. Both kinds of file go through Save, which picks a free numbered name. Each method
 * returns the sentence to show the user, also when saving fails.
 */
using static System.FormattableString;

namespace Corvane.Desktop;

/// <summary>A desktop has no share sheet: texts go to the clipboard, and everything else into a folder.</summary>
public sealed class DesktopSharing(string folder, IClipboard clipboard) : ISharing
{
    public string Share(SharedText text)
    {
        clipboard.Text = text.Body;
        return "Copied to the clipboard.";
    }

    public string Share(Picture picture, string fileName) => Save("picture", fileName, "png", picture.EncodePng());

    public string Share(CalendarEvent appointment)
    {
        // The stamp is in UTC and ends in Z; start and end carry no zone, so calendars read them
        // as local time. The empty last item ends the file with a line break.
        string[] lines =
        [
            "BEGIN:VCALENDAR", "VERSION:2.0", "PRODID:-//Corvane//Companion//EN", "BEGIN:VEVENT",
            $"UID:{Guid.NewGuid()}",
            Invariant($"DTSTAMP:{Time.UtcNow:yyyyMMdd'T'HHmmss'Z'}"),
            Invariant($"DTSTART:{appointment.Start:yyyyMMdd'T'HHmmss}"),
            Invariant($"DTEND:{appointment.End:yyyyMMdd'T'HHmmss}"),
            $"SUMMARY:{Escape(appointment.Title)}",
            $"LOCATION:{Escape(appointment.Location)}",
            "END:VEVENT", "END:VCALENDAR", "",
        ];
        return Save("event", "event", "ics", System.Text.Encoding.UTF8.GetBytes(string.Join("\r\n", lines)));
    }

    /// <summary>
    /// Backslashes go first, or those added for the other characters would be doubled: "a,b"
    /// becomes "a\,b".
    /// </summary>
    private static string Escape(string text) =>
        text.Replace(@"\", @"\\").Replace(";", @"\;").Replace(",", @"\,").ReplaceLineEndings(@"\n");

    private string Save(string what, string name, string extension, byte[] bytes)
    {
        try
        {
            var files = new FileStore(folder);
            // Numbers are tried from 1 upwards, so with event-1.ics present the next is
            // event-2.ics.
            var file = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}-{number}.{extension}")
                .First(free => !files.Exists(free));
            if (files.WriteBytes(file, bytes))
            {
                // The member is told the file's name, not where a temporary folder happens to live.
                Log.Info($"Shared {what} written to {files.PathOf(file)}");
                return $"The {what} was saved as {file} in your shared files.";
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create {folder}: {failure.Message}");
        }

        return $"The {what} could not be saved.";
    }
}

namespace Corvane.Engine;

public sealed record SharedText(string Body, string Subject, string ChooserTitle);

public sealed record CalendarEvent(string Title, string Location, DateTime Start, DateTime End);

/// <summary>
/// Hands things to other apps. Each operation returns what the member must be told of the outcome,
/// or null when the system shows a sheet of its own.
/// </summary>
public interface ISharing
{
    string? Share(SharedText text);

    string? Share(Picture picture, string fileName);

    string? Share(CalendarEvent appointment);
}

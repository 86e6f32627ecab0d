namespace Corvane.MobileApp;

/// <summary>
/// Marks a notice that shows over a page for a while by itself (a quest card, a drop-down, a toast): it is to cover no
/// control that the member can press on the page beneath.
/// </summary>
public sealed class Notice : Component
{
    /// <summary>Whether it tells how a write went or that it waits, and so leaves the page's figures in sight too.</summary>
    public bool OfAWrite { get; init; } = true;
}

/// <summary>
/// Marks the title of a page, which a notice leaves in sight, as it leaves the bar's back button: its top bar's, or the
/// heading that names what the page shows, such as a team's name under its crest.
/// </summary>
public sealed class PageTitle : Component;

/// <summary>
/// Marks a line of words that floats over a page to say how a press went, such as a team page's prompt at its foot: it
/// leaves the page's controls and title to the member, as a notice does.
/// </summary>
public sealed class StatusWords : Component;

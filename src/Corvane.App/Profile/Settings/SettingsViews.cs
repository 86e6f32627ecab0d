namespace Corvane.MobileApp;

/// <summary>The named views that open over the settings panel.</summary>
public static class SettingsViews
{
    public static readonly ViewName WebPrivacy = new("Settings", "WebPrivacy");
    public static readonly ViewName WebTerms = new("Settings", "WebTerms");
    public static readonly ViewName PrivacyOptions = new("Settings", "PrivacyOptions");
    public static readonly ViewName Notifications = new("Settings", "Notifications");
    public static readonly ViewName DebugPanel = new("Debug", "Panel");
    public static readonly ViewName DataDebugger = new("Debug", "DataDebugger");
    public static readonly ViewName Notch = new("Debug", "Notch");

    /// <summary>A page that slides in as this view, and whose back button hides it.</summary>
    public static SceneObject SlidingPage(this ViewName view, string title, SceneObject body) =>
        Page(view.Name, Header(title, () => view.Hide()), body).With(view.Create(ViewTransition.SlideFromRight)).Hidden();
}

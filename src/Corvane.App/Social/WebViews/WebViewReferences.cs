namespace Corvane.MobileApp;

/// <summary>The frame of one open page: its title bar and close button over the area its web view covers.</summary>
public sealed class WebViewReferences : Component
{
    public required SceneObject webViewTransform;
    public required SceneObject closeButton;
    public required Label titleText;
    public required SceneObject subView;

    /// <summary>Shown in place of the page when it cannot be opened.</summary>
    public required SceneObject failedNotice;

    public required Label failedText;
    public required SceneObject retryButton;
}

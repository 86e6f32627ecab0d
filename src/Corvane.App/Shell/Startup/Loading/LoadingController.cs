namespace Corvane.MobileApp;

/// <summary>The small waiting overlay, with one line of text, that screens show around a short request.</summary>
public sealed class LoadingController : Singleton<LoadingController>
{
    public const string ViewCategory = "Home";
    public const string ViewName = "Loading";

    public required LoadingViewController viewController;

    private bool _suppressed;

    /// <summary>The text last shown.</summary>
    public string ourText { get; private set; } = "";

    public void ShowLoading(string textToLoad)
    {
        if (!_suppressed)
        {
            ourText = textToLoad;
            viewController.UpdateText(textToLoad);
            View.Show(ViewCategory, ViewName);
        }
    }

    public void HideLoading()
    {
        View.Hide(ViewCategory, ViewName);
        _suppressed = false;
    }

    /// <summary>Skips every <see cref="ShowLoading"/> until the next <see cref="HideLoading"/>.</summary>
    public void DontShowNextTime() => _suppressed = true;
}

/// <summary>The view of the <see cref="LoadingController"/>.</summary>
public sealed class LoadingViewController : Component
{
    public required Label ourText;

    public void UpdateText(string txt) => ourText.Text = txt;
}

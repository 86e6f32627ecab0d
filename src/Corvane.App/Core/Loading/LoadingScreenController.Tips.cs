namespace Corvane.Core.General;

// The background and the tip, which change together while the overlay shows.
public sealed partial class LoadingScreenController
{
    private const float TipFadeSeconds = 1;

    /// <summary>Its object carries the <see cref="Image"/> that shows the background.</summary>
    public required View backgroundImage;
    public required IReadOnlyList<Picture> images;
    public required Image tooltipImage;
    public required Label tipHeader;
    public required Label tipText;
    public IReadOnlyList<LoadingTipCategory> tips = LoadingTips.All;

    /// <summary>Seconds for which a tip stays.</summary>
    public float timeToChange = 5;

    private Picture? _lastImage;

    /// <summary>Chosen a change ahead, so that it is read and drawn in the background before it shows.</summary>
    private Picture? _nextImage;
    private bool _backgroundSeen;
    private Routine? _cycle;

    private static T? AnyOf<T>(IReadOnlyList<T> choices) =>
        choices.Count == 0 ? default : choices[World.Random.Next(choices.Count)];

    private void StartTips()
    {
        backgroundImage.Show();
        StopRoutine(_cycle);

        // The background chosen when the scene was complete has not been seen yet, and is the one made ready.
        if (_backgroundSeen || _lastImage is null)
        {
            ChangeBackground();
        }

        _backgroundSeen = true;
        ChooseTip();

        // The last show may have ended in the middle of a fade.
        FadeTip(1, seconds: 0);
        _cycle = StartRoutine(TheCycle());
    }

    private IEnumerator<Wait> TheCycle()
    {
        while (showing)
        {
            yield return Wait.Seconds(timeToChange);
            FadeTip(0, TipFadeSeconds);
            yield return Wait.Seconds(TipFadeSeconds);
            ChangeBackground();
            ChooseTip();
            FadeTip(1, TipFadeSeconds);
        }
    }

    private void FadeTip(float alpha, float seconds)
    {
        foreach (Graphic part in (Graphic[])[tooltipImage, tipText])
        {
            part.KillTweens();
            part.TweenAlpha(alpha, seconds);
        }
    }

    private void ChangeBackground()
    {
        _lastImage = _nextImage ?? AnyOf([.. images.Where(image => image != _lastImage)]) ?? _lastImage;
        backgroundImage.Object.Require<Image>().Picture = _lastImage;
        _backgroundSeen = showing;
        ChooseNextBackground();
    }

    /// <summary>The backgrounds are as tall as the tallest screen, so covering the screen they show as wide as it.</summary>
    private void ChooseNextBackground()
    {
        _nextImage = AnyOf([.. images.Where(image => image != _lastImage)]);
        _nextImage?.GetReady(Screen.Width);
    }

    private void ChooseTip()
    {
        if (AnyOf(tips) is { } category)
        {
            tipHeader.Text = category.Title;
            tipText.Text = AnyOf(category.Texts) ?? tipText.Text;
        }
    }
}

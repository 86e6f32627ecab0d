namespace Corvane.MobileApp.UI;

/// <summary>A number that counts to each new value. Behind the loading screen it waits, so that the member sees it run.</summary>
public sealed class CountingLabel : Component
{
    private const float Seconds = 0.9f;

    private Func<int, string>? _format;
    private int _from;
    private int _shown;
    private int _target;
    private float _progress = 1;

    public required Label Label { get; init; }

    public void Show(int value, Func<int, string> format)
    {
        _format = format;
        if (value != _target)
        {
            (_from, _target, _progress) = (_shown, value, 0);
        }

        Label.Text = format(_shown);
    }

    protected override void OnUpdate()
    {
        if (_progress >= 1 || LoadingScreenController.Instance is { showing: true })
        {
            return;
        }

        _progress = Math.Min(1, _progress + (Time.Delta / Seconds));
        var value = (int)Math.Round(double.Lerp(_from, _target, Ease.OutCubic.At(_progress)));
        if (value != _shown && _format is not null)
        {
            Label.Text = _format(_shown = value);
        }
    }
}

namespace Corvane.MobileApp.UI;

/// <summary>
/// Labels side by side, such as a bar's tab titles, read at one size: the largest at which each of them fits, down to
/// their least size. Measured again whenever a label's room or text changes.
/// </summary>
public sealed class SameTextSize : Component
{
    public required Label[] labels;

    private float[] _sizes = [];
    private (Vector2 Room, string Text)[] _measured = [];

    protected override void OnUpdate()
    {
        if (_sizes.Length != labels.Length)
        {
            _sizes = [.. labels.Select(label => label.FontSize)];
        }

        (Vector2, string)[] now = [.. labels.Select(label => (label.Object.Size, label.Text))];
        if (now.SequenceEqual(_measured))
        {
            return;
        }

        _measured = now;
        var size = labels.Select((label, index) => label.SizeToFit(_sizes[index])).DefaultIfEmpty().Min();
        foreach (var label in labels)
        {
            label.FontSize = size;
        }
    }
}

/*
 * Rebuilds the label's text from a repeat count that a routine steps from minAttach to maxAttach
 * and back, while the component is enabled.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A loading text whose dots grow and start again. It sits beside its label.</summary>
public sealed class TextTimerPrePostFix : Component
{
    public string mainString = "Loading";
    public string prefixString = "";
    public string postfixString = ".";
    public int minAttach;
    public int maxAttach = 3;
    public float incrementTimer = 1;

    private Routine? _growing;

    public void SetText(int amount) => Object.Require<Label>().Text =
        string.Concat([.. Enumerable.Repeat(prefixString, amount), mainString, .. Enumerable.Repeat(postfixString, amount)]);

    protected override void OnEnable()
    {
        // Enumerable.Repeat throws on a negative count, so both bounds are raised to a valid range
        // first.
        minAttach = Math.Max(0, minAttach);
        maxAttach = Math.Max(minAttach, maxAttach);
        SetText(minAttach);
        _growing = minAttach == maxAttach ? null : StartRoutine(Grow());
    }

    protected override void OnDisable() => StopRoutine(_growing);

    private IEnumerator<Wait> Grow()
    {
        for (var count = minAttach; ;)
        {
            yield return Wait.Seconds(incrementTimer);
            // With the defaults the count runs 0, 1, 2, 3, 0, so "Loading..." is followed by a
            // bare "Loading".
            count = count < maxAttach ? count + 1 : minAttach;
            SetText(count);
        }
    }
}

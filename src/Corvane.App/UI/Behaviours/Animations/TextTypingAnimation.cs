namespace Corvane.MobileApp.UI;

/// <summary>After a pause, types a label's text anew, with a wrong letter flickering before each right one.</summary>
public sealed class TextTypingAnimation : Component
{
    public required Label textComponent;
    public float animationDelay = 1;
    public float typingDelay = 0.05f;

    /// <summary>When blank, the label's own text.</summary>
    public string fullText = "";

    private Routine? _typing;

    public static char GetRandomLetter() => (char)World.Random.Next('a', 'z' + 1);

    protected override void OnEnable()
    {
        textComponent.Text = fullText = string.IsNullOrWhiteSpace(fullText) ? textComponent.Text : fullText;
        _typing = StartRoutine(Type());
    }

    protected override void OnDisable() => StopRoutine(_typing);

    private IEnumerator<Wait> Type()
    {
        yield return Wait.Seconds(animationDelay);
        textComponent.Text = "";
        for (var typed = 0; typed < fullText.Length; typed++)
        {
            yield return Wait.Seconds(typingDelay);
            textComponent.Text = fullText[..typed] + GetRandomLetter();
            yield return Wait.Seconds(typingDelay / 1.5f);
            textComponent.Text = fullText[..(typed + 1)];
        }
    }
}

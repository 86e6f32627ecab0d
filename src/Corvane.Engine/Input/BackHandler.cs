namespace Corvane.Engine;

/// <summary>Answers the back key, when its object is the frontmost uncovered one that has a handler.</summary>
public sealed class BackHandler : Component
{
    /// <summary>Without one, the key acts as a tap on the object's own button.</summary>
    public Action? Back { get; set; }

    /// <summary>Lets it answer before uncovered handlers that are drawn in front of it.</summary>
    public bool TakesPrecedence { get; init; }

    /// <summary>The handler that the back key would reach now, if any.</summary>
    public static BackHandler? Answering => DrawOrder.Objects().Select(target => target.GetEnabled<BackHandler>()).OfType<BackHandler>()
        .Where(candidate => candidate.CanAnswer()).OrderBy(candidate => candidate.TakesPrecedence).LastOrDefault();

    internal static void Press()
    {
        var handler = Answering;
        if (handler is null)
        {
            Input.Focus(null);
        }
        else if (handler.Back is { } back)
        {
            back();
        }
        else
        {
            handler.Object.Get<Button>()?.OnTap(default);
        }
    }

    private bool CanAnswer() => CanvasGroup.AllowsInteraction(Object) && HitTest.IsExposed(Object);
}

namespace Corvane.MobileApp;

/// <summary>The message line of the team screens.</summary>
public sealed class TeamPrompt : Component
{
    private const float Seconds = 3;

    public required SceneObject promptObject;
    public required Label promptText;

    private Tween? _hiding;

    public void DisplayMessage(string msg)
    {
        promptText.Text = msg;
        promptObject.SetActive(true);
        _hiding?.Kill();
        _hiding = Tween.After(Seconds, () => promptObject.SetActive(false));
    }
}

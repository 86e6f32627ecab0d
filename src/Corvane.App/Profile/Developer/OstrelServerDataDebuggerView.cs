/*
 * Lets a developer type a path, send it to the REST gateway and read the answer on the page. The
 * mode button steps through the modes and rewrites the title, but only GET is sent; the others log
 * a warning. The payload is not part of the request and is only repeated in the output.
 */
namespace Corvane.MobileApp;

/// <summary>Sends a developer's GET request to the REST gateway and shows the answer.</summary>
public sealed class OstrelServerDataDebuggerView : Component
{
    public required Label titleText;
    public required TextField urlInputField;
    public required TextField jsonParameterInputField;
    public required Label outputText;

    public enum SendMode
    {
        GET,
        POST,
        DELETE,
    }

    public SendMode currentSendMode { get; private set; }

    private static OstrelServerDataManager ostrelServerManager => ServerDataManager.Required.ostrelServerManager;

    private static string ShownBaseUrl => WebAddress.ForLog(ostrelServerManager.kBaseURL ?? "");

    public void UpdateTitleLabel() => titleText.Text = $"Schedule Server [{currentSendMode}] {ShownBaseUrl}";

    public void PressedModeButton()
    {
        // Steps GET, POST, DELETE and back to GET by adding one, so DELETE must stay the last
        // member of the enum.
        currentSendMode = currentSendMode == SendMode.DELETE ? SendMode.GET : currentSendMode + 1;
        UpdateTitleLabel();
    }

    public void PressedSendButton()
    {
        if (currentSendMode != SendMode.GET)
        {
            Log.Warning(currentSendMode == SendMode.POST ? "Post mode disabled" : "Delete mode disabled");
            return;
        }

        // A missing leading slash is added: "teams" becomes "/teams", while "/teams" and an empty
        // field stay as they are.
        var path = urlInputField.Text is "" or ['/', ..] ? urlInputField.Text : $"/{urlInputField.Text}";
        DebugKit.Log("Start Co 1", 2);
        StartRoutine(ostrelServerManager.co_PerformHeaderAuthorizedGETRequest(
            ostrelServerManager.kBaseURL + path, (answer, _) => ShowAnswer(path, answer), raiseErrors: false));
    }

    protected override void OnEnable() => UpdateTitleLabel();

    /// <summary>
    /// The path is the one that was sent, but the payload is read when the answer arrives. Of the
    /// token only its presence is told, which keeps its value off the screen.
    /// </summary>
    private void ShowAnswer(string path, string answer) => outputText.Text = $"""
        {SendMode.GET} to URL: {ShownBaseUrl}{path}
        Payload: {jsonParameterInputField.Text}
        Response: {answer}
        JWT: {(string.IsNullOrEmpty(ostrelServerManager.jwtAuthToken) ? "absent" : "present")}
        """;
}

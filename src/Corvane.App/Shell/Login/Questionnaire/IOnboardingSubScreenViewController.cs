namespace Corvane.MobileApp;

/// <summary>A page of the first-login questionnaire.</summary>
public interface IOnboardingSubScreenViewController
{
    /// <summary>Whether the member may move on.</summary>
    bool RequiredInfoHasBeenEntered();

    void ViewWillDisappear(bool animated, bool fromNavPush);

    void SetActive(bool active);

    /// <summary>The member moves on: the page sends its answer, if it has one to send.</summary>
    void UserPressedNextButton() { }

    void ResetForNewUser() { }

    /// <summary>What the member has answered on this page, as a text that <see cref="RestoreAnswer"/> takes back.</summary>
    string Answer => "";

    void RestoreAnswer(string answer) { }
}

/*
 * Shows one suggested user, a loading notice or an empty-result notice; Setup leaves both notices
 * as they are, so the caller ends them with the matching Hide method when reusing a row.
 */
namespace Corvane.MobileApp;

/// <summary>One row of a list of user-name suggestions, which also stands for "searching" and "nothing found".</summary>
public sealed class AutocompleteContentView : Component
{
    public required Label text;
    public required SceneObject overallObject;
    public SceneObject? loadingObject;
    public SceneObject? loadingText;
    public Label? NoResultsFound;
    public string userID = "";
    public string username = "";

    public void Setup(string userID, string username)
    {
        (this.userID, this.username) = (userID, username);
        text.Text = "@" + username;
    }

    /// <summary>Hides the row; the component stays.</summary>
    public new void Remove() => overallObject.SetActive(false);

    /// <summary>
    /// Blanks the stored user even where the row has no label, so the previous suggestion's id
    /// cannot be read from it.
    /// </summary>
    public void SetNoResultsFound(string forName)
    {
        (userID, username) = ("", "");
        if (NoResultsFound is { } label)
        {
            label.Text = "No Results Found for @" + forName;
            label.Object.SetActive(true);
        }
    }

    public void HideNoResultsFound() => NoResultsFound?.Object.SetActive(false);

    public void SetLoading()
    {
        (userID, username) = ("", "");
        // Without loadingObject, loadingText stays untouched too.
        if (loadingObject is { } loading)
        {
            loading.SetActive(true);
            loadingText?.SetActive(true);
        }
    }

    /// <summary>
    /// Hides each part independently; userID and username stay blank until the next Setup.
    /// </summary>
    public void HideLoading()
    {
        loadingObject?.SetActive(false);
        loadingText?.SetActive(false);
    }
}

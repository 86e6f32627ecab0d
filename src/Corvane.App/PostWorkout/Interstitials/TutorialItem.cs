using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>One occurrence of a pop-up in the record of pop-ups already seen.</summary>
public sealed class TutorialItem
{
    public InterstitialCategory ourCategory;

    /// <summary>The identifier model's JSON as first created: the item's identity.</summary>
    public string? tutorialNumber;

    /// <summary>The UTC creation time in the form of <see cref="DateTime.ToBinary"/>.</summary>
    public long dateCompleted;

    /// <summary>The identifier model's current JSON.</summary>
    public string? tutorialJSON;

    public bool canView;
    public bool canSave;

    public TutorialItem()
    {
    }

    public TutorialItem(string? tutorialNumber, long dateCompleted, bool viewed, InterstitialCategory ourCategory)
    {
        this.tutorialNumber = tutorialNumber;
        this.dateCompleted = dateCompleted;
        this.ourCategory = ourCategory;
        tutorialJSON = tutorialNumber;
        canView = viewed;
    }

    /// <summary>A copy of an item that carries the filled-in identifier model.</summary>
    public TutorialItem(TutorialItem tutorialItem, InterstitialIdentifierModel ourModel)
        : this(tutorialItem.tutorialNumber, tutorialItem.dateCompleted, tutorialItem.canView, tutorialItem.ourCategory)
    {
        tutorialJSON = JsonConvert.SerializeObject(ourModel);
    }
}

/// <summary>The record of pop-ups already seen, as the server keeps it.</summary>
public sealed class UserCompletedTutorialsModel
{
    public UserCompleteTutorialModelsInterior CompletedTutorials = new();
}

/// <summary>The items of the record of pop-ups already seen.</summary>
public sealed class UserCompleteTutorialModelsInterior
{
    public List<TutorialItem> tutorials = [];

    /// <summary>Whether the list holds that very object.</summary>
    public bool containsTutorial(TutorialItem item) => tutorials.Contains(item);
}

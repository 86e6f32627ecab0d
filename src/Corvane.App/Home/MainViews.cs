namespace Corvane.MobileApp;

/// <summary>The category and name by which other screens find a view.</summary>
public readonly record struct ViewName(string Category, string Name)
{
    public View Create(ViewTransition transition) => new() { Category = Category, Name = Name, Transition = transition };

    public void Show(bool instantly = false) => View.Show(Category, Name, instantly);

    public void Hide(bool instantly = false) => View.Hide(Category, Name, instantly);
}

/// <summary>The named views of the main screen.</summary>
public static class MainViews
{
    public static readonly ViewName Home = new("Home", "HomeScreen");
    public static readonly ViewName TopBar = new("Home", "TopMenu");
    public static readonly ViewName TabBar = new("General", "BottomMenu");
    public static readonly ViewName MoreMenu = new("Popups", "PopupMenu");
    public static readonly ViewName Settings = new("General", "Settings");
    public static readonly ViewName Social = new("General", "Social");
    public static readonly ViewName Achievements = new("Legacy", "Achievments");
    public static readonly ViewName Streak = new("Home", "StreakView");

    /// <summary>Takes the streak page's three views and the chest pop-up off the home tab.</summary>
    public static void HideOverlays(RewardPopUpViewController? chestPopUp)
    {
        View.Hide("Home", "StreakViewCentralSlide", instantly: true);
        View.Hide("Home", "StreakViewTopForever", instantly: true);
        Streak.Hide(instantly: true);
        if (chestPopUp is { Object.IsActiveInHierarchy: true })
        {
            chestPopUp.AnimateOut();
        }
    }
}

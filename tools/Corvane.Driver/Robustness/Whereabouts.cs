using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;

namespace Corvane.Driver;

/// <summary>Where in the app the member is.</summary>
internal static class Whereabouts
{
    /// <summary>Null while nobody's profile is loaded.</summary>
    public static string? Member => ServerDataManager.SharedInstance is { } hub && hub.UserIsLoggedIn() ? hub.UserName() : null;

    public static bool IsOnSplashScreen => Scenes.Find<SplashScreenViewController>() is not null;

    public static bool IsAtPrompt => IsOnSplashScreen && CanPress("#Log In") && CanPress("#Sign Up");

    public static bool IsAtLogInForm =>
        Scenes.Find<LogInScreenViewController>() is not null && CanPress("#UserName") && CanPress("#Password");

    /// <summary>A member's home tab shows, and nothing lies over its middle or over the tab bar.</summary>
    public static bool IsAtHome =>
        Member is not null && !IsOnSplashScreen && LoadingScreenController.Instance is { showing: false }
        && Scenes.Find<HomeScreenViewController>() is { } home && HitTest.IsExposed(home.Object) && CanPress("#MoreTab");

    /// <summary>What tells a control from the others, also after its screen has been built again.</summary>
    public static string NameOf(SceneObject control) => $"{control.Parent?.Parent?.Name}/{control.Parent?.Name}/{control.Name}";

    /// <summary>
    /// The screen a control belongs to: the nearest named view around it, or else the tab that holds it, or else the
    /// part of its canvas that does.
    /// </summary>
    public static string ScreenOf(SceneObject control)
    {
        var tabs = TabNavigationController.Instance;
        for (var place = control; ; place = place.Parent!)
        {
            if (place.Get<View>() is { Name.Length: > 0 } view)
            {
                return view.Name;
            }

            if (tabs is not null && place.Parent == tabs.tabMainSectionsParent)
            {
                return tabs.sectionDetails.Find(tab => tab.navController?.Object is { } shown && Holds(place, shown))?.sectionName
                    ?? place.Name;
            }

            if (place.Parent?.Parent is null)
            {
                return place.Name;
            }
        }
    }

    private static bool Holds(SceneObject outer, SceneObject inner) =>
        inner == outer || (inner.Parent is { } parent && Holds(outer, parent));

    private static bool CanPress(string target) => Sight.PressablePoint(target) is not null;
}

/*
 * Assembles the app's main canvas and connects its controllers. AppUIController takes the canvas
 * and the screen bounds, MainAppController takes that controller and starts in splash-screen mode,
 * and UIServicesManager holds the shared managers.
 */
namespace Corvane.MobileApp;

/// <summary>The main canvas, with the controllers that launch the app and serve every screen.</summary>
public static class AppRootLayout
{
    /// <summary>
    /// The three arguments are only referenced here, not added to this canvas, so the caller must
    /// place them itself.
    /// </summary>
    public static SceneObject Build(ModalPopUpManager modals, ActionListModalManager actionLists, SettingsViewController settings)
    {
        // Built first because it is used twice: its object becomes a hidden child of the canvas,
        // and the stack itself goes to UIServicesManager.
        var generalStack = NavigationStackLayout.Build();
        return RootCanvas("App", Theme.Layer.Pages,
                Node("UpperBounds").Height(0).AlongTop().Ref(out var upperBounds),
                Node("LowerBounds").Height(0).AlongBottom().Ref(out var lowerBounds),
                generalStack.Object.Hidden())
            .As(out Canvas canvas)
            .With(
                new AppUIController
                {
                    mainCanvas = canvas,
                    screenUpperBoundsRectTransform = upperBounds,
                    screenLowerBoundsRectTransform = lowerBounds,
                },
                out var ui)
            .With(new MainAppController { startupMode = AppStartupMode.SplashScreen, mainUIController = ui })
            .With(new UIServicesManager
            {
                modalPopUpManager = modals,
                actionListModalManager = actionLists,
                generalNavStackController = generalStack,
                settingsViewController = settings,
            });
    }
}

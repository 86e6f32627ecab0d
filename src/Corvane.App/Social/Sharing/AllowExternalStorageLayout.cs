/*
 * Builds the Yes and No dialog that AllowExternalStorageItem drives. Build sets Question on a
 * canvas of its own; Question makes the dialog and its item together, and gives the item the View
 * that it shows and hides.
 */
using Material.Icons;

namespace Corvane.MobileApp;

/// <summary>The question before a picture is saved to the device's shared storage.</summary>
public static class AllowExternalStorageLayout
{
    /// <summary>On the modals' layer, hidden until it is asked.</summary>
    public static SceneObject Build() => RootCanvas("AllowExternalStorage", Theme.Layer.Modals, Question());

    public static SceneObject Question()
    {
        var view = new View { Category = "Popups", Name = "AllowExternalStorage", Transition = ViewTransition.Pop };
        // The handlers capture this variable before the item exists, because the item is added to
        // the finished dialog. It must be set before Question returns, or a press would meet null.
        // The back key answers No, so the waiting callback still gets its answer.
        AllowExternalStorageItem? item = null;
        var question = Dialog("AllowExternalStorage", null,
                Icon(MaterialIconKind.ImageMultipleOutline, 40, Theme.Colors.Gold),
                Label("Save your pictures?", Theme.Text.Heading, Align.Center),
                Label("Corvane keeps the pictures you share in your device's photo storage.", Theme.Text.Muted, Align.Center),
                Row("Buttons",
                        SecondaryButton("No", () => item!.NoClicked()).FillWidth(),
                        PrimaryButton("Yes", () => item!.YesClicked()).FillWidth())
                    .Gap(Theme.Space.Medium).Width(DialogWidth - (2 * Theme.Space.Wide)))
            .OnBack(() => item!.NoClicked()).With(view).Hidden();
        item = question.Add(new AllowExternalStorageItem { mainElement = view });
        return question;
    }
}

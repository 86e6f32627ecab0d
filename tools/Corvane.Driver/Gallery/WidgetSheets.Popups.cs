/*
 * Poses modals, sliding sheets, simple pop-ups and point graphs in the states worth looking at,
 * including empty, overlong and extreme input. The lists hold only captions and data, and small
 * helpers below build the scene and make the calls in the order each controller needs. A modal
 * must be shown before its view can be changed, a picker set up before it slides in, and a graph
 * given its points and scale before its grid means anything.
 */
using Corvane.Core.General;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.ActionListModalManager;
using static Corvane.MobileApp.UI.ModalPopUpInstanceProperties;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    /// <summary>
    /// Shared by two cells, so that the same words can be compared at the default size and with
    /// font size 18 and 60 of extra height.
    /// </summary>
    private const string LongText = "Sorry, we could not reach the gym's servers. Please check your connection and try again. "
        + "If this keeps happening, ask at the front desk and we will sort it out together.";

    private static IEnumerable<(string, SceneObject)> Modals() =>
    [
        ("one button", Modal(new("Your password has been changed.", null, ["OK"]) { showCheckMark = true })),
        ("three buttons", Modal(
            new("<b>Open this chest now?</b>", null, ["Open", "Later", "Cancel"]) { iconType = ModalIconType.Flash })),
        ("no buttons", Modal(
            new("Sorry, unable to upgrade card at this time. Please try again later.", null, []) { fontSize = 16 })),
        ("long text", Modal(new(LongText, null, ["Try Again"]) { iconType = ModalIconType.Warning })),
        ("extended", Modal(new(LongText, null, ["OK"]) { fontSize = 18, heightExtension = 60 })),
        ("working", Modal(new("Booking your session", null, ["Book"]), view => view.ShowLoadingIndicator(true, true))),
        ("liability", Modal(
            new("Start a battle?", null, ["Start"]) { showLiabilityToggle = true, autoCheckLiabilityToggle = true })),
        ("liability not ticked", Modal(
            new("Start a battle?", null, ["Start"]) { showLiabilityToggle = true }, view => view.ShowRedLiabilityWarning())),
        ("arena raid", Modal(new("Start a battle?", null, ["Start"]) { isArenaRaidBattle = true })),
        ("arena raid refused", Modal(
            new("Start a battle?", null, ["Start"]) { isArenaRaidBattle = true },
            view => view.ShowArenaRaidErrorMessages("Your team has no raid battles left today."))),
    ];

    /// <summary>
    /// The picker cells differ in how they are set up: one takes a list of options with a chosen
    /// entry, the other a birth date as text. Both reach the screen through the same helper.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> SlidingSheets() =>
    [
        ("action list", Screenful(ActionListLayout.Build(out var actions).Flat()).Posed(() => actions.AnimateInWithItemInfos(
        [
            new() { buttonTitle = "Add Friend", iconType = IconType.SocialAddFriend },
            new() { buttonTitle = "Remove Friend", iconType = IconType.SocialRemoveFriend },
            new() { buttonTitle = "Block", iconType = IconType.SocialBlockFriend, iconColor = Theme.Colors.Alert },
            new() { buttonTitle = "Unblock", iconType = IconType.SocialUnblockFriend },
        ]))),
        ("picker, light list", Picker(
            picker => picker.SetupWithCallbackAndTextOptions(null, ["Female", "Male", "Other"], "Male", false, true))),
        ("picker, dark birth date", Picker(
            picker => picker.SetupForBirthdateWithCallback(_ => { }, "February 27, 1988", true, true))),
        ("simple pop-up, one button", SimplePopup(popups =>
            popups.ShowPopupOneButton(
                SimplePopupManager.OneButton, "Connection lost", "Your progress could not be loaded.", "Retry"))),
        ("simple pop-up, two buttons", SimplePopup(popups => popups.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, "Leave Team?", "You will lose your place in this season.", "Leave", "Cancel"))),
        ("waiting", Screenful(WaitForProcessLayout.Build(out var blocker).Flat()).Posed(() => blocker.Object.SetActive(true))),
    ];

    /// <summary>
    /// Bottom and top are chosen by hand for each cell, and values may fall outside them: 400 lies
    /// far above a top of 180 on purpose. The 1,000 values follow a rising line with a wave of 25
    /// either way, so they stay between 75 and 325 and fit the window of 50 to 350. The last two
    /// arguments there are rise 100 and run 200.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Graphs() =>
    [
        ("twelve points", Graph(
            [132, 138, 136, 147, 151, 149, 160, 166, 164, 171, 170, 176], bottom: 120, top: 180, rise: 20, run: 2)),
        ("one point", Graph([150], bottom: 120, top: 180, rise: 20, run: 1)),
        ("equal values", Graph([80, 80, 80, 80, 80, 80], bottom: 70, top: 90, rise: 5, run: 1)),
        ("1,000 points", Graph(
            [.. Enumerable.Range(0, 1000).Select(i => 100 + (i * 0.2f) + (25 * MathF.Sin(i / 30f)))], 50, 350, 100, 200)),
        ("first point above the window", Graph([400, 150, 170, 140], bottom: 120, top: 180, rise: 20, run: 1)),
        ("no points", Graph([], bottom: 0, top: 10, rise: 5, run: 1)),
    ];

    /// <summary>
    /// The optional second callback receives the view of the modal just shown, for states that are
    /// reached by a call and not by a property.
    /// </summary>
    private static SceneObject Modal(ModalPopUpInstanceProperties properties, Action<ModalPopUpViewController>? then = null) =>
        Screenful(Image(Pictures.Get("backgrounds/splash"), PictureFit.Cover).Stretch(), ModalPopUpLayout.Build(out var modals)
            .Flat()).Posed(() =>
        {
            // Showing comes first because CurrentModalViewController is asked for the view of this
            // very modal.
            modals.ShowPopUpModal(properties);
            then?.Invoke(modals.CurrentModalViewController());
        });

    /// <summary>
    /// The callback returns the pop-up it opened, or null. With null the whole chain after the
    /// question mark is skipped and nothing is attached; otherwise the pop-up is stretched and
    /// moved under the manager's own object.
    /// </summary>
    private static SceneObject SimplePopup(Func<SimplePopupManager, Popup?> show) =>
        Screenful().With(new SimplePopupManager(), out var popups).Posed(() =>
            show(popups)?.Object.Flat().Scaled(1).Stretch().SetParent(popups.Object));

    private static SceneObject Picker(Action<UIPickerController> setUp) =>
        Screenful(UIPickerLayout.Build(out var picker)).Posed(() =>
    {
        // Options and the selected value are in place before the slide starts, so the picker comes
        // in already filled.
        setUp(picker);
        picker.AnimateIn();
    });

    /// <summary>
    /// Fits the values between a bottom and a top, with grid lines a rise and a run apart, as an owning screen would.
    /// </summary>
    private static SceneObject Graph(float[] values, float bottom, float top, float rise, float run) =>
        Node("Card", PointGraphLayout.Build(out var graph).Stretch(Theme.Space.Small)).Background(Color.White, Theme.Radius.Panel)
            .Stretch().Posed(() =>
        {
            // The x values count from 1, so twelve points sit at 1 to 12.
            graph.SetupWithDataPoints([.. values.Select((value, index) => new Vector2(index + 1, value))]);
            // One more unit than there are points leaves a unit free on the right as well as the
            // left, and keeps the divisor at 1 when the list is empty. Top must be greater than
            // bottom. With a window of 120 to 180 and a grid 600 high, the vertical scale is 600 /
            // 60 = 10.
            graph.dataCoordinateScale = graph.FullGridSize() / new Vector2(values.Length + 1, top - bottom);
            // Needs the scale set just above. In the same example the shift is -1200, which brings
            // a value of 120 to 0 and one of 180 to 600.
            graph.dataCoordinateTranslation = new Vector2(0, -bottom * graph.dataCoordinateScale.Y);
            // Spacing is in data units with x first, so run comes before rise here, the reverse of
            // the parameter order.
            graph.dataCoordinateGridLineSpacing = new Vector2(run, rise);
        });
}

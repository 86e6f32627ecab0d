/*
 * Collects profile, notice and camera views, each filled with sample data or put into the state
 * its caption names. Layout calls return a controller through an out variable, and the chained
 * pose uses it to light dots, show a question or fill an overlay. The older notification panel
 * fades its own dots at the start, so a sheet showing it has to let the world run past that fade.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

// The profile and notice views that no screen of this app opens.
internal static partial class WidgetSheets
{
    /// <summary>
    /// The two sub-section cells show both outcomes: rows with an empty message, and an empty row
    /// holder with a message explaining why.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Screenless() =>
    [
        ("older red-dot panel: Feed and Schedule lit", NewNotificationPanelLayout.Build(out var panel).Width(311).At(Anchor.Center)
            .Posed(() =>
            {
                // Dots are addressed by position in the panel's items; 0 and 2 are the Feed and
                // Schedule entries of the caption, so reordering the items would light others.
                panel.items[0].ShowRedDot();
                panel.items[2].ShowRedDot();
            })),
        ("storage question", Node("Holder", AllowExternalStorageLayout.Question().As(out AllowExternalStorageItem ask)).Stretch()
            .Posed(() => ask.mainElement.Show())),
        ("profile sub-section with its rows", ProfileWidgets.SubSection(
            "Followers", Column("Rows", [.. new[] { "ben", "cleo", "priya" }.Select(name => Kit.ListRow(Material.Icons.MaterialIconKind.Account, name))])
                .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium), "", out _)),
        ("profile sub-section, blocked", ProfileWidgets.SubSection(
            "Following", Node("Rows"), "Follow members to see them here.", out _)),
        ("first camera overlay: a won battle", Node("Photo",
                Box("Picture", Gradient.Vertical(Color.Hex(0x3A4A7A), Color.Hex(0x141A33))).Stretch(),
                CameraLayout.Overlay1(out var overlay))
            .Stretch()
            .Posed(() =>
            {
                overlay.Object.SetActive(true);
                // All 17 strings are matched by position alone. The first five describe one
                // player, the next five the opponent in the same order, and the rest the battle
                // they shared, so adding or removing one shifts everything after it.
                overlay.Init(
                [
                    "ava", "Hero level 14", "2,140 trophies", "38 crystals", "Power 1,820", "Grolm", "Hero level 12",
                    "1,960 trophies", "31 crystals", "Power 1,640", "1,240 - 980", "3/10/26", "W", "412", "186", "18", "24,300",
                ]);
            })),
    ];

    /// <summary>Past the older panel's own fade of its dots at its start.</summary>
    private static void SettleFades(Corvane.Engine.Testing.TestWorld world) => world.Run(2.2f);
}

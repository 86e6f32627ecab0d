/*
 * Holds the shared look of the app as static values grouped by kind, which layouts such as the
 * cards tab read directly. Colors is the base: the gradients in Fills and the styles in Text take
 * many of their colours from it, while it refers to none of the other groups, so it can be
 * initialised first whichever group is touched first. The measures and layers are compile-time
 * constants.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The colours, text styles and measures from which every screen is made.</summary>
public static class Theme
{
    /// <summary>
    /// Changing a value here also changes the gradients and text styles that name it, but not the
    /// colours written out as numbers elsewhere, such as the season flags' palettes, which repeat
    /// several of these.
    /// </summary>
    public static class Colors
    {
        public static readonly Color Night = Color.Hex(0x0A0E1F);
        public static readonly Color Bar = Color.Hex(0x0E1329);
        public static readonly Color PanelTop = Color.Hex(0x1B2448);
        public static readonly Color PanelBottom = Color.Hex(0x121833);
        public static readonly Color Raised = Color.Hex(0x232E5C);
        public static readonly Color Line = Color.Hex(0x2A3560);
        public static readonly Color Outline = Color.Hex(0x55639A);
        public static readonly Color Text = Color.White;
        public static readonly Color Muted = Color.Hex(0x93A0C8);

        /// <summary>A panel through which the arena still shows.</summary>
        public static readonly Color Glass = Color.Hex(0x0C1028, 0.78f);

        /// <summary>Dims the screen behind a pop-up.</summary>
        public static readonly Color Scrim = Color.Hex(0x04060F, 0.78f);

        public static readonly Color Action = Color.Hex(0x3380FF);

        /// <summary>The action blue for text and icons on a dark ground.</summary>
        public static readonly Color Link = Color.Hex(0x66A3FF);

        public static readonly Color Gold = Color.Hex(0xFFC53D);
        public static readonly Color OnGold = Color.Hex(0x2B1A00);
        public static readonly Color Alert = Color.Hex(0xFF370B);

        /// <summary>The alert red for text on a dark ground.</summary>
        public static readonly Color AlertText = Color.Hex(0xFF7A5C);

        public static readonly Color Success = Color.Hex(0x35C75A);
        public static readonly Color Energy = Color.Hex(0x4FF0FF);
        public static readonly Color Violet = Color.Hex(0xA66BFF);
        public static readonly Color Pink = Color.Hex(0xFF4F87);

        /// <summary>
        /// This and the next three serve light grounds: two pale tones and two dark inks. Text is
        /// white and would hardly show on LightPage.
        /// </summary>
        public static readonly Color LightPage = Color.Hex(0xF1F3F8);
        public static readonly Color LightLine = Color.Hex(0xDDE1EE);
        public static readonly Color Ink = Color.Hex(0x11162E);
        public static readonly Color InkMuted = Color.Hex(0x586490);
    }

    public static class Fills
    {
        /// <summary>
        /// Night stands twice so that the gradient stays flat between its last two stops; only the
        /// top is lighter.
        /// </summary>
        public static readonly Gradient Page = Gradient.Vertical(Color.Hex(0x141A3C), Colors.Night, Colors.Night);
        public static readonly Gradient Panel = Gradient.Vertical(Colors.PanelTop, Colors.PanelBottom);
        /// <summary>
        /// Written out rather than built from Colors.Action, which lies between these two tones. A
        /// new action blue must be changed here too, whereas Progress follows by itself.
        /// </summary>
        public static readonly Gradient Action = Gradient.Vertical(Color.Hex(0x3F88FF), Color.Hex(0x1659E6));
        public static readonly Gradient Gold = Gradient.Vertical(Color.Hex(0xFFD866), Color.Hex(0xFFA800));
        public static readonly Gradient Danger = Gradient.Vertical(Color.Hex(0xE8401C), Color.Hex(0xBE2400));
        public static readonly Gradient Progress = Gradient.Horizontal(Colors.Action, Colors.Energy);
    }

    /// <summary>
    /// Each style carries its colour, white or Muted, so it suits a dark ground; text on a light
    /// one needs another colour.
    /// </summary>
    public static class Text
    {
        public static readonly TextStyle Display = new(34, FontWeight.Black, Colors.Text) { LineHeight = 1.12f };
        public static readonly TextStyle Title = new(23, FontWeight.Black, Colors.Text);
        public static readonly TextStyle Heading = new(17, FontWeight.Bold, Colors.Text);
        public static readonly TextStyle Figure = new(19, FontWeight.Black, Colors.Text);
        public static readonly TextStyle Strong = new(14, FontWeight.Bold, Colors.Text);
        public static readonly TextStyle Body = new(15, FontWeight.Regular, Colors.Text) { LineHeight = 1.35f };
        public static readonly TextStyle Muted = new(14, FontWeight.Regular, Colors.Muted) { LineHeight = 1.35f };
        public static readonly TextStyle Caption = new(11, FontWeight.Medium, Colors.Muted);
        /// <summary>
        /// Capitals and spacing come from the style, here and in Button, so the wording itself can
        /// be kept in normal case.
        /// </summary>
        public static readonly TextStyle Overline = new(11, FontWeight.Bold, Colors.Muted) { Uppercase = true, LetterSpacing = 1 };
        public static readonly TextStyle Button = new(15, FontWeight.Bold, Colors.Text) { Uppercase = true, LetterSpacing = 1 };
        public static readonly TextStyle Badge = new(11, FontWeight.Black, Colors.Text);
        public static readonly TextStyle Field = new(16, FontWeight.Medium, Colors.Text);
    }

    public static class Space
    {
        public const float Tight = 4;
        public const float Small = 8;
        public const float Medium = 12;

        /// <summary>Also the margin of a page.</summary>
        public const float Large = 16;

        public const float Wide = 24;
    }

    public static class Radius
    {
        public const float Small = 8;
        public const float Control = 14;
        public const float Panel = 16;
        public const float Sheet = 24;
        /// <summary>
        /// Taken from Mask so that both share one value; as a const it needs Mask.Round to be a
        /// const too.
        /// </summary>
        public const float Round = Mask.Round;
    }

    public static class Heights
    {
        public const float Button = 50;
        public const float Header = 56;
        public const float Row = 54;
        /// <summary>
        /// The cards tab insets its bottom edge by this much to stay clear of the bar, so a change
        /// here also resizes that tab.
        /// </summary>
        public const float TabBar = 64;
    }

    /// <summary>The sorting orders of the canvases, back to front.</summary>
    /// <summary>How the colour names of the element tags read on a dark page and on a light one.</summary>
    public static class ElementNames
    {
        /// <summary>
        /// Lighter tones than in OnLight, for contrast. Both tables hold the same three lower-case
        /// keys, and lookups are case-sensitive: "Blue" is not found. A new colour name belongs in
        /// both, or it will be missing on one kind of page.
        /// </summary>
        public static readonly IReadOnlyDictionary<string, Color> OnDark = new Dictionary<string, Color>
        {
            ["blue"] = Color.Hex(0x5CC8FF),
            ["red"] = Color.Hex(0xFF7A66),
            ["purple"] = Color.Hex(0xC9A2FF),
        };

        public static readonly IReadOnlyDictionary<string, Color> OnLight = new Dictionary<string, Color>
        {
            ["blue"] = Color.Hex(0x0B5FB8),
            ["red"] = Color.Hex(0xC0281E),
            ["purple"] = Color.Hex(0x6A2BB0),
        };
    }

    /// <summary>
    /// Sorting orders from back to front: a higher number is drawn over a lower one, so Pages at 20
    /// cover Bars at 10. The steps of ten leave room to slot a layer between two others without
    /// renumbering.
    /// </summary>
    public static class Layer
    {
        public const int Screens = 0;
        public const int Bars = 10;
        public const int Pages = 20;
        public const int Interstitials = 30;
        public const int Splash = 40;
        public const int Sheets = 50;
        public const int Tutorial = 60;
        public const int Loading = 70;
        public const int Modals = 80;
        /// <summary>
        /// The highest order, so a notice can lie over a page's close button; the cards tab's back
        /// key handling allows for that.
        /// </summary>
        public const int Notices = 90;
    }
}

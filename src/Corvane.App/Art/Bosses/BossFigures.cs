/*
 * Holds the ten figures as tables of polygon points in the 200 by 240 box, with the tables that go
 * with them: metal and cloth, mouths, turning parts and eye directions. The raw figures pass once,
 * while the class initialises, through Grown, which enlarges their heads by the entry in Heads,
 * and All keeps the results in the same order. The tables are joined by a figure's key alone, so a
 * renamed boss must be renamed in each. Mouths and Looks leave some bosses out, so whatever reads
 * them must allow for a missing key.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The figures of the ten arena bosses, by the left halves of their facets.</summary>
internal static class BossFigures
{
    /// <summary>
    /// The heads drawn larger than their figures first gave them, as the champions' are: the parts whose centres lie in
    /// the boxes are scaled about the anchor, the top of the head, so that the face grows down over the collar.
    /// </summary>
    private static readonly Dictionary<string, (Rect[] Parts, Vector2 Anchor, float Scale)> Heads = new()
    {
        ["gravelmaw"] = ([new Rect(70, 35, 31, 42)], new Vector2(100, 40), 1.25f),
        ["lantern-sage"] = ([new Rect(80, 60, 21, 70)], new Vector2(100, 60), 1.2f),
        ["thornqueen"] = ([new Rect(74, 0, 27, 80)], new Vector2(100, 6), 1.2f),
        ["sekhmetra"] = ([new Rect(40, 0, 61, 100)], new Vector2(100, 6), 1.15f),
        ["nova-prime"] = ([new Rect(40, 0, 61, 71)], new Vector2(100, 2), 1.15f),
        ["stormcaller"] = ([new Rect(55, 0, 46, 90)], new Vector2(100, 4), 1.2f),
        ["mossheart"] = ([new Rect(38, 0, 63, 86)], new Vector2(100, 4), 1.2f),
        ["kage-shiro"] = ([new Rect(76, 20, 25, 52)], new Vector2(100, 28), 1.2f),
        ["iron-regent"] = ([new Rect(60, 0, 41, 86)], new Vector2(100, 4), 1.15f),
        ["duneking"] = ([new Rect(56, 0, 45, 91), new Rect(89, 91, 12, 10)], new Vector2(100, 4), 1.2f),
    };

    /// <summary>
    /// Gives a copy of the figure with an enlarged head and leaves the one in Drawn as it was. The
    /// facets picked by the head's boxes and the head's own rectangle are scaled by the same rule,
    /// so they stay in step, while the other facets pass through. Mouths is set for the grown head:
    /// mossheart's face ends at y 86 as first given and at 4 + 82 * 1.2 = 102.4 once grown, and its
    /// mouth stands at 90.4. A change of scale or anchor therefore needs the Mouths entry checked
    /// too.
    /// </summary>
    private static BossFigure Grown(BossFigure figure, (Rect[] Parts, Vector2 Anchor, float Scale) head)
    {
        // Multiplies a point's distance from the anchor, so the anchor itself stays put. With
        // gravelmaw's anchor (100, 40) and scale 1.25, the face's corner (80, 45) goes to (75,
        // 46.25) and its lowest point (100, 78) to (100, 87.5). Each anchor in Heads has x 100,
        // the middle line, so points on that line stay on it and the left half still meets it
        // without a gap; an anchor at another x would break that. With the anchor at the head's
        // top, the facets grow downwards and outwards.
        Vector2 Scaled(Vector2 point) => head.Anchor + ((point - head.Anchor) * head.Scale);
        // Decides facet by facet and keeps their number and order, so that what lay over what
        // stays the same. Points that two facets share are not tied together: where one is scaled
        // and its neighbour is not, the shared edge parts. Gravelmaw's face then ends at y 87.5
        // while the chest facet, listed before it, still begins at 70, so the larger face overlaps
        // the body instead of pushing it down. The query is lazy and runs only when the return
        // statement fills the new list of parts.
        var parts = figure.Parts.Select(part =>
        {
            // The plain mean of the corners, not the centre of the area, so a corner added to a
            // facet can shift it over a box's edge. Lantern-sage's beard, 100,88 86,86 92,118
            // 100,125, has its mean at (94.5, 104.25), inside the box from (80, 60) to (101, 130),
            // and grows; the robe, 100,95 70,95 40,235 100,235, has its mean at (77.5, 165) and
            // does not. A facet must have at least one point, or the sum is divided by zero.
            var centre = part.Points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / part.Points.Length;
            // A facet is scaled whole or left whole, and once only even if two boxes hold its
            // centre. The boxes are compared with the points as written in Drawn, before any
            // growth. Duneking needs two: the beard's facet 100,78 86,80 100,118 has its centre at
            // about (95.3, 92), just below the first box, and is caught by the second. That one
            // starts at x 89, which leaves out the collar facet 100,86 80,86 68,98 100,102,
            // centred at (87, 93). The copy keeps the part's role and its alone mark.
            return head.Parts.Any(box => box.Contains(centre)) ? part with { Points = [.. part.Points.Select(Scaled)] } : part;
        });
        // Scales the head's rectangle by its top left and bottom right corners, with the same
        // function as the facets. Unlike the boxes in Heads, which cover the left half and one
        // unit beyond the middle, this rectangle spans both halves. Gravelmaw's runs from (55, 22)
        // to (145, 94) and becomes (43.75, 17.5) to (156.25, 107.5): its top lies above the
        // anchor, so it moves up while the rest moves down. The scale must be positive, or the
        // first corner would no longer be the top left and the width would turn negative.
        var (from, to) = (Scaled(new Vector2(figure.Head.X, figure.Head.Y)), Scaled(new Vector2(figure.Head.X + figure.Head.Width, figure.Head.Y + figure.Head.Height)));
        // Cuts the rectangle at the picture's upper edge and measures the height from the cut top,
        // so the bottom stays where the scaling put it. Thornqueen's head, y 0 to 90 with its
        // anchor at y 6 and scale 1.2, comes out as -1.2 to 106.8; it is stored with top 0 and
        // height 106.8, where the uncut height of 108 would reach too low. The sides and bottom
        // are not cut: lantern-sage's head, 80 to either side of the middle, spans x 4 to 196 at
        // 1.2 and would leave the picture at a scale above 1.25.
        return figure with { Head = new Rect(from.X, Math.Max(0, from.Y), to.X - from.X, to.Y - Math.Max(0, from.Y)), Parts = [.. parts] };
    }

    /// <summary>
    /// The figures before their heads grow, in the order of BossArt.Keys. Facets are written for
    /// the left half, with x 100 as the middle line. Those marked alone are given whole:
    /// kage-shiro's two crossed bars are both written out, the second being the first with each x
    /// taken from 200, so 12 becomes 188 and 150 becomes 50. Order within a figure counts, since a
    /// later facet lies over an earlier one: a face comes before its eyes and brows. Moving a
    /// facet's points can carry its centre over the edge of a box in Heads, and so change whether
    /// it grows.
    /// </summary>
    private static readonly BossFigure[] Drawn =
    [
        new("gravelmaw", 0x7A6A5A, 0xFF8A2A, new Rect(55, 22, 90, 72),
        [
            P(BossRole.Skin, "100,70 55,80 40,140 70,175 100,180"),
            P(BossRole.Skin, "55,62 15,70 5,110 35,125 55,95"),
            P(BossRole.Skin, "15,115 8,165 30,175 40,135"),
            P(BossRole.Armour, "2,160 0,195 25,205 42,180 30,165"),
            P(BossRole.Skin, "100,40 80,45 75,70 100,78"),
            P(BossRole.Skin, "78,60 80,70 88,73 86,63"),
            P(BossRole.Skin, "100,60 95,61 96,68 100,69"),
            P(BossRole.Armour, "100,47 77,50 76,58 100,56"),
            P(BossRole.Glow, "93,60 84,60 86,65 93,64"),
            P(BossRole.Dark, "97,58.5 82,55 82,57.5 97,61"),
            P(BossRole.Dark, "100,70 88,69 90,73 100,74"),
            P(BossRole.Skin, "100,180 70,175 60,235 95,235 100,200"),
            P(BossRole.Armour, "100,163 50,156 55,175 100,182"),
            P(BossRole.Glow, "74,104 64,126 68,127 77,106"),
            P(BossRole.Glow, "36,122 28,146 31,147 39,124"),
        ]),
        new("lantern-sage", 0xD9B48A, 0x9FF2FF, new Rect(20, 4, 160, 120),
        [
            P(BossRole.Light, "100,10 8,56 100,58"),
            P(BossRole.Dark, "100,54 4,58 22,64 100,63"),
            P(BossRole.Skin, "100,63 82,64 85,88 100,92"),
            P(BossRole.Glow, "94,72 86,72 88,76 94,76"),
            P(BossRole.Dark, "95,69 85,68 85,70 95,71"),
            P(BossRole.Armour, "100,95 70,95 40,235 100,235"),
            P(BossRole.Dark, "78,160 66,232 70,232 80,162"),
            P(BossRole.Light, "100,138 64,136 62,148 100,150"),
            P(BossRole.Dark, "100,226 42,226 41,235 100,235"),
            // The beard falls over the robe's collar.
            P(BossRole.Light, "100,88 86,86 92,118 100,125"),
            P(BossRole.Skin, "95,93 94,113 95.2,114 96.4,93"),
            P(BossRole.Skin, "90.5,90 91.5,104 92.5,104 92,90"),
            P(BossRole.Armour, "72,100 40,110 30,160 55,165 70,130"),
            P(BossRole.Dark, "54,150 30,150 30,160 55,165"),
            P(BossRole.Skin, "34,160 50,164 46,176 32,172"),
            P(BossRole.Skin, "28,150 23,150 20,235 26,235", alone: true),
            P(BossRole.Glow, "36,138 14,138 9,158 24,174 39,158", alone: true),
        ]),
        new("thornqueen", 0xBFD8F0, 0x5FE8FF, new Rect(50, 0, 100, 90),
        [
            P(BossRole.Dark, "84,84 44,94 12,235 64,235"),
            P(BossRole.Light, "82,44 68,50 60,118 72,112 80,100"),
            P(BossRole.Dark, "77,54 67,102 68.6,102 78.6,54"),
            P(BossRole.Light, "72,50 63,92 59,116 66,98 70,74"),
            P(BossRole.Light, "80,58 73,96 72,110 77,98 81,78"),
            P(BossRole.Armour, "100,124 80,120 24,235 100,235"),
            P(BossRole.Light, "100,128 90,128 78,235 100,235"),
            P(BossRole.Dark, "66,150 56,176 62,178 50,212 56,214 70,178 64,176 72,152"),
            P(BossRole.Light, "62,178 40,168 56,196"),
            P(BossRole.Light, "48,214 34,206 44,226"),
            P(BossRole.Armour, "100,78 88,80 80,122 100,126"),
            P(BossRole.Light, "100,116 81,113 80,120 100,124"),
            P(BossRole.Glow, "100,90 93,99 100,110"),
            P(BossRole.Light, "86,82 48,68 70,96"),
            P(BossRole.Skin, "82,90 66,98 61,122 71,124 76,106"),
            P(BossRole.Skin, "61,120 56,140 64,144 71,122"),
            P(BossRole.Light, "36,70 24,70 20,232 26,232", alone: true),
            P(BossRole.Glow, "42,52 18,52 30,76", alone: true),
            P(BossRole.Skin, "56,138 48,152 58,158 66,144"),
            P(BossRole.Armour, "86,82 66,86 62,98 80,96"),
            P(BossRole.Skin, "100,42 82,46 84,72 100,78"),
            P(BossRole.Skin, "83,58 85,71 93,74 90,61"),
            P(BossRole.Skin, "100,70 95,71 97,76 100,77"),
            P(BossRole.Light, "100,58 97,58 98,64 100,65"),
            P(BossRole.Dark, "96,51 85,50 84,53 96,54"),
            P(BossRole.Glow, "95,56 87,55 88,60 95,60"),
            P(BossRole.Armour, "100,6 92,40 100,42"),
            P(BossRole.Armour, "88,16 80,42 92,42"),
            P(BossRole.Armour, "74,24 70,46 82,44"),
            P(BossRole.Glow, "100,30 96,35 100,40"),
            P(BossRole.Glow, "86,34 84,38 87,40 89,37"),
        ]),
        new("sekhmetra", 0xD9A24A, 0xFFE05A, new Rect(36, 0, 128, 112),
        [
            P(BossRole.Skin, "70,30 60,6 84,24"),
            P(BossRole.Armour, "100,22 62,30 44,98 60,104 78,46 100,40"),
            P(BossRole.Dark, "70,46 58,92 61,93 73,48"),
            P(BossRole.Light, "100,22 90,24 92,32 100,31"),
            P(BossRole.Skin, "100,40 80,45 78,80 88,98 100,100"),
            P(BossRole.Skin, "80,62 81,78 89,86 88,68"),
            P(BossRole.Glow, "93,58 83,57 85,63 93,63"),
            P(BossRole.Dark, "94,54 82,53 82,55 94,57"),
            P(BossRole.Dark, "100,80 93,80 100,88"),
            P(BossRole.Dark, "100,91 94,92 100,95"),
            P(BossRole.Skin, "58,126 44,130 32,172 46,174"),
            P(BossRole.Skin, "32,170 46,174 42,202 28,200"),
            P(BossRole.Armour, "32,180 45,182 44,189 31,187"),
            P(BossRole.Dark, "100,104 68,112 56,170 62,235 100,235"),
            P(BossRole.Skin, "100,104 70,112 60,170 66,235 100,235"),
            P(BossRole.Armour, "100,158 62,158 62,168 100,171"),
            P(BossRole.Light, "100,171 86,171 82,235 100,235"),
            P(BossRole.Dark, "80,180 72,232 75,232 82,181"),
            P(BossRole.Armour, "100,104 62,108 58,126 100,130"),
            P(BossRole.Armour, "68,106 46,112 40,130 58,132 68,118"),
            P(BossRole.Glow, "100,131 94,138 100,145"),
            P(BossRole.Armour, "30,42 24,42 21,235 27,235", alone: true),
            P(BossRole.Glow, "38,28 16,28 27,46", alone: true),
        ]),
        new("nova-prime", 0x8A93B8, 0xFF5AD8, new Rect(40, 0, 120, 92),
        [
            P(BossRole.Glow, "100,2 96,2 96,26 100,26"),
            P(BossRole.Light, "100,14 58,20 48,34 60,31 100,24"),
            P(BossRole.Armour, "100,28 70,28 66,70 100,72"),
            P(BossRole.Glow, "100,44 74,44 74,56 100,56"),
            P(BossRole.Dark, "100,72 88,72 88,82 100,82"),
            P(BossRole.Skin, "100,82 50,82 45,140 100,150"),
            P(BossRole.Glow, "100,100 88,104 100,120"),
            P(BossRole.Dark, "80,92 56,92 56,96 80,96"),
            P(BossRole.Dark, "80,100 56,100 56,104 80,104"),
            P(BossRole.Armour, "100,136 48,134 47,144 100,148"),
            P(BossRole.Glow, "42,88 30,88 30,94 42,94"),
            P(BossRole.Armour, "50,78 20,82 18,112 48,110"),
            P(BossRole.Skin, "20,112 12,170 28,172 36,112"),
            P(BossRole.Armour, "10,170 4,194 16,186 22,198 30,172"),
            P(BossRole.Skin, "100,150 60,145 55,235 85,235 92,160"),
            P(BossRole.Armour, "86,184 58,184 57,200 86,200"),
            P(BossRole.Dark, "86,226 56,226 55,235 85,235"),
        ]),
        new("stormcaller", 0x6A7FB0, 0xFFF06A, new Rect(44, 0, 112, 112),
        [
            P(BossRole.Light, "86,40 70,10 76,26 62,4 66,30 80,46"),
            P(BossRole.Armour, "84,78 30,80 0,230 60,215 80,110"),
            P(BossRole.Skin, "100,36 84,40 82,70 100,76"),
            P(BossRole.Skin, "84,54 85,66 92,69 90,58"),
            P(BossRole.Glow, "95,52 86,52 87,57 95,57"),
            P(BossRole.Dark, "97,51 84,47 84,49.5 97,53.5"),
            P(BossRole.Armour, "100,66 84,66 90,100 100,108"),
            P(BossRole.Skin, "100,78 80,78 70,170 100,175"),
            P(BossRole.Light, "100,84 82,84 80,116 100,124"),
            P(BossRole.Dark, "100,104 84,104 84,107 100,109"),
            P(BossRole.Armour, "100,150 72,150 71,161 100,163"),
            P(BossRole.Glow, "100,152 95,156 100,160"),
            P(BossRole.Skin, "82,82 64,90 56,148 68,150 76,104"),
            P(BossRole.Armour, "58,126 70,128 69,136 57,134"),
            P(BossRole.Skin, "55,146 69,148 69,162 55,160"),
            P(BossRole.Skin, "100,175 72,170 66,235 96,235"),
            P(BossRole.Glow, "36,120 20,150 30,150 14,190 42,140 32,140 46,118", alone: true),
        ]),
        new("mossheart", 0x6B4A2E, 0x9CFF6A, new Rect(36, 0, 128, 104),
        [
            P(BossRole.Skin, "92,40 80,4 84,28 66,12 76,34 54,22 72,46"),
            P(BossRole.Glow, "90,30 50,38 40,58 70,56"),
            P(BossRole.Skin, "100,40 80,48 82,80 100,86"),
            P(BossRole.Skin, "82,62 84,76 91,80 89,66"),
            P(BossRole.Skin, "100,62 96,63 97,71 100,72"),
            P(BossRole.Glow, "94,60 86,60 88,66 95,66"),
            P(BossRole.Dark, "97,59 83,54.5 83,57 97,61.5"),
            P(BossRole.Skin, "100,86 72,90 60,180 78,235 100,235"),
            P(BossRole.Glow, "76,88 36,92 30,118 64,120"),
            P(BossRole.Skin, "40,110 20,160 8,200 24,170 40,150 56,118"),
            P(BossRole.Skin, "60,200 30,235 70,235"),
            P(BossRole.Armour, "100,120 76,125 74,150 100,155"),
        ]),
        new("kage-shiro", 0x2E3555, 0xFF3A5A, new Rect(56, 8, 88, 80),
        [
            P(BossRole.Light, "12,20 20,14 150,170 142,176", alone: true),
            P(BossRole.Light, "188,20 180,14 50,170 58,176", alone: true),
            P(BossRole.Skin, "100,28 82,32 78,64 100,70"),
            P(BossRole.Armour, "100,46 80,46 80,56 100,56"),
            P(BossRole.Glow, "94,49 86,49 87,53 94,53"),
            P(BossRole.Dark, "96,48.5 84,45.5 84,47.5 96,50.5"),
            P(BossRole.Armour, "80,60 50,70 30,92 60,78 82,68", alone: true),
            P(BossRole.Skin, "100,70 80,72 76,140 100,145"),
            P(BossRole.Skin, "80,74 62,90 58,130 68,132 76,96"),
            P(BossRole.Armour, "100,130 77,128 77,138 100,142"),
            P(BossRole.Skin, "100,145 76,140 50,235 66,235 96,170"),
        ]),
        new("duneking", 0xC48A5A, 0xFFB03A, new Rect(50, 0, 100, 124),
        [
            P(BossRole.Armour, "100,92 40,96 20,150 40,235 100,235"),
            P(BossRole.Light, "100,146 90,146 84,235 100,235"),
            P(BossRole.Dark, "66,160 52,235 58,235 70,162"),
            P(BossRole.Light, "100,130 45,125 48,140 100,146"),
            P(BossRole.Glow, "100,128 95,135 100,142"),
            P(BossRole.Armour, "88,90 52,94 40,114 72,110"),
            P(BossRole.Skin, "48,108 32,150 42,156 58,116"),
            P(BossRole.Light, "22,90 30,92 14,180 4,176 2,150", alone: true),
            P(BossRole.Glow, "20,180 32,184 30,196 18,192", alone: true),
            P(BossRole.Skin, "32,148 26,164 38,168 44,154"),
            P(BossRole.Glow, "100,86 80,86 68,98 100,102"),
            P(BossRole.Light, "74,20 58,58 64,94 80,72 80,52"),
            P(BossRole.Dark, "68,36 62,58 65,60 71,38"),
            P(BossRole.Dark, "63,66 62,86 65,88 66,68"),
            P(BossRole.Light, "100,14 72,20 64,46 100,50"),
            P(BossRole.Dark, "100,30 70,32 68,36 100,35"),
            P(BossRole.Light, "100,4 90,14 100,18"),
            P(BossRole.Glow, "100,22 94,28 100,34"),
            P(BossRole.Skin, "100,50 80,52 82,80 100,88"),
            P(BossRole.Skin, "82,64 84,78 92,82 90,67"),
            P(BossRole.Light, "100,64 97,64 98,73 100,74"),
            P(BossRole.Dark, "96,58 84,57 84,60 96,61"),
            P(BossRole.Glow, "94,62 85,62 86,67 94,67"),
            P(BossRole.Dark, "100,78 86,80 100,118"),
            P(BossRole.Dark, "88,80 80,86 84,100 90,88"),
            P(BossRole.Light, "95,84 97,108 98.2,108 96.4,84"),
            P(BossRole.Light, "89.5,84 88.5,98 89.6,98 90.8,85"),
            P(BossRole.Dark, "98,74 86,75 82,82 90,79 100,78"),
        ]),
        new("iron-regent", 0x59607A, 0xFF3B1F, new Rect(50, 0, 100, 100),
        [
            P(BossRole.Armour, "100,4 94,22 100,22"),
            P(BossRole.Armour, "86,8 80,24 92,24"),
            P(BossRole.Armour, "72,14 68,26 80,26"),
            P(BossRole.Armour, "100,22 66,26 68,36 100,34"),
            P(BossRole.Skin, "100,34 72,38 70,80 100,86"),
            P(BossRole.Glow, "96,56 76,56 77,61 96,61"),
            P(BossRole.Dark, "100,68 84,68 85,70 100,70"),
            P(BossRole.Dark, "100,73 86,73 87,75 100,75"),
            P(BossRole.Armour, "72,86 20,70 36,90 10,96 40,104 60,110"),
            P(BossRole.Skin, "100,86 64,92 58,160 100,168"),
            P(BossRole.Skin, "64,100 48,98 34,94 32,104 50,112 62,114"),
            P(BossRole.Dark, "32,82 28,82 28,104 32,104", alone: true),
            P(BossRole.Skin, "38,92 24,92 23,102 38,103"),
            P(BossRole.Armour, "100,100 86,112 100,130"),
            P(BossRole.Glow, "100,110 94,117 100,124"),
            P(BossRole.Light, "100,160 70,158 66,235 100,235"),
            P(BossRole.Skin, "70,160 50,235 66,235 78,175"),
            P(BossRole.Light, "34,110 26,110 28,232 32,232", alone: true),
            P(BossRole.Armour, "44,104 16,104 16,110 44,110", alone: true),
        ]),
    ];

    // Declared after the figures and heads it is made of, so that they stand before it is.
    public static readonly BossFigure[] All = [.. Drawn.Select(figure => Heads.TryGetValue(figure.Key, out var head) ? Grown(figure, head) : figure)];

    /// <summary>
    /// Each boss's own metal and cloth, so that no two stand in the same colours: the league's tier shows only in the
    /// rims, the trim and the glow behind.
    /// </summary>
    public static readonly Dictionary<string, (uint Metal, uint Cloth)> Palettes = new()
    {
        ["gravelmaw"] = (0x8C6D4F, 0xD98A3A),
        ["lantern-sage"] = (0x3E5C8A, 0xE8D7A8),
        ["thornqueen"] = (0x7FA8D8, 0x3A8F6A),
        ["sekhmetra"] = (0x2E6E8E, 0xE8E0C8),
        ["nova-prime"] = (0x5A4A9A, 0xC8D0E8),
        ["stormcaller"] = (0x3A4A7A, 0x9AB8E8),
        ["mossheart"] = (0x5A7A3A, 0xB89A5A),
        ["kage-shiro"] = (0x3A3A4A, 0xB83A4A),
        ["duneking"] = (0xD8A84A, 0x3A5A9A),
        ["iron-regent"] = (0x6A7080, 0x8A2A2A),
    };

    /// <summary>
    /// The mouths of the faces that have none among their facets: where it stands, half its width, and how it bends,
    /// up for a smile and down for a scowl, in the 200 by 240 box.
    /// </summary>
    public static readonly Dictionary<string, (Vector2 Centre, float HalfWidth, float Bend)> Mouths = new()
    {
        ["lantern-sage"] = (new Vector2(100, 87.6f), 5.5f, 1.8f),
        ["mossheart"] = (new Vector2(100, 90.4f), 7, -3.2f),
        ["stormcaller"] = (new Vector2(100, 76.6f), 5, -2.4f),
        ["kage-shiro"] = (new Vector2(100, 70), 5, -1.6f),
        ["duneking"] = (new Vector2(100, 94), 5, -1.6f),
        ["thornqueen"] = (new Vector2(100, 79.5f), 5, 1.4f),
    };

    /// <summary>
    /// Each boss's pose: which parts turn, about what pivot, and how far (degrees, positive with the clock), so that no
    /// boss stands straight and even: a fist or a hand raised, a prop lifted, a hat tilted, a cape swept out.
    /// </summary>
    public static readonly Dictionary<string, BossTurn[]> Poses = new()
    {
        ["gravelmaw"] = [new(new Rect(0, 115, 45, 95), new Vector2(174, 118), 62, Joint: 11)],
        ["lantern-sage"] =
        [
            new(new Rect(25, 98, 50, 80), new Vector2(130, 102), -28),
            new(new Rect(0, 0, 101, 62), new Vector2(100, 60), -5, Mirror: false),
            new(new Rect(0, 0, 101, 62), new Vector2(100, 60), -5),
        ],
        ["thornqueen"] =
        [
            new(new Rect(52, 125, 22, 25), new Vector2(134, 122), -40, Joint: 4.5f),
            new(new Rect(44, 95, 40, 65), new Vector2(120, 92), -100, Joint: 7),
        ],
        ["sekhmetra"] = [new(new Rect(25, 168, 25, 40), new Vector2(161, 172), -150, Joint: 5.5f)],
        ["nova-prime"] = [new(new Rect(0, 111, 40, 95), new Vector2(172, 112), -172, Joint: 8)],
        ["stormcaller"] =
        [
            new(new Rect(52, 100, 33, 65), new Vector2(122, 86), -140, Joint: 7),
            new(new Rect(45, 138, 8, 10), new Vector2(116, 78), 4),
        ],
        ["mossheart"] = [new(new Rect(10, 120, 40, 60), new Vector2(150, 112), -140, Joint: 8)],
        ["kage-shiro"] = [new(new Rect(55, 80, 30, 55), new Vector2(120, 78), -130, Joint: 6)],
        ["duneking"] = [new(new Rect(25, 115, 30, 60), new Vector2(147, 110), -130, Joint: 7)],
        ["iron-regent"] = [new(new Rect(20, 96, 45, 20), new Vector2(140, 104), 62)],
    };

    /// <summary>Where each boss's eyes look: -1 to its right of the picture's left, 1 the other way.</summary>
    public static readonly Dictionary<string, float> Looks = new()
    {
        ["gravelmaw"] = 1,
        ["lantern-sage"] = -0.8f,
        ["thornqueen"] = 1,
        ["sekhmetra"] = -1,
        ["stormcaller"] = 1.2f,
        ["mossheart"] = 0.6f,
        ["kage-shiro"] = 1.2f,
        ["duneking"] = -0.9f,
    };

    /// <summary>
    /// Reads a facet from text: pairs parted by one space, x and y by a comma, so "97,58.5 82,55
    /// 82,57.5 97,61" gives four corners in outline order. The invariant culture matters because
    /// some cultures do not read the full stop in 58.5 as a decimal point. A doubled or trailing
    /// space makes an empty pair, which float.Parse refuses, and a pair without a comma has no
    /// second number to read; either throws while the class initialises, so one slip in a table
    /// makes the whole class unusable. It reads no static field, so the tables' initialisers can
    /// call it.
    /// </summary>
    private static BossPart P(BossRole role, string points, bool alone = false) => new(role,
        [
            .. points.Split(' ').Select(pair => pair.Split(','))
                .Select(pair => new Vector2(float.Parse(pair[0], CultureInfo.InvariantCulture), float.Parse(pair[1], CultureInfo.InvariantCulture))),
        ], alone);
}

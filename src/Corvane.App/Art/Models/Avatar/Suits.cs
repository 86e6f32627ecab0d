/*
 * Defines the five suits as pairs of skins, one for each avatar. Suit cuts both from the same
 * recipe: a shared Armour body, tassets, the suit's own ornaments, then the head, all sewn into
 * one skin by one tailor. The ornament methods work through the placements that Armour exposes,
 * which are scaled to the physique, so one set of numbers fits both bodies. A Livery supplies the
 * colours, and All lists the results.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The avatars' suits. Each has its own colours and its own silhouette.</summary>
public static class Suits
{
    /// <summary>
    /// The liveries have to stay above All, whose initialiser reads them. Static fields are set in
    /// textual order, so a livery below it would still be null.
    /// </summary>
    private static readonly Livery RecruitColors = new(
        Under: Finish.Matte(0x303C84).To(0x4A5CAC),
        Plate: Finish.Metal(0xC4D0F0).To(0xF8FBFF),
        Accent: Finish.Metal(0x2462E0).To(0x4A94FF),
        Glow: Finish.Energy);

    private static readonly Livery InfernoColors = new(
        Under: Finish.Matte(0x302A3C).To(0x484054),
        Plate: Finish.Metal(0x484054).To(0x6C6074),
        Accent: Finish.Metal(0xD03414).To(0xFF6436),
        Glow: Finish.Ember);

    private static readonly Livery GlacierColors = new(
        Under: Finish.Matte(0x5476B8).To(0x80ACDE),
        Plate: Finish.Metal(0xD0E2FA).To(0xFFFFFF),
        Accent: Finish.Ice,
        Glow: Finish.Lit(0x1C90F0).To(0x40C0FF));

    private static readonly Livery TempestColors = new(
        Under: Finish.Matte(0x342478).To(0x4E389C),
        Plate: Finish.Metal(0x6834D0).To(0x9C62FF),
        Accent: Finish.Metal(0xF0BC28).To(0xFFEC58),
        Glow: Finish.Lit(0xFFF080));

    private static readonly Livery SovereignColors = new(
        Under: Finish.Matte(0x26263C).To(0x3A3A58),
        Plate: Finish.Metal(0x303048).To(0x54547A),
        Accent: Finish.Gold,
        Glow: Finish.Lit(0xFFD860).To(0xFFF4B0));

    /// <summary>The first is the one that every member starts in.</summary>
    public static List<AvatarCustomizationGraphicsItem> All { get; } =
    [
        Suit("AC001", RecruitColors, Recruit),
        Suit("AC002", InfernoColors, Inferno),
        Suit("AC003", GlacierColors, Glacier),
        Suit("AC004", TempestColors, Tempest),
        Suit("AC005", SovereignColors, Sovereign),
    ];

    private static AvatarCustomizationGraphicsItem Suit(string code, Livery livery, Action<Armour> adorn)
    {
        return new(code, Cut(Physique.Male, AvatarHeads.Male), Cut(Physique.Female, AvatarHeads.Female));

        // A local function, so that both skins capture the same livery and adorn and differ just
        // in physique, head and tasset length.
        Skin Cut(Physique physique, Action<Tailor, Livery> head) => Tailor.Make(tailor =>
        {
            var armour = new Armour(tailor, physique, livery);
            armour.Build();
            // The length sets the lowest point of the plate: 0.3 puts it at -0.22 and 0.2 at
            // -0.12.
            armour.Tassets(livery.Accent, length: physique == Physique.Female ? 0.3 : 0.2);
            adorn(armour);
            head(tailor, livery);
        });
    }

    private static void Recruit(Armour armour)
    {
        armour.Pauldrons();
        // Offsets on Breast are in emblem units of about 0.085, so 0.12 is roughly 0.01. The
        // larger dark diamond is set back by that much and frames the glowing one.
        armour.Breast.At(0, 0, 0.12).Scaled(1.2).Jewel(armour.Livery.Under, Outline.Diamond, 0.2);
        armour.Breast.Scaled(0.9).Jewel(Finish.Energy, Outline.Diamond, 0.5);
    }

    private static void Inferno(Armour armour)
    {
        armour.Pauldrons(1.22);
        armour.Breast.Flame();
        armour.Shoulders.At(0.11, 0.19).Turned(z: -20).Scaled(0.12).Flame();
        armour.Shoulders.Tube(Finish.Silver, 4, (-0.02, 0.08, -0.06, 0.04), (-0.02, 0.17, -0.07, 0.028), (-0.05, 0.27, -0.07, 0));
        // One spike for each drop down the forearm, at 0.07 and 0.14. The turn and the spike that
        // follow apply to both.
        armour.Forearms.Each([0.07, 0.14], (place, drop) => place.At(0.06, -drop, 0.02))
            .Turned(z: -55).Spike(armour.Livery.Accent, 0.12, 0.035);
        armour.Shins.At(0, 0.02, -0.1).Turned(x: -35).Spike(armour.Livery.Accent, 0.14, 0.04);
        // Turned by 180 degrees, the flame points down from the belt.
        armour.Hips.At(0, -0.18, -0.12).Turned(z: 180).Scaled(0.1, 0.17, 0.08).Jewel(armour.Livery.Accent, Outline.Flame);
    }

    private static void Glacier(Armour armour)
    {
        armour.Pauldrons(0.95);
        armour.Breast.Scaled(1.1).Snowflake(armour.Livery.Glow);
        // The three shards start from this one spot and lean further outwards, from 6 to 78
        // degrees, while they shorten from 0.3 to 0.22.
        var crest = armour.Shoulders.At(0.03, 0.05);
        crest.Turned(z: -6).Shard(Finish.Ice, 0.3, 0.052);
        crest.Turned(z: -44).Shard(Finish.Ice, 0.29, 0.048);
        crest.Turned(x: -25, z: -78).Shard(Finish.Ice, 0.22, 0.036);
        armour.Forearms.At(0.05, -0.17, 0.02).Turned(z: -26).Shard(Finish.Ice, 0.24, 0.036);
        armour.Shins.At(0.05, -0.3).Turned(z: -22).Shard(Finish.Ice, 0.27, 0.036);
    }

    private static void Tempest(Armour armour)
    {
        var accent = armour.Livery.Accent;
        armour.Pauldrons(0.85);
        armour.Breast.Scaled(1.05).Slab(armour.Livery.Glow, Outline.Bolt, 0.4, 0.08);
        armour.Shoulders.At(0.06, 0.04, -0.02)
            .Jewel(accent, Outline.Of((-0.1, 0.07), (0.29, 0.11), (0.06, -0.09), (-0.08, -0.05)), 0.12);
        // A second, thinner fin above the first, which gives the shoulder its stepped, swept
        // outline.
        armour.Shoulders.At(0.04, 0.15, 0.03)
            .Jewel(accent, Outline.Of((-0.08, -0.05), (0.02, 0.07), (0.22, 0.17), (0.07, -0.03)), 0.04);
        armour.Forearms.At(0.1, -0.08).Turned(z: 168).Scaled(0.1, 0.15, 0.1).Slab(accent, Outline.Bolt, 0.3, 0.08);
        // Here the fan follows the move, so both shards spring from one point.
        armour.Shins.At(0.07, -0.37, 0.02).Fanned(-28, -62).Shard(accent, 0.17, 0.026);
    }

    private static void Sovereign(Armour armour)
    {
        armour.Pauldrons(1.18);
        armour.Breast.Slab(Finish.Gold, Outline.Crown, 0.5, 0.1);
        // In emblem units again: a quarter unit is about 0.02, enough to bring the ruby out in
        // front of the gold crown.
        armour.Breast.At(0, -0.15, -0.25).Scaled(0.32).Jewel(Finish.Ruby, Outline.Diamond);
        armour.Shoulders.Tube(Finish.Gold, 4, (0.1, 0.03, 0, 0.08), (0.22, -0.02, 0, 0.05), (0.26, -0.16, 0, 0));
        armour.Chest.Mirrored.At(0.17, 0.26, 0.06).Turned(z: -16).Spike(Finish.Gold, 0.28, 0.065);

        var velvet = Finish.Matte(0xD8284C).To(0x8C1434);
        // The outline starts and ends at x 0 and is mirrored there. The same folds are used for
        // the cloth and its border, so their creases continue.
        var folds = Outline.Symmetric((0, 1), (0.4, 0.25), (0.72, 0.5), (1, -0.7), (0.7, 0.3), (0.4, 0.1), (0, 0.8));
        // The hem is the lowest ring of the velvet and the top ring of the gold border. Sharing it
        // keeps the two joined without a gap when the cape's length or width changes.
        Slice hem = (-1.3, 0.56, 0.14, 0.16);
        armour.Cape.Drape(velvet, folds, hem, (-0.6, 0.42, 0.11, 0.12), (-0.1, 0.3, 0.08, 0.07), (0.02, 0.22, 0.04));
        armour.Cape.Drape(Finish.Gold, folds, (-1.35, 0.57, 0.142, 0.163), hem);
        armour.Hips.At(0, -0.2, -0.125).Turned(x: 4).Slab(velvet, Outline.Symmetric((0.065, 0.2), (0.08, -0.16), (0, -0.24)), 0.02);
    }
}

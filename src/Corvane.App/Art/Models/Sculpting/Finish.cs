namespace Corvane.MobileApp.UI;

/// <summary>What a sculpted shape is made of. Its colour runs from <paramref name="Bottom"/> to <paramref name="Top"/>.</summary>
internal readonly record struct Finish(Color Bottom, Color Top, float Gloss, float Glow)
{
    public static readonly Finish Gold = Metal(0xF0A424).To(0xFFD550);
    public static readonly Finish Silver = Metal(0xB4C0E2).To(0xF2F6FF);
    public static readonly Finish Iron = Metal(0x3A4166).To(0x59638F);
    public static readonly Finish Ink = Matte(0x0E0C24);
    public static readonly Finish Energy = Lit(0x2CC8FF).To(0x9CFAFF);
    public static readonly Finish Fire = Lit(0xFF4A14).To(0xFF9A2A);
    public static readonly Finish Ember = Lit(0xFFA526).To(0xFFEE80);
    public static readonly Finish Ice = Crystal(0x4DB8F0).To(0xC8F8FF);
    public static readonly Finish Ruby = Crystal(0xD81E48).To(0xFF5A78);

    public static Finish Matte(uint rgb) => Of(rgb, gloss: 0.15f, glow: 0);

    public static Finish Metal(uint rgb) => Of(rgb, gloss: 1, glow: 0);

    public static Finish Crystal(uint rgb) => Of(rgb, gloss: 1, glow: 0.35f);

    /// <summary>Shines by itself, with just enough shading to show its facets.</summary>
    public static Finish Lit(uint rgb) => Of(rgb, gloss: 0.5f, glow: 0.8f);

    public Finish To(uint topRgb) => this with { Top = Color.Hex(topRgb) };

    private static Finish Of(uint rgb, float gloss, float glow) => new(Color.Hex(rgb), Color.Hex(rgb), gloss, glow);
}

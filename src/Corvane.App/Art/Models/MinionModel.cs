namespace Corvane.MobileApp.UI;

/// <summary>
/// The streak minion, a faceted crystal imp. Each of its six stages adds to the last: a body, arms, horns, wings and
/// at last a crown, so that every stage has an outline of its own. About two units tall at the last stage.
/// </summary>
internal static class MinionModel
{
    private static readonly Finish Shell = Finish.Crystal(0x7A45E0).To(0xC595FD);
    private static readonly Finish Core = Finish.Lit(0x4FF0FF).To(0xC8FFFF);
    private static readonly Finish Horn = Finish.Metal(0xF0A424).To(0xFFD866);
    private static readonly Finish Wing = Finish.Crystal(0x2F74F0).To(0x8CC4FF);
    private static readonly Finish Eye = Finish.Lit(0xFFFFFF);

    public static SceneObject Build(int stage)
    {
        var size = 0.75 + (0.07 * stage);
        var body = Sculpt.Part($"Minion{stage}", place =>
        {
            var root = place.Scaled(size);
            if (stage == 0)
            {
                root.At(0, 0.7).Loft(Shell, 6, (-0.55, 0.05), (-0.2, 0.42), (0.25, 0.4), (0.7, 0.04));
                root.Mirrored.At(0.14, 0.8, -0.38).Ball(Eye, 0.07);
                return;
            }

            root.At(0, 0.2).Loft(Shell, 7, (0, 0.08), (0.35, 0.5), (0.85, 0.52), (1.3, 0.3), (1.45, 0.05));
            root.At(0, 0.75, -0.45).Scaled(0.14).Jewel(Core, Outline.Diamond, 0.6);
            root.Mirrored.At(0.18, 1.15, -0.42).Ball(Eye, 0.08);
            root.Mirrored.At(0.2, 0, 0).Turned(z: 8).Spike(Shell, 0.3, 0.12);
            if (stage >= 2)
            {
                root.Mirrored.At(0.5, 0.8).Turned(z: -120).Spike(Shell, 0.55, 0.12);
            }

            if (stage >= 3)
            {
                root.Mirrored.At(0.22, 1.55).Turned(z: -25).Spike(Horn, 0.45, 0.07);
            }

            if (stage >= 4)
            {
                root.Mirrored.At(0.45, 1.05, 0.25).Turned(y: -20, z: 35)
                    .Slab(Wing, Outline.Symmetric((0, 0.6), (0.35, 0.1), (0.2, -0.5), (0, -0.2)), 0.04);
            }

            if (stage >= 5)
            {
                root.At(0, 1.62).Fanned(-30, 0, 30).Spike(Horn, 0.35, 0.06);
                root.At(0, 1.58).Hoop(Horn, 0.22, 0.05, 10);
            }
        });
        return Node($"Minion{stage}", body).With(new MinionThreeDEffects { body = body });
    }
}

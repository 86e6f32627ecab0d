/*
 * Lists the sheets of avatars, characters, the stage, chests, achievement icons and particle
 * effects. A sheet's cells are built first; its pose, if it has one, runs once they are in the
 * test world. The stage and the particles depend on that order, as their poses search the live
 * scene for what the cells made. Models that would move are frozen at a chosen point of a clip.
 */
using Corvane.Engine.Testing;
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

/// <summary>The sheets of the 3D models and the particle effects.</summary>
internal static class ModelSheets
{
    private static readonly Vector2 Standing = new(290, 350);
    /// <summary>
    /// Read as male then female for the avatars and, in reverse, as closed then open for the
    /// chests.
    /// </summary>
    private static readonly bool[] Bodies = [true, false];

    /// <summary>
    /// The time is a fraction of the clip, not seconds: the cell's title prints 0.13 as a
    /// percentage.
    /// </summary>
    private static readonly (string Clip, float Time)[] Moments =
    [
        ("Emote7", 0.13f), ("Emote7", 0.4f), ("Emote8", 0.13f), ("Emote8", 0.29f), ("Emote8", 0.44f),
        ("Emote8", 0.72f), ("Emote12", 0.13f), ("Emote12", 0.23f), ("Emote12", 0.7f), ("Dab", 0.5f),
    ];

    /// <summary>
    /// The first from clause varies slowest, so all male cells come before the female ones. With
    /// four helmets in four columns, each body fills one row.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
    [
        new("models-suits", 5, Standing, () => from male in Bodies from suit in Suits.All select (suit.itemID, Avatar(male, suit))),
        new("models-helmets", 4, Standing, () => from male in Bodies from i in Enumerable.Range(0, 4) select Helmeted(male, i)),
        new("models-emotes", 5, Standing, () => Moments.Select((moment, i) => Emote(male: i % 2 == 0, moment.Clip, moment.Time))),
        new("models-cast", 4, Standing, Cast, world => world.Run(1)),
        new("models-stage", 4, Standing, StageViews, DressStage),
        new("models-chests", 5, new Vector2(240), () =>
            from open in Bodies.Reverse() from kind in Enum.GetValues<ChestKind>() select Chest(kind, open)),
        new("models-achievements", 8, new Vector2(150), Achievements),
        new("particles", 4, new Vector2(340), Particles, PlayParticles),
    ];

    private static SceneObject Avatar(bool male, AvatarCustomizationGraphicsItem suit, string? helmet = null)
    {
        var avatar = Models.Avatar(male, helmet).Stretch();
        avatar.GetInChildren<SkinnedSolid>()?.Skin = male ? suit.material : suit.materialAlt;
        return avatar;
    }

    private static (string, SceneObject) Helmeted(bool male, int index)
    {
        var helmet = Helmets.All.helmets[index].shortCode;
        // Helmets 0 to 2 go with the suits of the same index, and helmet 3 with suit 4.
        return (helmet, Avatar(male, Suits.All[index == 3 ? 4 : index], helmet));
    }

    private static (string, SceneObject) Emote(bool male, string clip, float time)
    {
        // Each body has its own clips, told apart by prefix, except for Dab, which both share: a
        // male Emote7 becomes AV01_Emote7.
        var name = clip == "Dab" ? clip : $"{(male ? "AV01" : "AV02")}_{clip}";
        return ($"{name} at {time:P0}", Frozen(Models.Avatar(male, helmet: null).Stretch(), name, time));
    }

    private static SceneObject Frozen(SceneObject model, string clip, float time)
    {
        var animator = model.GetInChildren<Animator>();
        // Play sets the point in the clip and the zero speed holds it there, so time that the
        // world runs later doesn't change the pose.
        animator?.Play(clip, time);
        animator?.Speed = 0;
        return model;
    }

    private static IEnumerable<(string, SceneObject)> Cast() =>
    [
        ("Grolm", Models.Grolm().Stretch()),
        ("Grolm pointing", Frozen(Models.Grolm().Stretch(), "AB01_Point", 0.4f)),
        ("Veyla", Veyla(260, caged: false)),
        ("Veyla caged", Veyla(170, caged: true)),
        ("Veyla beside a message", Veyla(80, caged: false)),
        ("Hand pointing", Frozen(Models.Hand(out _, out _), "Close-to-point", 1).Scaled(2).Offset(0, -90)),
        ("Hand closed", Models.Hand(out _, out _).Scaled(2).Offset(0, -90)),
    ];

    private static SceneObject Veyla(float scale, bool caged)
    {
        var model = Models.Veyla().Scaled(scale).As(out VeylaModelController veyla);
        // The cage is switched by a tween with no delay, not within this call. The one second that
        // the cast sheet's pose runs leaves time for it.
        Tween.After(0, () => veyla.SetEnergyCageEnabled(caged));
        veyla.EnableBackgroundGlow();
        return model;
    }

    /// <summary>
    /// The last statement runs only when the caller asks for more after the fourth cell. The
    /// gallery's page reads the cells to their end; a caller that stopped early would leave the
    /// views undistorted and opaque. The portrait starts without a picture, which DressStage fills
    /// in by its name.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> StageViews()
    {
        yield return ("With a flag", Stage.View(out _).Stretch(20));
        yield return ("Distorted", Stage.View(out var distorted).Stretch(20));
        yield return ("Faded and clipped", Node("Window", Stage.View(out var faded).Size(300, 420)).Size(220).Masked(Mask.Round));
        yield return ("Read back", Image(null).Named("Portrait").Stretch());
        (distorted.Distortion, faded.Alpha) = (0.4f, 0.6f);
    }

    private static void DressStage(TestWorld world)
    {
        // The cells' camera views were made without the stage, so each is given its camera here,
        // after the stage has been added.
        var stage = world.Add(Stage.Build());
        Scenes.FindAll<CameraView>().ForEach(view => view.Camera = stage.Find(Stage.MainCameraName)?.Get<Camera>());
        if (stage.GetInChildren<Avatar3DModelsController>() is { } avatar)
        {
            avatar.disableAutomaticAvatarGestures = true;
            avatar.flagSkin.Texture = Pictures.Get("flags/FL002");
            avatar.flagSkin.Object.SetActive(true);
        }

        // The picture arrives through a callback that looks up the Portrait cell by name, so the
        // two names must match.
        stage.GetInChildren<Avatar3DModelsOffscreenRenderer>()?.RenderAvatarModelToTexture(
            male: true, dab: true, picture => Scenes.FindByName("Portrait")?.Get<Image>()?.Picture = picture);
        world.Run(0.2f);
    }

    private static (string, SceneObject) Chest(ChestKind kind, bool open)
    {
        var chest = Models.Chest(kind).Offset(0, -20);
        // A chest is shown open by moving its first child to 35, so the order of the model's
        // children matters.
        chest.Children[0].Y = open ? 35 : 0;
        return (kind.ToString(), chest);
    }

    private static IEnumerable<(string, SceneObject)> Achievements()
    {
        var templates = AchievementIcons.Catalogue().Select(entry => entry.assetReference).Append(AchievementIcons.DailyQuest());
        // The index counts only the entries that are left after the filter, so the labels double
        // from icon to icon without a gap: 5, 10, 20, 40. The daily quest comes last.
        foreach (var (index, template) in templates.OfType<Template<AchievementModelIconController>>().Index())
        {
            var icon = template.Instantiate(Node("Holder"));
            icon.SetMainLabelTriggerValue(5 << index);
            yield return (icon.Object.Name, icon.Object.Scaled(66));
        }
    }

    private static IEnumerable<(string, SceneObject)> Particles() =>
        new[]
        {
            Effects.RevealBurst(), Effects.InwardBurst(), Effects.BuildUp(), Effects.Shine(),
            Effects.FloatingDots(), Effects.Coins().Offset(0, -80), Effects.ArenaBurst(), Effects.PedestalBurst().Offset(0, -100),
        }.Select(effect => (effect.Name, Node("Cell", effect).Stretch().Masked()));

    /// <summary>Lets the lasting effects build up, then catches the bursts in flight.</summary>
    private static void PlayParticles(TestWorld world)
    {
        // True holds the emitters with a steady rate, false those that only burst.
        var emitters = Scenes.FindAll<ParticleEmitter>().ToLookup(emitter => emitter.Rate > 0);
        emitters[true].ToList().ForEach(emitter => emitter.Play());
        world.Run(2);
        // Fired after the steady ones have run for two seconds, and caught 0.15 s later, before
        // they fade. An emitter with neither a rate nor a burst size gets 120 particles.
        emitters[false].ToList().ForEach(emitter => emitter.Emit(emitter.Burst > 0 ? emitter.Burst : 120));
        world.Run(0.15f);
    }
}

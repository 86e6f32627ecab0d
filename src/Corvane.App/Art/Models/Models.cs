namespace Corvane.MobileApp.UI;

/// <summary>
/// The 3D models that a layout can put under any UI object. Each faces the viewer and is drawn in the UI's order.
/// </summary>
public static class Models
{
    /// <summary>150 units wide around its middle. Its first child is the lid, which swings open as it is raised.</summary>
    public static SceneObject Chest(ChestKind kind) => ChestModel.Build(kind);

    /// <summary>Has every chest sculpted in the background, so that none holds up the frame in which it appears.</summary>
    public static void PreloadChests() => Array.ForEach(Enum.GetValues<ChestKind>(), kind => ChestModel.Build(kind));

    /// <summary>90 units long. It points down at its pivot.</summary>
    public static SceneObject Hand(out Animator animator, out Light light) => HandModel.Build(out animator, out light);

    /// <summary>1.2 units tall around her middle, so she needs a scale. She carries a <see cref="VeylaModelController"/>.</summary>
    public static SceneObject Veyla() => VeylaModel.Build().With(new ModelView { Elevation = 4 });

    /// <summary>
    /// An idling avatar in the first suit on a platform of its own, as tall as the rectangle that the layout gives it.
    /// </summary>
    public static SceneObject Avatar(bool male = true, string? helmet = "AH002")
    {
        var figure = Figure(male);
        if (helmet is not null && Helmets.All.GetHelmetPrefabByShortCode(helmet, male) is { } template)
        {
            Helmets.PutOn(template, figure.BoneNamed(Skeleton.Head), figure.BoneNamed(Skeleton.HelmetSocket));
        }

        return OnPlatform(figure);
    }

    /// <summary>A stage of the streak minion on a platform of its own, as tall as the rectangle that the layout gives it.</summary>
    public static SceneObject Minion(int stage) => OnPlatform(MinionModel.Build(stage));

    /// <summary>The villain on a platform of his own, as tall as the rectangle that the layout gives him.</summary>
    public static SceneObject Grolm() => OnPlatform(GrolmModel.Build());

    internal static SceneObject Figure(bool male) => male
        ? Skeleton.Build("Male", Physique.Male, Suits.All[0].material, AvatarClips.Male)
        : Skeleton.Build("Female", Physique.Female, Suits.All[0].materialAlt, AvatarClips.Female);

    private static SceneObject OnPlatform(SceneObject character)
    {
        var set = Node("Set", Podium.Platform(), Podium.Shadow(),
            character.Scaled(Podium.CharacterScale), Podium.Camera("Camera", out var camera));
        return Podium.Frame(character.Name, new CameraView { Camera = camera }).Containing(set.With(new ModelSpace()));
    }
}

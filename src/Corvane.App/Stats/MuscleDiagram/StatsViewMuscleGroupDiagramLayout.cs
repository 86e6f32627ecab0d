namespace Corvane.MobileApp;

/// <summary>The body diagram: the plain body, and over it one copy a lit region. It fills the rectangle it is given.</summary>
public static class StatsViewMuscleGroupDiagramLayout
{
    /// <summary>The male picture's sides; the female one is 6.5 % wider.</summary>
    public const float Side = 330;

    public static SceneObject Build(out StatsViewMuscleGroupDiagramController diagram)
    {
        var highlight = new Template<Image>(() => Image(Pictures.Get("body/male")).Stretch().Named("Lit region")
            .Set<Image>(image => image.Material = new ShaderMaterial(MaterialShader.ColorKeyGradient)).Require<Image>());
        return Node("Muscle diagram",
                Image(Pictures.Get("body/male")).Stretch().Named("Body").As(out Image body),
                highlight.Place())
            .Size(Side)
            .With(new StatsViewMuscleGroupDiagramController
            {
                templateMuscleGroupImage = highlight,
                backgroundMuscleImage = body,
                muscleDiagramInfoAsset = ShippedMuscleDiagram.Asset(),
                maleDiagramSprite = Pictures.Get("body/male"),
                femaleDiagramSprite = Pictures.Get("body/female"),
            }, out diagram);
    }
}

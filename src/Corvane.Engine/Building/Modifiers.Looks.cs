namespace Corvane.Engine;

public static partial class Modifiers
{
    extension(SceneObject target)
    {
        /// <summary>A panel behind the children. It stops taps.</summary>
        public SceneObject Background(Color color, float radius = 0) => target.Paint(color, null, radius);

        /// <inheritdoc cref="Background(SceneObject, Color, float)"/>
        public SceneObject Background(Gradient gradient, float radius = 0) => target.Paint(Color.White, gradient, radius);

        public SceneObject Rounded(float radius) => target.Set<Image>(image => image.CornerRadius = radius);

        public SceneObject Border(Color color, float width = 1) =>
            target.Set<Image>(image => (image.BorderColor, image.BorderWidth) = (color, width));

        public SceneObject Glow(Color color, float radius) =>
            target.Set<Image>(image => (image.GlowColor, image.GlowRadius) = (color, radius));

        public SceneObject Tinted(Color color) => target.Set<Graphic>(graphic => graphic.Color = color);

        public SceneObject Masked(float cornerRadius = 0) => target.With(new Mask { CornerRadius = cornerRadius });

        public SceneObject Masked(MaskShape shape) => target.With(new Mask { Shape = shape });

        /// <summary>Keeps a label on one line: it shrinks down to <paramref name="minSize"/>, if given, then ends in an ellipsis.</summary>
        public SceneObject OneLine(float minSize = 0) => target.Set<Label>(label => (label.MaxLines, label.MinFontSize) = (1, minSize));

        /// <summary>Shows a label's text without markup, as what a member wrote must be shown.</summary>
        public SceneObject Literal() => target.Set<Label>(label => label.RichText = false);

        /// <summary>Drops a shadow under a label that lies on art.</summary>
        public SceneObject Shadowed() => target.Set<Label>(label => label.ShadowColor = Color.Black.WithAlpha(0.55f));

        private SceneObject Paint(Color color, Gradient? gradient, float radius) => target.Do(() =>
        {
            var image = target.GetOrAdd<Image>();
            (image.Color, image.Gradient, image.CornerRadius) = (color, gradient, radius);
        });
    }
}

namespace Corvane.Engine;

public static partial class Modifiers
{
    extension(SceneObject target)
    {
        public SceneObject Size(float side) => target.Size(side, side);

        public SceneObject Size(float width, float height) => target.Width(width).Height(height);

        public SceneObject Width(float width) => target.Do(() => target.Width = width);

        public SceneObject Height(float height) => target.Do(() => target.Height = height);

        /// <summary>In a row: a share of what is left. In a column: its whole width.</summary>
        public SceneObject FillWidth() => target.Do(() => target.WidthSizing = Sizing.Fill);

        /// <summary>In a column: a share of what is left. In a row: its whole height.</summary>
        public SceneObject FillHeight() => target.Do(() => target.HeightSizing = Sizing.Fill);

        public SceneObject Fill() => target.FillWidth().FillHeight();

        /// <summary>Hugs the given child, which leaves the layout, at its own size whether it shows or not.</summary>
        public SceneObject KeepsRoomOf(SceneObject content) => target.With(new KeptRoom { Content = content });

        /// <summary>Pins the object's own matching point to a point of its parent, y up. It leaves the parent's row or column.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0) => target.Anchors(anchor, anchor).Pivot(anchor).Offset(x, y);

        /// <summary>Covers the parent, less the insets. It leaves the parent's row or column.</summary>
        public SceneObject Stretch(Insets insets = default) => target.Anchors(Vector2.Zero, Vector2.One)
            .Do(() => target.SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top)));

        /// <summary>Spans the parent's top edge, at its own height.</summary>
        public SceneObject AlongTop(float below = 0, float sideMargin = 0) => target.AlongEdge(1, -below, sideMargin);

        /// <summary>Spans the parent's bottom edge, at its own height.</summary>
        public SceneObject AlongBottom(float above = 0, float sideMargin = 0) => target.AlongEdge(0, above, sideMargin);

        public SceneObject Anchors(Vector2 min, Vector2 max) =>
            target.Do(() => (target.AnchorMin, target.AnchorMax, target.IgnoresLayout) = (min, max, true));

        public SceneObject Pivot(Vector2 pivot) => target.Do(() => target.Pivot = pivot);

        public SceneObject Offset(float x, float y) => target.Do(() => target.AnchoredPosition = new Vector2(x, y));

        public SceneObject Scaled(float scale) => target.Do(() => target.Scale = scale);

        /// <summary>Counter-clockwise, in degrees.</summary>
        public SceneObject Rotated(float degrees) => target.Do(() => target.LocalEulerAngles = new Vector3(0, 0, degrees));

        /// <summary>In space, in degrees about z, then x, then y.</summary>
        public SceneObject Turned(Vector3 angles) => target.Do(() => target.LocalEulerAngles = angles);

        public SceneObject Gap(float gap) => target.Set<StackLayout>(stack => stack.Gap = gap);

        public SceneObject Padding(Insets padding) => target.Set<LayoutGroup>(group => group.Padding = padding);

        public SceneObject Padding(float horizontal, float vertical) => target.Padding(new Insets(horizontal, vertical));

        /// <summary>Where the children sit across a row or column.</summary>
        public SceneObject Aligned(Align align) => target.Set<StackLayout>(stack => stack.Align = align);

        /// <summary>Where the children sit along a row or column.</summary>
        public SceneObject Justified(Align align) => target.Set<StackLayout>(stack => stack.Justify = align);

        /// <summary>Centres the children of a row or column both ways.</summary>
        public SceneObject Centered() => target.Aligned(Align.Center).Justified(Align.Center);

        private SceneObject AlongEdge(float edge, float y, float sideMargin) =>
            target.Anchors(new Vector2(0, edge), new Vector2(1, edge)).Pivot(new Vector2(0.5f, edge)).Offset(0, y)
                .Do(() => target.SizeDelta = target.SizeDelta with { X = -2 * sideMargin });
    }
}

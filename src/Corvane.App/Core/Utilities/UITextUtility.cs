namespace Corvane.Core.General;

/// <summary>A character's centre and size in world space. The height is negative, as it runs from top to bottom.</summary>
public readonly record struct UITextCharInfo(Vector3 worldPosition, Vector2 worldSize)
{
    public Vector3 UpperLeftWorldPosition() => worldPosition - new Vector3(worldSize / 2, 0);
}

/// <summary>Where a label's characters are, for placing something beside them.</summary>
public static class UITextUtility
{
    public static bool TextPositionsCanBeDetermined(Label? label, bool checkLabelStringNonEmpty) =>
        label.IsAlive()
        && label.Object.IsActiveInHierarchy
        && label.Object.GetInParents<Canvas>() is not null
        && !(checkLabelStringNonEmpty && label.Text.Length == 0)
        && label.Object.Width > 0
        && label.GlyphRects().Count > 0;

    public static List<UITextCharInfo> CharacterInfoForUIText(Label label) => label.GlyphRects().ConvertAll(glyph =>
    {
        Vector3 upperLeft = label.Object.ToWorld(new Vector3(glyph.Left, glyph.Top, 0));
        Vector3 lowerRight = label.Object.ToWorld(new Vector3(glyph.Right, glyph.Bottom, 0));
        Vector3 centre = (upperLeft + lowerRight) / 2;
        return new UITextCharInfo(centre with { Z = label.Object.Position.Z }, (lowerRight - upperLeft).AsVector2());
    });

    /// <summary>
    /// The smallest x and y of the characters' upper left corners; the largest float for both without characters.
    /// </summary>
    public static Vector3 UpperLeftMostWorldPositionOfText(Label label) => CharacterInfoForUIText(label)
        .Select(character => character.UpperLeftWorldPosition())
        .Aggregate(
            new Vector3(float.MaxValue, float.MaxValue, 0), (least, corner) => Vector3.Min(least, corner) with { Z = corner.Z });
}

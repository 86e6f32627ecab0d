namespace Corvane.Driver;

// The back key closes what shows in front. A layer that dims the page beneath it answers the key itself, or leaves it
// to something drawn in front of it; the key never reaches past it to the page it dims.
public static partial class Audit
{
    private const float Dimming = 0.3f;

    /// <summary>The back key's handler, when it lies behind the frontmost layer that dims the screen.</summary>
    public static IEnumerable<string> BackKeyBeneathADimmedLayer()
    {
        var objects = DrawOrder.Objects();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var dims = objects.FindLastIndex(target => IsDimming(target, screen));
        if (dims < 0 || BackHandler.Answering is not { } answering)
        {
            yield break;
        }

        var dim = objects[dims];
        var layer = dim.Parent ?? dim;
        if (!answering.Object.IsWithin(layer) && objects.IndexOf(answering.Object) < dims)
        {
            yield return $"the back key would reach #{answering.Object.Name} beneath the dimmed layer #{layer.Name} in front of it";
        }
    }

    private static bool IsDimming(SceneObject target, Rect screen)
    {
        if (target.Get<Image>() is not { Enabled: true, Picture: null } image || Tween.IsAnimating(target))
        {
            return false;
        }

        var color = image.Color;
        var rect = DrawOrder.UnmaskedRect(target);
        return color.R + color.G + color.B < 0.6f && color.A * DrawOrder.AlphaOf(target) > Dimming
            && rect.Width * rect.Height > 0.6f * screen.Width * screen.Height;
    }
}

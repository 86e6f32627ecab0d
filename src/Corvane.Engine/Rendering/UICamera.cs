using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The 60° camera that looks along +z at the canvas, which stands in the plane z = 0.</summary>
public static class UICamera
{
    public const float FieldOfView = 60;
    public const float Distance = 10;

    /// <summary>Half the height of what the camera sees of the canvas plane, in world units.</summary>
    public const float HalfHeight = 5.773503f;

    public static Vector3 Position => new(0, 0, -Distance);

    public static float WorldPerUnit => 2 * HalfHeight / Screen.CanvasSize.Y;

    private static float PixelsPerWorld => Screen.Height / (2 * HalfHeight);

    public static Vector2 WorldToScreen(Vector3 world) =>
        (Screen.Size / 2) + (new Vector2(world.X, world.Y) * (PixelsPerWorld * Distance / (Distance + world.Z)));

    /// <summary>The world point under a pixel, in the plane at <paramref name="z"/>.</summary>
    public static Vector3 ScreenToWorld(Vector2 pixel, float z = 0) =>
        new((pixel - (Screen.Size / 2)) * ((Distance + z) / (Distance * PixelsPerWorld)), z);

    /// <summary>The point of an object's own plane that lies under a pixel; null when the object has no area on screen.</summary>
    public static Vector2? ScreenToLocal(SceneObject target, Vector2 pixel)
    {
        if (!Projection(target).TryInvert(out var inverse))
        {
            return null;
        }

        var point = inverse.MapPoint(pixel.X, Screen.Height - pixel.Y);
        return new Vector2(point.X, -point.Y);
    }

    public static bool Contains(SceneObject target, Vector2 pixel) => ScreenToLocal(target, pixel) is { } local && target.Rect.Contains(local);

    /// <summary>The pixels that an object's rectangle spans.</summary>
    public static Rect ScreenRect(SceneObject target) => ScreenRect(target, target.Rect);

    /// <summary>Where a rectangle of an object's own plane lies on the screen.</summary>
    public static Rect ScreenRect(SceneObject target, Rect local)
    {
        var bounds = Projection(target).MapRect(local.ToSkia());
        return new Rect(bounds.Left, Screen.Height - bounds.Bottom, bounds.Width, bounds.Height);
    }

    /// <summary>From an object's plane to the screen, both with y down as Skia has it.</summary>
    public static SKMatrix Projection(SceneObject target)
    {
        var m = target.LocalToWorld;
        var focal = PixelsPerWorld * Distance;
        var centre = Screen.Size / 2;
        var depth = new Vector3(m.M13, -m.M23, m.M43 + Distance);
        if (depth.Z < 0.001f)
        {
            return SKMatrix.CreateScale(0, 0);
        }

        var x = ((new Vector3(m.M11, -m.M21, m.M41) * focal) + (depth * centre.X)) / depth.Z;
        var y = ((new Vector3(m.M12, -m.M22, m.M42) * -focal) + (depth * centre.Y)) / depth.Z;
        return new SKMatrix(x.X, x.Y, x.Z, y.X, y.Y, y.Z, depth.X / depth.Z, depth.Y / depth.Z, 1);
    }

    /// <summary>The same rectangle with y down.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
}

namespace Corvane.MobileApp;

/// <summary>A 3D chest, which opens by raising its lid.</summary>
public sealed class ChestRewardModelController : Component
{
    /// <summary>Half a world unit, in the model's own.</summary>
    private const float LidLift = 35;

    /// <summary>The lid; the model's first child unless another is set.</summary>
    public SceneObject? upperPartOfChest;

    public bool hasAnimatedOpen { get; private set; }

    private SceneObject Lid => upperPartOfChest ??= Object.Children[0];

    public Tween AnimateOpenChest(float duration)
    {
        hasAnimatedOpen = true;
        return Lid.TweenY(Lid.Y + LidLift, duration);
    }

    public Tween AnimateCloseChest(float duration) => Lid.TweenY(Lid.Y - (hasAnimatedOpen ? LidLift : 0), duration);
}

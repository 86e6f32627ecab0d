namespace Corvane.MobileApp.UI;

/// <summary>Fades the foot of a scrolled list while more of it lies below, so that a member sees that it goes on.</summary>
public sealed class MoreBelowFade : Component
{
    /// <summary>How far past the view's foot the content must reach to count as more.</summary>
    private const float Slack = 1;

    public required ScrollView scroll;
    public required SceneObject fade;

    /// <summary>Whether the content reaches past the foot of the view.</summary>
    public bool MoreBelow
    {
        get
        {
            var overflow = scroll.Content.Size.Y - scroll.Object.Rect.Size.Y;
            return overflow > Slack && scroll.NormalizedPosition.Y > Slack / overflow;
        }
    }

    protected override void OnUpdate()
    {
        var more = MoreBelow;
        if (fade.IsActive != more)
        {
            fade.SetActive(more);
        }
    }
}

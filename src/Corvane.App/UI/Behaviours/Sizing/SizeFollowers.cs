namespace Corvane.MobileApp.UI;

/// <summary>Gives its image the height that its picture's shape asks for at the present width.</summary>
public sealed class AdjustHeightToAspectRatio : Component
{
    public void AdjustHeight()
    {
        if (Object.Get<Image>()?.Picture is { } picture)
        {
            Object.Height = Object.Width * picture.Height / picture.Width;
        }
    }

    protected override void OnEnable() => AdjustHeight();
}

/// <summary>Takes another rectangle's width, height or both, once.</summary>
public sealed class SizeCopy : Component
{
    public required SceneObject toCopy;
    public bool copyX;
    public bool copyY;

    protected override void OnStart()
    {
        toCopy.RebuildLayout();
        Object.SizeDelta = new Vector2((copyX ? toCopy : Object).SizeDelta.X, (copyY ? toCopy : Object).SizeDelta.Y);
    }
}

/// <summary>Makes a scroll view's content as high as this object's children, hidden ones included.</summary>
public sealed class ScrollViewResizer : Component
{
    private const float Slack = 10;

    public required SceneObject contentRectTransform;
    public ColumnLayout? verticalLayoutGroup;

    public void ResizeContent()
    {
        Object.RebuildLayout();
        var gaps = (verticalLayoutGroup?.Gap ?? 0) * Math.Max(0, Object.Children.Count - 1);
        contentRectTransform.Height =
            Object.Children.Sum(child => child.Height) + gaps + (verticalLayoutGroup?.Padding.Vertical ?? 0) + Slack;
    }
}

/// <summary>Opens a rectangle to a share of its content's height.</summary>
public sealed class ProgressorSize : Component
{
    public required SceneObject rectTransform;
    public float contentSize = 150;

    public void SetProgressorSize(float newSize) => (contentSize, rectTransform.Height) = (newSize, 0);

    public void Progress(float p) => rectTransform.Height = contentSize * p;
}

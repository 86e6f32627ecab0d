namespace Corvane.MobileApp.UI;

/// <summary>A sheet of actions that slides up from the bottom edge and leaves after a choice.</summary>
public sealed class ActionListModalManager : Component
{
    private const float Seconds = 0.3f;
    private const float HeaderHeight = 46;
    private const float IconX = 35;

    public required Image darkBackground;
    public required SceneObject mainSlideUpTransform;

    /// <summary>Placed where the first item goes.</summary>
    public required Template<Button> buttonItemTemplate;

    /// <summary>The icon of type k is at k - 1.</summary>
    public IReadOnlyList<Template> itemIconsTemplatesByType = [];

    private readonly List<Button> buttonsAdded = [];
    private ActionListItemInfo[] currentActionItemInfos = [];
    private float? initialBgAlpha;
    private bool _isLeaving;

    public enum IconType
    {
        None,
        SocialAddFriend,
        SocialRemoveFriend,
        SocialBlockFriend,
        SocialUnblockFriend,
    }

    public void AnimateInWithItemInfos(ActionListItemInfo[] itemInfos)
    {
        buttonsAdded.ForEach(button => button.Object.Destroy());
        buttonsAdded.Clear();
        currentActionItemInfos = [.. itemInfos];
        buttonsAdded.AddRange(itemInfos.Select(CreateButton));

        // A slide-out that still runs would hide the new items at its end.
        mainSlideUpTransform.KillTweens();
        darkBackground.KillTweens();
        _isLeaving = false;

        Object.SetActive(true);
        initialBgAlpha ??= darkBackground.Alpha;
        darkBackground.Color = Color.Clear;
        darkBackground.TweenAlpha(initialBgAlpha.Value, Seconds);
        mainSlideUpTransform.AnchoredPosition = Vector2.Zero;
        mainSlideUpTransform.TweenY(HeaderHeight + (buttonItemTemplate.Prototype.Object.Height * itemInfos.Length), Seconds);
    }

    public void AnimateOut()
    {
        _isLeaving = true;
        darkBackground.TweenAlpha(0, Seconds);
        mainSlideUpTransform.TweenY(0, Seconds).OnComplete(() => Object.SetActive(false));
    }

    public void UserPressedCloseButton() => AnimateOut();

    public void UserPressedActionItemButton(Button button)
    {
        // The second tap of a double tap would land on whichever item has slid under the finger.
        if (_isLeaving)
        {
            return;
        }

        var index = buttonsAdded.IndexOf(button);
        if (index >= 0)
        {
            currentActionItemInfos[index].tappedButtonIndexCallback?.Invoke(index);
        }
        else
        {
            Log.Error("wtf? Button index out of bounds");
        }

        AnimateOut();
    }

    private Button CreateButton(ActionListItemInfo item, int index)
    {
        var first = buttonItemTemplate.Prototype.Object;
        var button = buttonItemTemplate.Instantiate();
        button.Object.GetInChildren<Label>()?.Text = button.Object.Name = item.buttonTitle;
        button.Object.Y = first.Y - (index * first.Height);
        if (item.iconType != IconType.None)
        {
            AddIcon(button.Object, item);
        }

        return button;
    }

    private void AddIcon(SceneObject button, ActionListItemInfo item)
    {
        if (itemIconsTemplatesByType.ElementAtOrDefault((int)item.iconType - 1) is not { } template)
        {
            Log.Error($"No icon found for type: {item.iconType}");
            return;
        }

        var icon = template.InstantiateObject(button);
        icon.AnchoredPosition = new Vector2(IconX, 0);
        // Opaque black is what an item gets when nobody chose a tint; on the dark sheet it would not show.
        var tint = item.iconColor == Color.Black ? Theme.Colors.Link : item.iconColor;
        foreach (var part in icon.Children)
        {
            part.Get<Graphic>()?.Color = tint;
        }
    }

    public sealed class ActionListItemInfo
    {
        public string buttonTitle = "";
        public IconType iconType;
        public Color iconColor = Color.Black;
        public Action<int>? tappedButtonIndexCallback;
    }
}

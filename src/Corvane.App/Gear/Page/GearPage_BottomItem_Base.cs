using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>An item of a gear page section, built once from its data and restacked when its height changes.</summary>
public abstract class GearPage_BottomItem_Base : Component
{
    protected GearPageMainBottomData? _data;
    protected CardData? _cardData;

    private event Action? SizeChanged;

    public virtual void SetData(GearPageMainBottomData data, CardData cardData) => (_data, _cardData) = (data, cardData);

    public abstract void BuildUI(GearPageMainBottomData data);

    /// <summary>Registers the action once, however often it is added.</summary>
    public void AddListener_SizeChange(Action? action)
    {
        if (action is null)
        {
            return;
        }

        SizeChanged -= action;
        SizeChanged += action;
    }

    protected void RaiseSizeChanged() => SizeChanged?.Invoke();
}

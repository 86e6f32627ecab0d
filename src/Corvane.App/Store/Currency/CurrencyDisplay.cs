namespace Corvane.MobileApp;

/// <summary>Shows the member's balance of one currency, and follows it.</summary>
public sealed class CurrencyDisplay : Component
{
    public StoreCurrencyType currencyType;
    public required Label currencyText;
    public Label? currencyTextShadow;

    /// <summary>When set, a new balance is counted to instead of written at once.</summary>
    public CountingLabel? counter;

    /// <summary>A badge, and the count on it, for the widget's owner to set.</summary>
    public SceneObject? notificationIcon;

    public Label? notificationText;

    /// <summary>The icons to choose from, for a widget whose currency changes.</summary>
    public List<CurrencyImageLookup> currencyImageLookups = [];

    private bool _registered;

    public void SetCurrencyType(StoreCurrencyType newCurrencyType)
    {
        var oldCurrencyType = currencyType;
        currencyType = newCurrencyType;
        if (_registered)
        {
            CurrencyManager.Required.SwitchRegistration(oldCurrencyType, this);
        }
        else
        {
            CurrencyManager.Required.RegisterCurrencyDisplay(this);
        }

        _registered = true;

        foreach (var lookup in currencyImageLookups)
        {
            lookup.icon.SetActive(lookup.currencyType == newCurrencyType);
        }
    }

    public void SetValue(double currencyValue)
    {
        if (currencyType == StoreCurrencyType.None)
        {
            Log.Error("Currency type is not set.");
            return;
        }

        currencyText.Text = CardData.FormatNumber(currencyValue);
        currencyTextShadow?.Text = currencyText.Text;
        counter?.Show((int)currencyValue, static value => CardData.FormatNumber(value));
    }

    protected override void OnCreate()
    {
        if (currencyType != StoreCurrencyType.None)
        {
            SetCurrencyType(currencyType);
        }
    }

    protected override void OnDestroy() => CurrencyManager.Instance?.GetCurrencyDisplays(currencyType).Remove(this);
}

/// <summary>The icon that a <see cref="CurrencyDisplay"/> shows for a currency.</summary>
public sealed record CurrencyImageLookup(StoreCurrencyType currencyType, SceneObject icon);

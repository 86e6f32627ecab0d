namespace Corvane.MobileApp;

/// <summary>The managers behind the store and every other screen that shows or spends currency.</summary>
public static class StoreServices
{
    public static SceneObject Build() => new SceneObject("Store").AddChildren(Service.Host(new CurrencyManager()), Service.Host(new ChestRewardJournal()),
        Service.Host(new StoreData()));
}

namespace Corvane.Core.General;

/// <summary>Lets one object ask for a value by key and type without knowing who provides it.</summary>
public static class MessageManager
{
    private static readonly Dictionary<(Type Result, string Key), Delegate> Providers = [];

    /// <summary>The first registration of a type and key stays for the whole run.</summary>
    public static void RegisterDataProviderFuncForKey<T>(Func<T> dataProviderFunction, string key) =>
        Providers.TryAdd((typeof(T), key), dataProviderFunction);

    public static Func<T>? DataProviderFuncForKey<T>(string key) => Providers.GetValueOrDefault((typeof(T), key)) as Func<T>;
}

/// <summary>The keys in use with <see cref="MessageManager"/>.</summary>
public static class MessageManagerKeys
{
    public const string UserNameGetterKey = "GetUserNameDataProvider";
}

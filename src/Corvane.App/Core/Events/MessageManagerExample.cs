/*
 * One component registers a function under a shared key when enabled, and the other looks it up by
 * the same key and type and logs its result.
 */
namespace Corvane.Core.General;

/// <summary>Shows the providing side of <see cref="MessageManager"/>.</summary>
public sealed class MyDataManager : Component
{
    protected override void OnEnable() =>
        MessageManager.RegisterDataProviderFuncForKey(GetUserName, MessageManagerKeys.UserNameGetterKey);

    private static string GetUserName() => "Hello, Corvane member";
}

/// <summary>Shows the asking side of <see cref="MessageManager"/>.</summary>
public sealed class MyUserNameDisplayer : Component
{
    protected override void OnEnable()
    {
        // The lookup gives null until a provider is registered, so enabling this component first
        // logs nothing.
        if (MessageManager.DataProviderFuncForKey<string>(MessageManagerKeys.UserNameGetterKey) is { } provider)
        {
            SetUserName(provider());
        }
    }

    private static void SetUserName(string userName) => Log.Info($"User name set to: {userName}");
}

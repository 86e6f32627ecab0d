/*
 * Passes this component's settings and users to the static DebugKit log when it is created.
 * OnCreate clears the users, sets the names, prefix and colours, then adds the default user ahead
 * of those in userList. The fields are read only at that moment, so a later change to them does
 * not reach the log.
 */
namespace Corvane.MobileApp;

/// <summary>A developer who writes to the <see cref="DebugKit"/> log.</summary>
public sealed record UserLogData(
    string userName, int userShort, string userPrefix, string userLogColor, string userLogError, string userLogWarning);

/// <summary>Registers the developers with the <see cref="DebugKit"/> log. Their names and numbers must be unique.</summary>
public sealed class DebugKitManager : Component
{
    public List<UserLogData> userList = [];
    public string currentUserName = "all";
    public string allUserName = "all";
    public string noUserName = "none";
    public int defaultShort;
    public string defaultName = "debugkit";
    public string defaultPrefix = "DebugKit";
    public string defaultColor = "<color=green>";
    public string defaultColorError = "<color=red>";
    public string defaultColorWarning = "<color=yellow>";

    protected override void OnCreate()
    {
        // Comes first so that creating the component again does not add the same names and numbers
        // beside the earlier ones.
        DebugKit.ResetUsers();
        (DebugKit.currentUserName, DebugKit.allUserName, DebugKit.noUserName) = (currentUserName, allUserName, noUserName);
        (DebugKit.defaultPrefix, DebugKit.defaultShort) = (defaultPrefix, defaultShort);
        (DebugKit.defaultColor, DebugKit.defaultColorError, DebugKit.defaultColorWarning) =
            (defaultColor, defaultColorError, defaultColorWarning);
        DebugKit.AddUser(defaultName, defaultShort, defaultColor, defaultColorError, defaultColorWarning, defaultPrefix);
        foreach (var user in userList)
        {
            // The prefix goes last here but stands third in UserLogData. As these are strings, a
            // mix-up would still compile.
            DebugKit.AddUser(
                user.userName, user.userShort, user.userLogColor, user.userLogError, user.userLogWarning, user.userPrefix);
        }
    }
}

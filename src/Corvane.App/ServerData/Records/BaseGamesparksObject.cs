namespace Corvane.MobileApp.ServerData;

/// <summary>
/// A record that keeps the JSON text it was read from, so that a later reply can be compared with it
/// and the record can be rebuilt after a local save.
/// </summary>
public class BaseGamesparksObject
{
    private static int _instancesBasedOnJSONAssignments;

    public string? originalJSONStringFromGS
    {
        get;
        set
        {
            field = value;
            instanceIdBasedOnJSONAssignment = ++_instancesBasedOnJSONAssignments;
        }
    }

    /// <summary>Numbers the assignments of JSON text across all records; 0 until this one has had one.</summary>
    public int instanceIdBasedOnJSONAssignment { get; set; }
}

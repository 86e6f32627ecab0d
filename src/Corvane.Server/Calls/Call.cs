namespace Corvane.Server;

/// <summary>What a handler works with: the request's members and the world within the request's transaction.</summary>
internal sealed class Call(World world, Fields body, Addresses addresses, string playerField)
{
    /// <summary>The result of an event that has nothing to report but its success.</summary>
    public static object Done { get; } = new { Success = true };

    public World World => world;
    public Fields Body => body;
    public Addresses Addresses => addresses;
    public DateTimeOffset Now => world.Now;

    /// <summary>The member whom the request names. Changes to it are stored when the handler returns.</summary>
    public Member Player => field ??= world.Members.Get(body.Text(playerField));
}

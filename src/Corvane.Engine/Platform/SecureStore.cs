namespace Corvane.Engine;

/// <summary>
/// Secrets that only this installation can read back.
/// A store that cannot be used throws <see cref="IOException"/>.
/// </summary>
public interface ISecureStore
{
    /// <summary>Null when nothing is kept under the name.</summary>
    string? Read(string name);

    void Write(string name, string value);

    void Remove(string name);
}

namespace Corvane.Server;

/// <summary>The database opens, but what it holds can no longer be read.</summary>
internal sealed class DamagedWorldException() : Exception("The gym's database is damaged.");

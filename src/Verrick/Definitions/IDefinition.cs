namespace VerrickIntegration;

/// <summary>A record that <see cref="ServerDataLookup"/> finds by short code and by name.</summary>
internal interface IDefinition
{
    (string? ShortCode, string? Name) Keys { get; }
}

/// <summary>A set whose definitions are indexed when it is registered.</summary>
internal interface IDefinitionSet
{
    IEnumerable<IDefinition?>? Definitions { get; }
}

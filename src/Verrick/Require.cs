using System.Runtime.CompilerServices;

namespace VerrickIntegration;

/// <summary>Preconditions on record members, any of which a document may have left out.</summary>
internal static class Require
{
    public static T Present<T>(T? member, [CallerArgumentExpression(nameof(member))] string name = "") where T : class =>
        member ?? throw new InvalidOperationException($"The record has no {name}.");
}

/*
 * Gives failures their own catchable type, carrying a message but no inner exception.
 */
namespace Corvane.Driver;

public sealed class StepFailedException(string message) : Exception(message);

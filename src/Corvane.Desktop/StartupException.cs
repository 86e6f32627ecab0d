namespace Corvane.Desktop;

/// <summary>A reason not to start that the user can act on. Its message is the one line that they see.</summary>
public sealed class StartupException(string message) : Exception(message);

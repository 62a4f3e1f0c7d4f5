namespace Tavrin.Desktop;

/// <summary>A bad command line; the message is shown to the user as it stands.</summary>
internal sealed class CommandLineException(string message) : Exception(message);

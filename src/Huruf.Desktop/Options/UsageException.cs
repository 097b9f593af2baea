namespace Huruf.Desktop.Options;

/// <summary>The command line or a script asked for something the host refuses; the message says what.</summary>
public sealed class UsageException(string message) : Exception(message);

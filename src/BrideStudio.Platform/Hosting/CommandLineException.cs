namespace BrideStudio.Platform.Hosting;

/// <summary>The command line could not be understood; the message says what is wrong.</summary>
public sealed class CommandLineException(string message) : Exception(message);

namespace Quillmere.Desktop.CommandLine;

/// <summary>The command line could not be understood; the message says which argument and why.</summary>
public sealed class CommandLineException(string message) : Exception(message);

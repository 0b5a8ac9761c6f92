namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>A script line could not be understood.</summary>
public sealed class ScriptSyntaxException(int line, string reason)
    : Exception($"script line {line}: {reason}")
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}

namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>An expectation of a script that did not hold, with what was found.</summary>
public sealed class ScriptFailure(ScriptStep step, string found)
    : Exception($"script line {step.Line}: {step.Source}\n  found: {found}")
{
    public ScriptStep Step { get; } = step;
    public string Found { get; } = found;
}

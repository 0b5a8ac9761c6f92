namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>A control's binding as a script names it: operation, and an argument, none, or any.</summary>
public readonly record struct ControlRef(string Operation, int? Argument, bool AnyArgument)
{
    public override string ToString() => AnyArgument ? $"{Operation} *" : Argument is { } a ? $"{Operation} {a}" : Operation;
}

/// <summary>One line of an automation script.</summary>
public abstract record ScriptStep
{
    /// <summary>Line number in the script file, from 1.</summary>
    public int Line { get; init; }

    /// <summary>The line as written, for messages.</summary>
    public string Source { get; init; } = "";
}

public sealed record WaitStep(float Seconds) : ScriptStep;
public sealed record WaitUntilSceneStep(string Scene, float Timeout) : ScriptStep;
public sealed record WaitUntilActiveStep(string Path, float Timeout) : ScriptStep;
public sealed record WaitUntilPressableStep(ControlRef Control, float Timeout) : ScriptStep;
public sealed record PressStep(ControlRef Control) : ScriptStep;
public sealed record ClickStep(float X, float Y) : ScriptStep;
public sealed record DragStep(float X1, float Y1, float X2, float Y2, float Seconds) : ScriptStep;
public sealed record KeyStep(Input.Key Key) : ScriptStep
{
    /// <summary>The modifier keys held down through the frame the key goes down in.</summary>
    public Input.KeyModifiers Modifiers { get; init; }
}
public sealed record WheelStep(float X, float Y, int Steps) : ScriptStep;
public sealed record ExpectSceneStep(string Scene) : ScriptStep;
public sealed record ExpectActiveStep(string Path, bool Active) : ScriptStep;
public sealed record ExpectPressableStep(ControlRef Control, bool Pressable) : ScriptStep;
public sealed record ExpectLogStep(string Text, bool Present) : ScriptStep;
public sealed record ExpectPrefStep(string Key, int Value) : ScriptStep;
public sealed record ExpectEventStep(string Name, string Key, string Value) : ScriptStep;
public sealed record ExpectTimeScaleStep(float Value) : ScriptStep;
public sealed record ScreenshotStep(string Path) : ScriptStep;
public sealed record DropStep(string Path) : ScriptStep;
public sealed record QuitStep : ScriptStep;

namespace BrideStudio.Platform.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Forced internet reachability; null follows the machine.</summary>
    public bool? Online { get; init; }
    public int Seed { get; init; } = 1;
    public int Fps { get; init; } = 60;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>--size was given: it wins over the window size remembered from the last run.</summary>
    public bool SizeGiven { get; init; }
    public string? Ads { get; init; }
    /// <summary>The extra log file; <see cref="ConsoleLog"/> asks for every line on the console instead.</summary>
    public string? LogPath { get; init; }
    /// <summary>Every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The <c>--log</c> value that means the console.</summary>
    public const string ConsoleLog = "-";
    /// <summary>The scene to start in instead of the game's first scene.</summary>
    public string? Scene { get; init; }
    public string? ContactSheetPath { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}

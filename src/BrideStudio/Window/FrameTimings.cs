namespace BrideStudio.Window;

/// <summary>Where the last drawn frame's time went, in milliseconds.</summary>
/// <param name="Compose">Building the draw list from the world.</param>
/// <param name="Submit">Passing the list to Raylib (CPU work: vertices, uploads, state).</param>
/// <param name="ArtWait">Waiting for pictures seen for the first time.</param>
/// <param name="Present">Flushing the batch to the GPU and swapping buffers (GPU work, vsync).</param>
public readonly record struct FrameTimings(double Compose, double Submit, double ArtWait, double Present)
{
    /// <summary>The renderer's own CPU time: everything but waiting for art and for the GPU.</summary>
    public double Cpu => Compose + Submit;
}

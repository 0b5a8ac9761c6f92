namespace BrideStudio.Window;

/// <summary>Where the last drawn frame's time went, in milliseconds.</summary>
/// <param name="Compose">Building the draw list from the world.</param>
/// <param name="Submit">Walking the list into Raylib's vertex batch: picture tiles, uploads, state, vertices.</param>
/// <param name="Flush">The GL driver taking the batch (vertex upload and draw calls; CPU work under software GL).</param>
/// <param name="ArtWait">Waiting for pictures seen for the first time.</param>
/// <param name="Present">Swapping buffers: the GPU finishing the frame, and vsync.</param>
public readonly record struct FrameTimings(double Compose, double Submit, double Flush, double ArtWait, double Present)
{
    /// <summary>The renderer's own CPU time: composing and submitting, without the driver, the GPU or art waits.</summary>
    public double Cpu => Compose + Submit;
}

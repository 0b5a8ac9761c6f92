namespace BrideStudio.Window;

/// <summary>The window backend's GPU textures: what lives now and what was made and freed so far.</summary>
/// <param name="Textures">Textures alive now (an off-screen target counts once, its depth buffer with it).</param>
/// <param name="Bytes">Their pixel memory in bytes.</param>
/// <param name="Made">Textures made so far.</param>
/// <param name="Freed">Textures freed so far.</param>
public readonly record struct GpuTextureStats(int Textures, long Bytes, long Made, long Freed);

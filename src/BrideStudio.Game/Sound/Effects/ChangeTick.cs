using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// One draw of the rival's look: a short dry wood-block tick. It repeats eleven times 0.3 s
/// apart, so it is brief and mellow enough not to grate.
/// </summary>
internal sealed class ChangeTick : EffectRecipe
{
    private static readonly MembraneMode[] WoodModes = [new(1, 1.0, 0.06), new(2.57, 0.35, 0.03), new(4.2, 0.15, 0.02)];

    public override string Name => SoundNames.Change;
    protected override float Peak => 0.45f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = new float[Signal.Samples(0.1, sampleRate)];
        Membrane.Strike(output, sampleRate, Tuning.TonicHz * 4, WoodModes, 0.04, 0.005, 0.6f);
        Membrane.Slap(output, sampleRate, 5000, 0.003, 0.3f, random);
        return output;
    }
}

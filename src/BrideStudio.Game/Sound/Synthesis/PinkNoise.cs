namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// Pink (1/f) noise: white noise through Paul Kellet's bank of one-pole filters. Softer than white
/// noise, so brushes and whooshes built on it do not hiss.
/// </summary>
public sealed class PinkNoise(SynthRandom random)
{
    // Brings the filter bank's output back to about the range of its white input.
    private const float OutputScale = 0.2f;
    private float _b0, _b1, _b2, _b3, _b4, _b5, _b6;

    public float Next()
    {
        var white = random.NextSigned();
        _b0 = 0.99886f * _b0 + white * 0.0555179f;
        _b1 = 0.99332f * _b1 + white * 0.0750759f;
        _b2 = 0.96900f * _b2 + white * 0.1538520f;
        _b3 = 0.86650f * _b3 + white * 0.3104856f;
        _b4 = 0.55000f * _b4 + white * 0.5329522f;
        _b5 = -0.7616f * _b5 - white * 0.0168980f;
        var pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + white * 0.5362f;
        _b6 = white * 0.115926f;
        return Math.Clamp(pink * OutputScale, -1f, 1f);
    }

    public float[] Render(int length)
    {
        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = Next();
        return samples;
    }
}

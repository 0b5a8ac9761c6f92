namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// Band-pass resonators in parallel, one per formant: a buzzy source through it takes on the
/// colour of a sung vowel.
/// </summary>
public sealed class FormantFilter : ISampleProcessor
{
    private readonly Biquad[] _bands;
    private readonly float[] _gains;

    public FormantFilter(IReadOnlyList<Formant> formants, int sampleRate)
    {
        _bands = formants.Select(f => Biquad.BandPass(f.FrequencyHz, f.FrequencyHz / f.BandwidthHz, sampleRate)).ToArray();
        _gains = formants.Select(f => (float)Math.Pow(10, f.GainDb / 20)).ToArray();
    }

    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _bands.Length; i++) sum += _bands[i].Process(input) * _gains[i];
        return sum;
    }
}

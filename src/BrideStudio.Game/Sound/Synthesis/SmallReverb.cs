namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A small room reverb in the Schroeder manner (four damped comb filters into two all-passes),
/// to give chimes, voices and the music a soft space around them.
/// </summary>
public sealed class SmallReverb : ISampleProcessor
{
    private const float InputScale = 0.25f;
    private const float AllPassFeedback = 0.5f;

    // Filters held as struct fields rather than objects in an array: this runs for every sample of most sounds.
    private DampedComb _comb1, _comb2, _comb3, _comb4;
    private AllPass _allPass1, _allPass2;
    private readonly float _wet;
    private readonly float _dry;

    /// <param name="roomSize">0..1, longer tail as it grows.</param>
    /// <param name="damping">0..1, darker tail as it grows.</param>
    public SmallReverb(int sampleRate, float roomSize = 0.6f, float damping = 0.4f, float wet = 0.25f, float dry = 1f)
    {
        var scale = sampleRate / 44100.0;
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        damping = Math.Clamp(damping, 0f, 1f);
        _comb1 = new DampedComb(Length(1116, scale), feedback, damping);
        _comb2 = new DampedComb(Length(1188, scale), feedback, damping);
        _comb3 = new DampedComb(Length(1277, scale), feedback, damping);
        _comb4 = new DampedComb(Length(1356, scale), feedback, damping);
        _allPass1 = new AllPass(Length(556, scale));
        _allPass2 = new AllPass(Length(441, scale));
        _wet = wet;
        _dry = dry;
    }

    public float Process(float input)
    {
        var scaled = input * InputScale;
        var sum = _comb1.Process(scaled) + _comb2.Process(scaled) + _comb3.Process(scaled) + _comb4.Process(scaled);
        sum = _allPass1.Process(sum);
        sum = _allPass2.Process(sum);
        return input * _dry + sum * _wet;
    }

    /// <summary>The input with room added, lengthened by <paramref name="tailSeconds"/> so the reverb can ring out.</summary>
    public static float[] Apply(ReadOnlySpan<float> input, int sampleRate, double tailSeconds, float roomSize = 0.6f, float damping = 0.4f, float wet = 0.25f)
    {
        var reverb = new SmallReverb(sampleRate, roomSize, damping, wet);
        var output = new float[input.Length + Signal.Samples(tailSeconds, sampleRate)];
        for (var i = 0; i < output.Length; i++) output[i] = reverb.Process(i < input.Length ? input[i] : 0f);
        Signal.FadeOut(output, Signal.Samples(Math.Min(tailSeconds, 0.1), sampleRate));
        return output;
    }

    private static int Length(int samplesAt44100, double scale) => Math.Max(1, (int)(samplesAt44100 * scale));

    private struct DampedComb(int length, float feedback, float damping)
    {
        private readonly float[] _line = new float[length];
        private int _index;
        private float _low;

        public float Process(float input)
        {
            var delayed = _line[_index];
            // A low-pass inside the feedback makes high frequencies die first, as in a real room.
            _low = delayed * (1 - damping) + _low * damping;
            _line[_index] = input + _low * feedback;
            if (++_index == _line.Length) _index = 0;
            return delayed;
        }
    }

    private struct AllPass(int length)
    {
        private readonly float[] _line = new float[length];
        private int _index;

        public float Process(float input)
        {
            var delayed = _line[_index];
            _line[_index] = input + delayed * AllPassFeedback;
            if (++_index == _line.Length) _index = 0;
            return delayed - input;
        }
    }
}

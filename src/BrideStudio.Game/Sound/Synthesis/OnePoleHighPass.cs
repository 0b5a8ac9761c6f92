namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>A gentle 6 dB/octave high-pass: the input minus its low-passed self. At ~20 Hz it removes DC offset.</summary>
public sealed class OnePoleHighPass(double cutoffHz, int sampleRate) : ISampleProcessor
{
    private readonly OnePoleLowPass _lowPass = new(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz) => _lowPass.SetCutoff(cutoffHz);

    public float Process(float input) => input - _lowPass.Process(input);
}

using BrideStudio.Platform.Audio;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// A long or looping clip played through an audio stream that is fed from the clip's samples a
/// buffer at a time each frame; a loop wraps sample-exactly, so it has no click or gap.
/// </summary>
internal sealed unsafe class StreamVoice : AudioVoice
{
    /// <summary>Frames per stream buffer: about 93 ms at 44.1 kHz, longer than a slow frame.</summary>
    public const int BufferFrames = 4096;

    private readonly AudioClip _clip;
    private readonly bool _loop;
    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[BufferFrames];
    private int _position;
    private int _silentBuffers;
    private bool _stopped;

    public StreamVoice(AudioClip clip, float volume, bool loop)
    {
        _clip = clip;
        _loop = loop;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib.SetAudioStreamVolume(_stream, volume);
        // Both halves of the stream's buffer start empty: fill them before it plays.
        Feed();
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public override bool IsPlaying => !_stopped;

    public override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public override void Stop()
    {
        _stopped = true;
        Raylib.StopAudioStream(_stream);
    }

    public override void Update()
    {
        if (_stopped) return;
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            // Two buffers of silence after the end means the last samples were heard.
            if (_silentBuffers >= 2)
            {
                Stop();
                return;
            }
            Feed();
        }
    }

    public override void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Feed()
    {
        var samples = _clip.Samples;
        var filled = 0;
        while (filled < BufferFrames)
        {
            if (_position >= samples.Length)
            {
                if (!_loop || samples.Length == 0) break;
                _position = 0;
            }
            var n = Math.Min(BufferFrames - filled, samples.Length - _position);
            samples.AsSpan(_position, n).CopyTo(_buffer.AsSpan(filled));
            _position += n;
            filled += n;
        }
        if (filled < BufferFrames)
        {
            Array.Clear(_buffer, filled, BufferFrames - filled);
            if (filled == 0) _silentBuffers++;
        }
        fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
    }
}

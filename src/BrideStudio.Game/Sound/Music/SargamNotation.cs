using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Music;

/// <summary>
/// Reads melodies written in sargam, one token per pulse, separated by spaces:
/// <list type="bullet">
/// <item><c>S R G M P D N</c> (and komal <c>r g d n</c>, tivra <c>m</c>): a note; <c>.</c> after it
/// lowers it an octave, <c>'</c> raises it.</item>
/// <item><c>-</c>: the previous note is held one more pulse. <c>_</c>: silence.</item>
/// <item><c>G&gt;P</c>: pluck G and slide to P in the second half of the pulse (meend).</item>
/// <item><c>(D)P</c>: a quick grace note D flicked into P (kan).</item>
/// <item><c>G+R</c>: two (or more) notes sharing the pulse.</item>
/// </list>
/// </summary>
public static class SargamNotation
{
    private const double GlideStart = 0.35;
    private const double GlideEnd = 0.95;
    private const double GraceHold = 0.04;
    private const double GraceSlide = 0.04;

    public static SargamPhrase Parse(string phrase, double tonicHz, double pulseSeconds)
    {
        var tokens = phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<PendingNote>();
        PendingNote? sounding = null;
        for (var pulse = 0; pulse < tokens.Length; pulse++)
        {
            var token = tokens[pulse];
            if (token == "-")
            {
                if (sounding is not null) sounding.Hold += pulseSeconds;
                continue;
            }
            if (token == "_")
            {
                sounding = null;
                continue;
            }
            var notesInPulse = token.Split('+');
            var share = pulseSeconds / notesInPulse.Length;
            for (var i = 0; i < notesInPulse.Length; i++)
            {
                sounding = new PendingNote(pulse * pulseSeconds + i * share, share, NotePitch(notesInPulse[i], tonicHz, share));
                notes.Add(sounding);
            }
        }
        return new SargamPhrase(notes.Select(n => new MelodyNote(n.Start, n.Hold, n.Pitch)).ToArray(), tokens.Length);
    }

    private static PitchCurve NotePitch(string token, double tonicHz, double duration)
    {
        var reader = new TokenReader(token, tonicHz);
        double? grace = reader.TryRead('(') ? reader.Swara() : null;
        if (grace is not null) reader.Expect(')');
        var main = reader.Swara();
        double? target = reader.TryRead('>') ? reader.Swara() : null;
        reader.ExpectEnd();

        var points = new List<(double, double)>();
        if (grace is double g) points.AddRange([(0.0, g), (GraceHold, g), (GraceHold + GraceSlide, main)]);
        else points.Add((0.0, main));
        if (target is double t)
        {
            var slideFrom = Math.Max(points[^1].Item1, GlideStart * duration);
            points.AddRange([(slideFrom, main), (Math.Max(slideFrom, GlideEnd * duration), t)]);
        }
        return PitchCurve.Through([.. points]);
    }

    private sealed class PendingNote(double start, double hold, PitchCurve pitch)
    {
        public double Start { get; } = start;
        public double Hold { get; set; } = hold;
        public PitchCurve Pitch { get; } = pitch;
    }

    private sealed class TokenReader(string token, double tonicHz)
    {
        private int _position;

        public bool TryRead(char c)
        {
            if (_position >= token.Length || token[_position] != c) return false;
            _position++;
            return true;
        }

        public void Expect(char c)
        {
            if (!TryRead(c)) throw Invalid($"expected '{c}'");
        }

        public void ExpectEnd()
        {
            if (_position != token.Length) throw Invalid("unexpected characters");
        }

        public double Swara()
        {
            if (_position >= token.Length || !Sargam.IsSwara(token[_position])) throw Invalid("expected a note name");
            var swara = token[_position++];
            var octave = 0;
            while (_position < token.Length && token[_position] is '.' or '\'')
            {
                octave += token[_position++] == '.' ? -1 : 1;
            }
            return Sargam.Frequency(tonicHz, swara, octave);
        }

        private FormatException Invalid(string problem) => new($"Melody token '{token}': {problem}.");
    }
}

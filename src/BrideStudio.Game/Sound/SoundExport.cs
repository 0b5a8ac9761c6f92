using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound;

/// <summary>Writes every clip of a bank as "&lt;name&gt;.wav" into a folder, to listen to or examine the sounds outside the game.</summary>
public static class SoundExport
{
    public static IReadOnlyList<string> WriteAll(SoundBank bank, string directory, bool includeMusic = true)
    {
        Directory.CreateDirectory(directory);
        var names = includeMusic ? SoundNames.All : SoundNames.Effects;
        var paths = new List<string>();
        foreach (var name in names)
        {
            var path = Path.Combine(directory, name + ".wav");
            WavWriter.Write(path, bank.Get(name));
            paths.Add(path);
        }
        return paths;
    }
}

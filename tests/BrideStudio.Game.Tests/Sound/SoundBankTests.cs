/*
 * Exercises SoundBank through the one instance the collection fixture shares: lookup by name, the
 * music task, random chimes, rebuilding from a seed and export to WAV. Tests that need a second
 * build or another seed make their own bank. Other tests may already have asked the shared bank
 * for its music, so nothing here relies on being the first to ask.
 */
using BrideStudio.Game.Sound;
using BrideStudio.Game.Sound.Music;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Sound;

[Collection(SoundBankCollection.Name)]
public class SoundBankTests(SoundBankFixture fixture)
{
    [Fact]
    public void Names_are_unique_and_cover_effects_and_music()
    {
        Assert.Equal(SoundNames.All.Count, SoundNames.All.Distinct().Count());
        // The lists are compared in sequence, so the effects must come first and the music last.
        Assert.Equal([.. SoundNames.Effects, SoundNames.Music], SoundNames.All);
        Assert.Equal(["chime_1", "chime_2", "chime_3", "chime_4"], SoundNames.Chimes);
        // Voice counts from 0, whereas the chime names count from 1.
        Assert.Equal((SoundNames.VoiceBride1, SoundNames.VoiceBride2), (SoundNames.Voice(0), SoundNames.Voice(1)));
    }

    [Fact]
    public void Every_name_is_in_the_bank_and_effects_come_in_name_order()
    {
        Assert.All(SoundNames.All, name => Assert.True(fixture.Bank.Contains(name)));
        Assert.Equal(SoundNames.Effects, fixture.Bank.Effects.Select(c => c.Name));
        Assert.Same(fixture.Bank.Effects[0], fixture.Bank.Get(SoundNames.Effects[0]));
    }

    [Fact]
    public void Unknown_names_are_reported()
    {
        Assert.False(fixture.Bank.Contains("trumpet"));
        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Bank.Get("trumpet"));
        Assert.Contains("trumpet", error.Message);
    }

    [Fact]
    public async Task Music_is_built_once_and_shared_by_every_way_of_asking()
    {
        var first = await fixture.Bank.MusicAsync();

        Assert.Same(first, fixture.Bank.Music);
        Assert.Same(first, fixture.Bank.Get(SoundNames.Music));
        // Compares the task objects themselves, so repeated calls must hand out one task rather
        // than start another build.
        Assert.Same(fixture.Bank.MusicAsync(), fixture.Bank.MusicAsync());
    }

    [Fact]
    public void Random_chime_draws_every_variant_from_the_game_random()
    {
        var random = new SeededRandom(5);
        // With four variants, 200 even draws would miss one with a chance of only about 4 *
        // 0.75^200, so a gap points to a variant that cannot be reached.
        var drawn = Enumerable.Range(0, 200).Select(_ => fixture.Bank.RandomChime(random)).ToArray();

        Assert.All(drawn, chime => Assert.Contains(chime, fixture.Bank.Chimes));
        Assert.Equal(fixture.Bank.Chimes.Count, drawn.Distinct().Count());
    }

    [Fact]
    public void Same_seed_builds_identical_sounds_and_another_seed_does_not()
    {
        var again = new SoundBank(SoundBank.DefaultSeed);
        var other = new SoundBank(SoundBank.DefaultSeed + 1);

        // The fixture makes its bank without naming a seed, so a match also shows that DefaultSeed
        // is what it falls back on.
        Assert.All(SoundNames.Effects, name => Assert.Equal(fixture.Bank.Get(name).Samples, again.Get(name).Samples));
        Assert.NotEqual(fixture.Bank.Get(SoundNames.BrushLoop).Samples, other.Get(SoundNames.BrushLoop).Samples);
        Assert.NotEqual(fixture.Bank.Get(SoundNames.Complete).Samples, other.Get(SoundNames.Complete).Samples);
    }

    [Fact]
    public void Same_seed_builds_identical_music()
    {
        // Built straight from BackgroundMusic, without a second bank; the rate and seed must be
        // the bank's own for the samples to match.
        var rebuilt = new BackgroundMusic(SoundBank.MusicSampleRate).Build(SoundBank.DefaultSeed);

        Assert.Equal(fixture.Bank.Music.Samples, rebuilt.Samples);
    }

    [Fact]
    public void Export_writes_a_wav_for_every_effect()
    {
        using var folder = new ScratchFolder("bride-sound-export");
        var paths = SoundExport.WriteAll(fixture.Bank, folder, includeMusic: false);

        Assert.Equal(SoundNames.Effects.Select(n => Path.Combine(folder, n + ".wav")), paths);
        var click = fixture.Bank.Get(SoundNames.Click);
        // A 44-byte header plus two bytes for each sample, so 2205 samples would make 4454 bytes.
        Assert.Equal(44 + 2 * click.Samples.Length, new FileInfo(Path.Combine(folder, "click.wav")).Length);
    }
}

/*
 * Checks the timing of the blinking eyelids by stepping a bare world at 60 frames a second and
 * watching which renderer is enabled. Lids builds an object with both kinds of renderer and an
 * EyeScript whose flags choose the one it drives. Changes records when the lid switches, for exact
 * spacing, while Timeline samples it every tenth of a second and also serves simply to pass time.
 * The count of the world's routines shows whether one blink schedule is pending or several have
 * piled up.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.DressUp;

public class EyeScriptTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so clock and routines start fresh every time.
    /// </summary>
    private readonly World _world = new(new WorldServices(ErrorPolicy: ErrorPolicy.Stop));

    /// <summary>
    /// Equal delays by default make the blink times predictable. Both renderers are always present,
    /// so a test can also see that the one not chosen is left alone.
    /// </summary>
    private EyeScript Lids(bool sprite, bool image, float min = 1, float max = 1)
    {
        var obj = _world.CreateUiObject("Eyelids");
        obj.AddComponent(new SpriteRenderer());
        obj.AddComponent(new Image());
        return obj.AddComponent(new EyeScript { minDelay = min, maxDelay = max, IsSpriteRendererBased = sprite, IsImageBased = image });
    }

    /// <summary>Whether the lid shows at each tenth of a second from the start, as '#' (shown) and '.' (hidden).</summary>
    private string Timeline(Func<bool> shown, float seconds)
    {
        var marks = new System.Text.StringBuilder();
        for (var t = 0; t < seconds * 10; t++)
        {
            // Six frames of 1/60 s make one mark, so a state shorter than a tenth of a second can
            // fall between marks.
            for (var f = 0; f < 6; f++) _world.Step(1 / 60f);
            marks.Append(shown() ? '#' : '.');
        }
        return marks.ToString();
    }

    /// <summary>The game times at which the lid was seen to change, frame by frame.</summary>
    private List<double> Changes(Func<bool> shown, float seconds)
    {
        var changes = new List<double>();
        var last = shown();
        for (var f = 0; f < seconds * 60; f++)
        {
            _world.Step(1 / 60f);
            // Compared once per frame, so the recorded time is that of the frame in which the
            // change was first seen.
            if (shown() == last) continue;
            last = !last;
            changes.Add(_world.Time.Time);
        }
        return changes;
    }

    [Fact]
    public void With_equal_delays_a_sprite_lid_shows_for_a_quarter_second_at_even_spacing()
    {
        var lids = Lids(sprite: true, image: false);
        var renderer = lids.Object.RequireComponent<SpriteRenderer>();

        // Stops at 3.4 s, just short of the next closing at 3.5 s, so exactly five changes are
        // seen.
        var changes = Changes(() => renderer.Enabled, 3.4f);

        // Hidden at start, closed after 1 s, open again 0.25 s later, and so on.
        Assert.Equal(new[] { 0.0, 1.0, 1.25, 2.25, 2.5 }, changes.Select(t => Math.Round(t * 20) / 20));
    }

    [Fact]
    public void The_sprite_flag_wins_over_the_image_flag_and_the_image_flag_alone_drives_the_image()
    {
        var both = Lids(sprite: true, image: true);
        var imageOnly = Lids(sprite: false, image: true);
        _world.Step(1 / 60f);

        Assert.False(both.Object.RequireComponent<SpriteRenderer>().Enabled);
        Assert.True(both.Object.RequireComponent<Image>().Enabled);
        Assert.False(imageOnly.Object.RequireComponent<Image>().Enabled);
        Assert.True(imageOnly.Object.RequireComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void With_no_flag_the_schedule_runs_but_nothing_changes()
    {
        var lids = Lids(sprite: false, image: false);
        _world.Step(1 / 60f);

        // The delayed call is scheduled even though no renderer is chosen, and it is still a
        // single one after three seconds of blinks.
        Assert.Equal(1, _world.Routines.Count);
        Timeline(() => true, 3);
        Assert.True(lids.Object.RequireComponent<SpriteRenderer>().Enabled);
        Assert.True(lids.Object.RequireComponent<Image>().Enabled);
        Assert.Equal(1, _world.Routines.Count);
    }

    [Fact]
    public void While_time_stands_still_the_lid_neither_opens_nor_closes()
    {
        var lids = Lids(sprite: true, image: false, min: 0.5f, max: 0.5f);
        var renderer = lids.Object.RequireComponent<SpriteRenderer>();
        // The lid closes at 0.5 s and is due to open at 0.75 s, so at 0.6 s the blink is under
        // way.
        Timeline(() => true, 0.6f);
        Assert.True(renderer.Enabled);

        _world.Time.TimeScale = 0;
        // A full second of frames is far more than the blink had left; ten shown marks mean the
        // pending opening waits on game time.
        Assert.Equal("##########", Timeline(() => renderer.Enabled, 1));
        _world.Time.TimeScale = 1;
        // Enough for the remaining 0.15 s or so of the blink, but too short to reach the next
        // closing.
        Timeline(() => true, 0.3f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void Open_spells_fall_between_the_two_delays()
    {
        var lids = Lids(sprite: true, image: false, min: 1, max: 2);
        var renderer = lids.Object.RequireComponent<SpriteRenderer>();

        var line = Timeline(() => renderer.Enabled, 30);
        // Splitting at the closed marks leaves the runs of open ones, ten marks to a second. The
        // last run is dropped because the end of the recording may have cut it short.
        var spells = line.Split('#', StringSplitOptions.RemoveEmptyEntries).SkipLast(1).Select(s => s.Length / 10f).ToList();

        Assert.True(spells.Count >= 10);
        // Sampling in tenths can misjudge a spell by about 0.1 s, hence the margin around 1 and 2.
        Assert.All(spells, s => Assert.InRange(s, 0.9f, 2.1f));
        // A spread above 0.2 s is more than sampling error alone would give, so the delay really
        // varies.
        Assert.True(spells.Max() - spells.Min() > 0.2f);
    }

    [Fact]
    public void Opening_at_once_ends_a_blink_and_the_blinking_goes_on_with_one_schedule()
    {
        var lids = Lids(sprite: true, image: false);
        var openEyes = _world.CreateObject("OpenEyes");
        lids.openEyes = openEyes;
        var renderer = lids.Object.RequireComponent<SpriteRenderer>();
        // At 1.1 s the lid is in its first blink, which lasts from 1 to 1.25 s.
        Timeline(() => true, 1.1f);
        Assert.True(lids.IsClosed);
        Assert.False(openEyes.ActiveSelf);

        lids.OpenNow();

        // Read without stepping a frame: OpenNow has to hide the lid and show the open eyes
        // itself.
        Assert.False(renderer.Enabled);
        Assert.True(openEyes.ActiveSelf);
        // Times below are measured from here. Had the cancelled blink's own opening still set the
        // schedule, the next closing would come about 0.15 s late.
        var opened = _world.Time.Time;
        // The next blink comes a whole delay after the early opening, and the eyes open 0.25 s after it.
        var changes = Changes(() => renderer.Enabled, 1.5f).Select(t => Math.Round((t - opened) * 20) / 20);
        Assert.Equal(new[] { 1.0, 1.25 }, changes);
        Assert.Equal(1, _world.Routines.Count);
    }
}

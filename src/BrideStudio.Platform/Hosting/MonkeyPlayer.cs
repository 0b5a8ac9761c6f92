using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Hosting;

/// <summary>
/// Plays a game at random, through the same pointer and key paths a player uses: presses on
/// pressable controls (so it gets somewhere), stray clicks, drags, keys (the focus keys too) and the
/// wheel, with short waits between.
/// Seeded, so a failing run can be played again.
/// </summary>
public sealed class MonkeyPlayer
{
    private static readonly Key[] Keys = { Key.Escape, Key.Enter, Key.Space, Key.A, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.R, Key.P, Key.Z, Key.Y };
    private readonly IFrameDriver _driver;
    private readonly Random _random;
    private readonly List<Selectable> _candidates = new();
    private readonly List<string> _lostPresses = new();

    public MonkeyPlayer(IFrameDriver driver, int seed)
    {
        _driver = driver;
        _random = new Random(seed);
    }

    private World World => _driver.World;

    /// <summary>
    /// Presses made on a control that was pressable but that reached none of its bindings, each with
    /// the control's name and why: a player's click on it would have been lost.
    /// </summary>
    public IReadOnlyList<string> LostPresses => _lostPresses;

    /// <summary>Input events sent so far.</summary>
    public long Events { get; private set; }

    /// <summary>Sends <paramref name="events"/> random input events, calling <paramref name="check"/> after every frame.</summary>
    public void Play(int events, Action<World>? check = null)
    {
        for (var i = 0; i < events && _driver.IsRunning; i++)
        {
            var roll = _random.NextDouble();
            if (roll < 0.55) PressSomething(check);
            else if (roll < 0.70) Click(RandomPoint(), check);
            else if (roll < 0.82) Drag(RandomPoint(), RandomPoint(), check);
            else if (roll < 0.86) PressKey(Keys[_random.Next(Keys.Length)], check);
            else if (roll < 0.87) Wheel(RandomPoint(), _random.Next(-3, 4), check);
            else Wait(0.05f + (float)_random.NextDouble() * 0.6f, check);
            Events++;
        }
    }

    private void PressSomething(Action<World>? check)
    {
        _candidates.Clear();
        foreach (var control in World.FindAll<Selectable>())
            if (World.Ui.IsPressable(control, out _)) _candidates.Add(control);
        if (_candidates.Count == 0)
        {
            Wait(0.1f, check);
            return;
        }
        var target = _candidates[_random.Next(_candidates.Count)];
        Click(World.Ui.ScreenCenter(target), check);
        var report = World.Ui.LastPress;
        if (report.Pressed != target || !report.Acted)
            _lostPresses.Add($"'{target.Object.Name}' ({string.Join(", ", target.Bindings.Select(b => b.Operation))}): "
                + (report.Pressed == target || report.Pressed is null ? report.Why : $"'{report.Pressed.Object.Name}' took the press"));
    }

    private Vector2 RandomPoint()
    {
        var size = World.Input.ScreenSize;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }

    private void Frame(Action<World>? check)
    {
        _driver.Step();
        check?.Invoke(World);
    }

    private void Click(Vector2 at, Action<World>? check)
    {
        World.Input.MovePointer(at);
        World.Input.PointerDown(at);
        Frame(check);
        World.Input.PointerUp(at);
        Frame(check);
    }

    private void Drag(Vector2 from, Vector2 to, Action<World>? check)
    {
        World.Input.MovePointer(from);
        World.Input.PointerDown(from);
        Frame(check);
        const int steps = 6;
        for (var s = 1; s <= steps; s++)
        {
            World.Input.MovePointer(Vector2.Lerp(from, to, s / (float)steps));
            Frame(check);
        }
        World.Input.PointerUp(to);
        Frame(check);
    }

    private void PressKey(Key key, Action<World>? check)
    {
        // Z and Y go with Ctrl (and Z now and then with Shift too), as the undo and redo keys.
        var held = key is Key.Z or Key.Y ? _random.Next(3) switch { 0 => new[] { Key.LeftControl, Key.LeftShift }, _ => new[] { Key.LeftControl } } : [];
        foreach (var modifier in held) World.Input.KeyDown(modifier);
        World.Input.KeyDown(key);
        Frame(check);
        World.Input.KeyUp(key);
        foreach (var modifier in held) World.Input.KeyUp(modifier);
        Frame(check);
    }

    private void Wheel(Vector2 at, int notches, Action<World>? check)
    {
        World.Input.MovePointer(at);
        World.Input.Wheel(notches);
        Frame(check);
    }

    private void Wait(float seconds, Action<World>? check)
    {
        var until = World.Time.RealTime + seconds;
        while (World.Time.RealTime < until && _driver.IsRunning) Frame(check);
    }
}

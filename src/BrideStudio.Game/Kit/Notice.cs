using System.Collections;
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// A message in a strip across the screen (the top, or the bottom where the top shows what it is
/// about), on a canvas of its own over the scene's, for a few seconds: what happened to something the player did outside the game's own controls (a file dropped
/// onto the window). It takes no presses. Long messages take a second line.
/// </summary>
public sealed class Notice : Behaviour
{
    public const int CanvasOrder = 80;
    private const int LineLength = 64;

    public Text? first;
    public Text? second;
    public float seconds = 6f;
    public Color plainColor = Color.FromHex("#fff8e7");
    public Color problemColor = Color.FromHex("#ffd2d2");

    private Routine? _hiding;

    /// <summary>The text on show, or null while hidden.</summary>
    public string? Showing { get; private set; }

    /// <summary>Across the top of the screen, where most scenes have only their title.</summary>
    public static readonly Vector2 Top = new(0, 300);

    /// <summary>Across the bottom, for a scene whose top shows what the message is about (the bride's face).</summary>
    public static readonly Vector2 Bottom = new(0, -290);

    /// <summary>The scene's notice, made on first use at <paramref name="place"/> (canvas units from the centre; <see cref="Top"/> when not given).</summary>
    public static Notice In(World world, Vector2? place = null)
    {
        if (world.FindAll<Notice>(includeInactive: true).FirstOrDefault() is { } made) return made;
        var kit = new SceneKit(world);
        var canvas = kit.Canvas("NoticeCanvas", CanvasOrder);
        var plate = kit.Image(canvas.Transform, "Notice", place ?? Top, "ui/strip_horizontal", new Vector2(1060, 104), raycast: false);
        var notice = canvas.AddComponent(new Notice
        {
            first = kit.Text(plate.Transform, "First", new Vector2(0, 16), new Vector2(1000, 34), "", 24, Color.White, bold: true),
            second = kit.Text(plate.Transform, "Second", new Vector2(0, -16), new Vector2(1000, 34), "", 24, Color.White, bold: true),
        });
        plate.Object.SetActive(false);
        return notice;
    }

    public void Show(string message, bool problem)
    {
        Showing = message;
        var (one, two) = Split(message);
        foreach (var (line, value) in new[] { (first, one), (second, two) })
        {
            if (line is null) continue;
            line.Value = value;
            line.Color = problem ? problemColor : plainColor;
        }
        // One line sits in the middle of the strip.
        if (first is not null) first.Transform.LocalPosition = new Vector3(0, two.Length == 0 ? 0 : 16, 0);
        first?.Transform.Parent?.Owner.SetActive(true);
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideAfter());
    }

    internal static (string, string) Split(string message)
    {
        if (message.Length <= LineLength) return (message, "");
        var cut = message.LastIndexOf(' ', LineLength);
        if (cut <= 0) cut = LineLength;
        var rest = message[cut..].Trim();
        if (rest.Length > LineLength) rest = rest[..(LineLength - 1)] + "…";
        return (message[..cut].Trim(), rest);
    }

    // Real time: the notice goes away even while a pop-up pauses the game.
    private IEnumerator HideAfter()
    {
        yield return new WaitRealSeconds(seconds);
        Showing = null;
        first?.Transform.Parent?.Owner.SetActive(false);
    }
}

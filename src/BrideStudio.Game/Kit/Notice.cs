using System.Collections;
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// A short message on a strip over the scene for a few seconds, plain or a problem: that a photo was
/// saved, what an action in the gallery did, or what happened to something the player did outside the
/// game's own controls (a file dropped onto the window, on a canvas of its own, see <see cref="In"/>).
/// It takes no presses. With a second line, a long message takes both.
/// </summary>
public sealed class Notice : Behaviour
{
    public const int CanvasOrder = 80;
    private const int LineLength = 64;

    public Text? first;
    public Text? second;

    /// <summary>What is shown and hidden; none given, the strip the first line sits on.</summary>
    public SceneObject? plate;

    public float plainSeconds = 6f;
    public float problemSeconds = 6f;
    public Color plainColor = Color.FromHex("#fff8e7");
    public Color problemColor = Color.FromHex("#ffd2d2");

    private Routine? _hiding;
    private string? _message;

    /// <summary>The text on show, or null while hidden.</summary>
    public string? Showing => Plate?.ActiveSelf == true ? _message : null;

    private SceneObject? Plate => plate ?? first?.Transform.Parent?.Owner;

    /// <summary>Across the top of the screen, where most scenes have only their title.</summary>
    public static readonly Vector2 Top = new(0, 300);

    /// <summary>Across the bottom, for a scene whose top shows what the message is about (the bride's face).</summary>
    public static readonly Vector2 Bottom = new(0, -290);

    /// <summary>The scene's notice of outside actions, made on first use at <paramref name="place"/> (canvas units from the centre; <see cref="Top"/> when not given).</summary>
    public static Notice In(World world, Vector2? place = null)
    {
        if (world.Find("NoticeCanvas")?.GetComponent<Notice>() is { } made) return made;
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
        _message = message;
        var (one, two) = second is null ? (message, "") : Split(message);
        foreach (var (line, value) in new[] { (first, one), (second, two) })
        {
            if (line is null) continue;
            line.Value = value;
            line.Color = problem ? problemColor : plainColor;
        }
        // One line sits in the middle of a strip made for two.
        if (first is not null && second is not null) first.Transform.LocalPosition = new Vector3(0, two.Length == 0 ? 0 : 16, 0);
        Plate?.SetActive(true);
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideAfter(problem ? problemSeconds : plainSeconds));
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
    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        Plate?.SetActive(false);
    }
}

using System.Numerics;
using BrideStudio.Game;
using BrideStudio.Game.Capture;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// The game, with the bride's blink forced at the very press of the photo button, and what the photo
/// camera drew at that press written down: whether her closed lids and her open eyes were in it.
/// </summary>
internal sealed class BlinkAtPhotoGame : IGameDefinition
{
    private readonly BrideStudioGame _game = new();

    public string FirstScene => _game.FirstScene;

    /// <summary>Photos taken: (closed lids drawn, open eyes drawn) in each.</summary>
    public List<(bool LidsDrawn, bool EyesDrawn)> Photos { get; } = [];

    public void ResetState() => _game.ResetState();

    public void RegisterScenes(World world)
    {
        _game.RegisterScenes(world);
        world.Scenes.Loaded += _ =>
        {
            if (world.FindAll<CameraScript>().FirstOrDefault() is { forClicking: { } button } capture) Wrap(world, capture, button);
        };
    }

    private void Wrap(World world, CameraScript capture, Button button)
    {
        var own = button.OnClick.Bindings.ToList();
        button.OnClick.Clear();
        button.OnClick.Bind(null, "ForceBlink", () =>
        {
            foreach (var lids in world.FindAll<EyeScript>()) lids.CloseEyeLid();
        });
        foreach (var binding in own) button.OnClick.Add(binding);
        button.OnClick.Bind(null, "NotePhoto", () => Photos.Add(Drawn(world, capture)));
    }

    // The photo camera's drawing, as it stands right after the capture of the press.
    private static (bool, bool) Drawn(World world, CameraScript capture)
    {
        var list = new DrawList { TargetSize = new Vector2(capture.captureWidth, capture.captureHeight) };
        new WorldRenderer().AppendCamera(world, capture.myCamera!, list);
        var drawn = new HashSet<Sprite>();
        foreach (var command in list.Items)
            if (command.Sprite is { } sprite) drawn.Add(sprite);
        bool In(string name) => world.FindAll<SpriteRenderer>(includeInactive: true)
            .Any(r => r.Object.Name == name && r.Sprite is { } s && drawn.Contains(s));
        return (In("Eyelids"), In("Eyes"));
    }
}

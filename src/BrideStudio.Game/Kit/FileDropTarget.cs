using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Takes the files dropped onto the window while its scene shows and hands each path to
/// <see cref="open"/>, which answers null when it acted or the message for the player when it could
/// not (shown in the scene's <see cref="Notice"/>). Nothing happens while the scene is being left.
/// </summary>
public sealed class FileDropTarget : Behaviour
{
    public Func<string, string?> open = _ => null;

    /// <summary>Where the notice shows; <see cref="Notice.Top"/> when not set.</summary>
    public Vector2? noticePlace;

    public static FileDropTarget Add(World world, Func<string, string?> open, Vector2? noticePlace = null) =>
        world.CreateObject("FileDropTarget").AddComponent(new FileDropTarget { open = open, noticePlace = noticePlace });

    protected override void Update()
    {
        var dropped = World.Input.DroppedFiles;
        if (dropped.Count == 0) return;
        if (World.Scenes.IsLeaving)
        {
            Log.Info($"Dropped file ignored while the scene is being left: {dropped[0]}");
            return;
        }
        // One look at a time: of several files dropped together the first is opened.
        if (open(dropped[0]) is { } problem) Notice.In(World, noticePlace).Show(problem, problem: true);
    }
}

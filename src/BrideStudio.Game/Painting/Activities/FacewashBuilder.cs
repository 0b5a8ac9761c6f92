using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The face clean-up: dirt smudges on the face drawn through a canvas that a transparent paint
/// wipes away, the soap on the pointer with its sound on the face, and the meter.
/// </summary>
internal static class FacewashBuilder
{
    // In face-frame units (the face frame is 3.2 x 4): the skin below the hairline.
    private static readonly Vector2 CanvasSize = new(2.0f, 2.5f);
    private static readonly Vector3 CanvasPlace = new(0, -0.25f, 0);
    // Where the soap waits beside the face, clear of its skin, in face-frame units.
    private static readonly Vector3 SoapRest = new(2.15f, -0.2f, 0);

    public static readonly ActivityWords Words = new("Face clean", "Rub the soap over the smudges to wash her face", "Sparkling clean!");

    public static void Build(SceneKit kit, ActivityPlace place, ActivityGate gate)
    {
        var world = kit.World;
        var face = place.Face!;
        var picture = DirtPicture.Make();
        var scale = CoverageScale.Wiping(picture.Pixels);
        var canvas = PaintingParts.Canvas(world, face, "FaceDirt", CanvasPlace, CanvasSize, picture, place.Layers.OverNose, c =>
        {
            c.paintColor = new Color32(0, 0, 0, 0);
            c.brushSize = 14;
        });
        var handler = canvas.Object.AddComponent<MaskingHandler>();
        foreach (var (spot, n) in DirtPicture.Spots.Select((s, n) => (s, n)))
            PaintingParts.Trigger(world, canvas.Transform, "Dirt_" + (n + 1), PlaySoundScript.DirtTag,
                (spot.At - new Vector2(0.5f)) * CanvasSize, spot.Radius * CanvasSize.X);
        PaintingParts.Trigger(world, face, "FaceCollider", PlaySoundScript.FaceTag, new Vector2(0, -0.2f), 1.3f);

        var rest = world.CreateObject("SoapRest", face);
        rest.Transform.LocalPosition = SoapRest;
        var soap = PaintingParts.Tool(kit, PlaySoundScript.SoapName, "painting/soap", 0.55f, rest.Transform);
        PaintingParts.SoundOnSkin(kit, soap, new BoxCollider2D { Size = new Vector2(1.2f, 0.8f) }, "SoapSound", place.Sounds.Soap);

        var sparkles = PaintingParts.Sparkles(world, canvas.Transform, Vector3.Zero, place.Layers.Effects);
        PaintingParts.Meter(kit, place.Panel, canvas, handler, scale, Words, sparkles, place.Sounds.TaskComplete);
        gate.canvas = canvas;
        gate.shownWhileOpen.Add(soap);
    }
}

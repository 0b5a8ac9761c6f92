using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Painting;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Scenes.DressUp;

/// <summary>
/// The mehndi: the bride's hand in close-up with a canvas over it that starts empty and shows the
/// henna pattern where the cone goes, and the meter. The hand shows only while the category is open.
/// </summary>
internal static class PaintingMehndiBuilder
{
    // The hand picture's 400 x 600 frame at 100 pixels per unit, shrunk to fit the framing.
    private static readonly Vector2 FrameSize = new(4, 6);
    private const float HandScale = 0.68f;
    private static readonly Vector3 AboveFraming = new(0, 0.35f, 0);
    private const int HandOrder = 150;
    // The cone's tip is at (40, 198) of its 80 x 200 picture.
    private static readonly Vector2 ConeTip = new(0.5f, 2f / 200f);

    public static void Build(SceneKit kit, DressUpScript script, SceneObject panel, ActivityGate gate, SceneObject framing, AudioClip? coneSound)
    {
        var world = kit.World;
        var hand = world.CreateObject("MehndiHand", script.girl.Transform);
        hand.Transform.LocalPosition = framing.Transform.LocalPosition + AboveFraming;
        hand.Transform.LocalScale = new Vector3(HandScale, HandScale, 1);
        kit.Sprite(hand.Transform, "Hand", "painting/hand", Vector3.Zero, order: HandOrder);
        var picture = HennaPicture.Make();
        var scale = CoverageScale.Revealing(picture.Pixels);
        var canvas = PaintingParts.Canvas(world, hand.Transform, "Henna", Vector3.Zero, FrameSize, picture, HandOrder + 1, c =>
        {
            c.isInitialAlphaZero = true;
            c.paintColor = new Color32(255, 255, 255, 255);
            c.brushSize = 9;
        });
        var handler = canvas.Object.AddComponent<MaskingHandler>();
        // The hand counts as skin for the tool sound, as the face does for the soap.
        PaintingParts.Trigger(world, hand.Transform, "HandCollider", PlaySoundScript.FaceTag, Vector2.Zero, 2.2f);
        var cone = PaintingParts.Tool(kit, "cone", "painting/cone", 0.75f, ConeTip);
        PaintingParts.SoundOnSkin(kit, cone, new CircleCollider2D { Radius = 0.2f }, "ConeSound", coneSound);

        var sparkles = PaintingParts.Sparkles(world, hand.Transform, new Vector3(0, 0, 0));
        PaintingParts.Meter(kit, panel, handler, scale, "Mehndi", sparkles);
        gate.canvas = canvas;
        gate.shownWhileOpen.Add(hand);
        gate.shownWhileOpen.Add(cone);
    }
}

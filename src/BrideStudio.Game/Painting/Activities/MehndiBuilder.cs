using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The mehndi: a close-up of the bride's hand, in her own skin, on a silk backdrop that fills the
/// view, with a canvas over it that starts empty and shows the henna pattern where the cone goes,
/// and the meter. The close-up shows only while the category is open.
/// </summary>
internal static class MehndiBuilder
{
    public static readonly ActivityWords Words = new("Mehndi", "Drag the cone over her hand to draw the henna", "Beautiful!");

    // The hand picture's 400 x 760 frame at 100 pixels per unit: the pattern's 400 x 600 frame is its top.
    private static readonly Vector2 PatternSize = new(4, 6);
    private const float HandHeight = 7.6f;
    private static readonly Vector2 BackdropSize = new(16, 9);
    private const int BackdropOrder = 149;
    private const int HandOrder = 150;
    // The cone's tip is at (40, 198) of its 80 x 200 picture.
    private static readonly Vector2 ConeTip = new(0.5f, 2f / 200f);
    // Where the cone's tip waits, right of the palm, in the pattern's units.
    private static readonly Vector2 ConeRest = new(3.5f, -1.15f);

    public const string HennaOnHandsPicture = "painting/henna_hands";

    public static void Build(SceneKit kit, ActivityPlace place, ActivityGate gate)
    {
        var world = kit.World;
        var closeUp = world.CreateObject("MehndiHand", place.Model);
        closeUp.Transform.LocalPosition = place.CloseUpAt;
        var backdrop = kit.Sprite(closeUp.Transform, "Backdrop", "painting/mehndi_backdrop", Vector3.Zero, order: BackdropOrder);

        // The pattern fills the band of the view from its top to the item strip; the forearm runs on under the strip.
        var hand = world.CreateObject("Hand", closeUp.Transform);
        hand.AddComponent(new CloseUpFit
        {
            orthoSize = place.CloseUpSize, stripTop = place.StripTop, height = PatternSize.Y,
            backdrop = backdrop.Transform, backdropSize = BackdropSize,
        });
        kit.Sprite(hand.Transform, "Skin", place.HandPicture, new Vector3(0, PatternSize.Y / 2 - HandHeight / 2, 0), order: HandOrder);
        var picture = HennaPicture.Make();
        var coverage = CoverageScale.Revealing(picture.Pixels);
        var canvas = PaintingParts.Canvas(world, hand.Transform, "Henna", Vector3.Zero, PatternSize, picture, HandOrder + 1, c =>
        {
            c.isInitialAlphaZero = true;
            c.paintColor = new Color32(255, 255, 255, 255);
            c.brushSize = 26;
        });
        var handler = canvas.Object.AddComponent<MaskingHandler>();
        // The hand counts as skin for the tool sound, as the face does for the soap.
        PaintingParts.Trigger(world, hand.Transform, "HandCollider", PlaySoundScript.FaceTag, new Vector2(0.2f, 0.2f), 2.0f);
        var rest = world.CreateObject("ConeRest", hand.Transform);
        rest.Transform.LocalPosition = new Vector3(ConeRest, 0);
        var cone = PaintingParts.Tool(kit, "cone", "painting/cone", 0.75f, rest.Transform, ConeTip);
        PaintingParts.SoundOnSkin(kit, cone, new CircleCollider2D { Radius = 0.2f }, "ConeSound", place.Sounds.Cone);

        var sparkles = PaintingParts.Sparkles(world, hand.Transform, Vector3.Zero, place.Layers.Effects);
        var meter = PaintingParts.Meter(kit, place.Panel, canvas, handler, coverage, Words, sparkles, place.Sounds.TaskComplete);
        var stain = kit.Sprite(place.Body, "HennaOnHands", HennaOnHandsPicture, Vector3.Zero, order: place.Layers.OverBody);
        stain.Color = Color.White.WithAlpha(0);
        stain.Object.AddComponent(new HennaOnHands { meter = meter, stain = stain });
        gate.canvas = canvas;
        gate.shownWhileOpen.Add(closeUp);
        gate.shownWhileOpen.Add(cone);
    }
}

using System.Numerics;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Where the model stands and how her layers stack. The body frame (800 x 1800 pixels) is drawn at
/// 100 pixels per unit and shrunk so the whole bride fits the framings the controller uses; the
/// face frame (320 x 400) is centred 600 pixels above the body's centre.
/// </summary>
internal static class ModelLayers
{
    /// <summary>The model's place once she has moved in (the controller moves her to y = -5).</summary>
    public static readonly Vector3 RestPlace = new(0, -5, 0);

    /// <summary>
    /// The photo's view: the whole bride, from the hat's room above her head to her shadow, at her
    /// place after the tick (the big export frames her the same way); her tallest veil stays clear of
    /// the crest of the frame the photo is shown in, her shoes of its heart.
    /// </summary>
    public static readonly Vector3 PhotoView = new(0, 1.09f, -10);
    public const float PhotoViewSize = 8.3f;

    /// <summary>Where she starts, below the view, before she moves in.</summary>
    public static readonly Vector3 StartPlace = new(0, -25, 0);

    /// <summary>The body's centre relative to the model's place.</summary>
    public static readonly Vector3 BodyCentre = new(0, 6, 0);

    public const float FigureScale = 0.84f;

    /// <summary>The face frame's centre relative to the body's centre, in body units.</summary>
    public static readonly Vector3 FaceCentre = new(0, 6, 0);

    // Drawing order, back to front (the art's layer order); items take theirs from ItemHandlers.
    public const int BackgroundOrder = -100;
    public const int BehindModelEffectOrder = -50;
    public const int ShadowOrder = 0;
    public const int BackLayerOrder = 5;
    public const int BodyOrder = 10;
    public const int OutfitOrder = 20;
    public const int EyesOrder = 40;
    public const int EyelidOrder = 45;
    public const int NoseOrder = 49;
    public const int HairOrder = 60;
    public const int OpponentOrder = 70;
    public const int EffectOrder = 200;

    /// <summary>The eye handler shrinks its picture to 0.7; the lens object makes up for it so the eyes stay in the face frame.</summary>
    public const float EyePictureScale = 0.7f;
}

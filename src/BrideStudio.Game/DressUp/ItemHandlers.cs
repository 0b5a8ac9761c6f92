using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>How a category's items are put on the model.</summary>
internal enum ItemLook
{
    /// <summary>A body-frame piece drawn in by its fill (dresses).</summary>
    DrawnIn,

    /// <summary>Drawn in while a faint copy of it (its child 0) settles into place (blouses, skirts).</summary>
    DrawnInSettling,

    /// <summary>A body-frame piece shown or hidden (hair, hats, shoes, jewellery on the body).</summary>
    BodyPiece,

    /// <summary>A face-frame piece shown or hidden (mascara, nose rings).</summary>
    FacePiece,

    /// <summary>One face layer whose picture changes (blush, lips, bindi...).</summary>
    FacePicture,

    /// <summary>The eye picture, drawn by child 0 of the lens object.</summary>
    EyePicture,

    /// <summary>The backgrounds, shown in turn.</summary>
    Background,
}

/// <summary>
/// One item operation of <see cref="DressUpScript"/>: how its items look on the model, their drawing
/// order (back to front, after the art's layer order), how a button calls it, and where the scene
/// puts what it builds for it.
/// </summary>
internal sealed record ItemHandler(string Operation, ItemLook Look, int Order, Action<DressUpScript, int> Press)
{
    /// <summary>Puts the built pieces in the controller's list (object looks).</summary>
    public Action<DressUpScript, List<SceneObject>>? SetPieces { get; init; }

    /// <summary>The controller's list of pieces the handler shows and hides (object looks).</summary>
    public Func<DressUpScript, IReadOnlyList<SceneObject>>? Pieces { get; init; }

    /// <summary>Puts the layer and its pictures in the controller (picture looks).</summary>
    public Action<DressUpScript, SceneObject, List<Sprite>>? SetPictures { get; init; }

    /// <summary>The list the handler takes its pictures from (picture looks), so a colourway can replace an entry.</summary>
    public Func<DressUpScript, IList<Sprite>>? PictureList { get; init; }

    /// <summary>A picture layer that shows from the start (the handler itself never shows it, or it carries the model's own picture).</summary>
    public bool LayerShownAtStart { get; init; }

    /// <summary>The model's own picture on the layer at start, if any.</summary>
    public Func<ModelData, string>? ModelPicture { get; init; }

    public bool TakesItems => Look != ItemLook.Background;
    public bool AcceptsModelHair => Operation is nameof(DressUpScript.HairButtonPressed) or nameof(DressUpScript.LongHairButtonPressed);
    public bool AcceptsBackLayer => Operation == nameof(DressUpScript.LongHairButtonPressed);
}

/// <summary>Every item operation a category of the data can name.</summary>
internal static class ItemHandlers
{
    private static readonly Dictionary<string, ItemHandler> All = new ItemHandler[]
    {
        new(nameof(DressUpScript.DressButtonPressed), ItemLook.DrawnIn, 22, (s, i) => s.DressButtonPressed(i)) { SetPieces = (s, l) => s.dress = l, Pieces = s => s.dress },
        new(nameof(DressUpScript.SkirtButtonPressed), ItemLook.DrawnInSettling, 24, (s, i) => s.SkirtButtonPressed(i)) { SetPieces = (s, l) => s.skirt = l, Pieces = s => s.skirt },
        new(nameof(DressUpScript.ShirtButtonPressed), ItemLook.DrawnInSettling, 26, (s, i) => s.ShirtButtonPressed(i)) { SetPieces = (s, l) => s.shirts = l, Pieces = s => s.shirts },
        new(nameof(DressUpScript.ShoesButtonPressed), ItemLook.BodyPiece, 30, (s, i) => s.ShoesButtonPressed(i)) { SetPieces = (s, l) => s.shoes = l, Pieces = s => s.shoes },
        new(nameof(DressUpScript.NecklaceButtonPressed), ItemLook.BodyPiece, 32, (s, i) => s.NecklaceButtonPressed(i)) { SetPieces = (s, l) => s.necklace = l.ToArray(), Pieces = s => s.necklace },
        new(nameof(DressUpScript.MangalSutrButtonPressed), ItemLook.BodyPiece, 33, (s, i) => s.MangalSutrButtonPressed(i)) { SetPieces = (s, l) => s.mangalSutr = l, Pieces = s => s.mangalSutr },
        new(nameof(DressUpScript.BangleButtonPressed), ItemLook.BodyPiece, 35, (s, i) => s.BangleButtonPressed(i)) { SetPieces = (s, l) => s.bangles = l, Pieces = s => s.bangles },
        new(nameof(DressUpScript.PurseButtonPressed), ItemLook.BodyPiece, 37, (s, i) => s.PurseButtonPressed(i)) { SetPieces = (s, l) => s.purse = l, Pieces = s => s.purse },
        new(nameof(DressUpScript.EyeButtonPressed), ItemLook.EyePicture, 41, (s, i) => s.EyeButtonPressed(i)) { PictureList = s => s.eyeSprite },
        new(nameof(DressUpScript.LensButtonPressed), ItemLook.FacePicture, 42, (s, i) => s.LensButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.lensFinal = layer; s.lensSprites = p.ToArray(); },
            PictureList = s => s.lensSprites,
            LayerShownAtStart = true,
        },
        // Under the eyes: shadow on the lid lies behind the lashes, never over them.
        new(nameof(DressUpScript.EyeShadeButtonPressed), ItemLook.FacePicture, ModelLayers.EyesOrder - 1, (s, i) => s.EyeShadeButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.eyeShade = layer; s.eyeShadeSprites = p.ToArray(); },
            PictureList = s => s.eyeShadeSprites,
        },
        new(nameof(DressUpScript.MascaraButtonPressed), ItemLook.FacePiece, 44, (s, i) => s.MascaraButtonPressed(i)) { SetPieces = (s, l) => s.mascara = l, Pieces = s => s.mascara },
        new(nameof(DressUpScript.EyeBrowButtonPressed), ItemLook.FacePicture, 46, (s, i) => s.EyeBrowButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.eyeBrow = layer; s.eyeBrowSprites = p.ToArray(); },
            PictureList = s => s.eyeBrowSprites,
            LayerShownAtStart = true,
            ModelPicture = m => m.Face.Eyebrows,
        },
        new(nameof(DressUpScript.BlushButtonPressed), ItemLook.FacePicture, 47, (s, i) => s.BlushButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.blushImage = layer; s.blushSprites = p.ToArray(); },
            PictureList = s => s.blushSprites,
        },
        new(nameof(DressUpScript.LipButtonPressed), ItemLook.FacePicture, 48, (s, i) => s.LipButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.lip = layer; s.lipSprites = p.ToArray(); },
            PictureList = s => s.lipSprites,
            LayerShownAtStart = true,
            ModelPicture = m => m.Face.Lips,
        },
        new(nameof(DressUpScript.BindiyaButtonPressed), ItemLook.FacePicture, 50, (s, i) => s.BindiyaButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.bindiya_obj = layer; s.bindiya = p; },
            PictureList = s => s.bindiya,
        },
        new(nameof(DressUpScript.NoseRingButtonPressed), ItemLook.FacePiece, 51, (s, i) => s.NoseRingButtonPressed(i)) { SetPieces = (s, l) => s.noseRing = l, Pieces = s => s.noseRing },
        new(nameof(DressUpScript.EarRingsButtonPressed), ItemLook.FacePicture, 52, (s, i) => s.EarRingsButtonPressed(i))
        {
            SetPictures = (s, layer, p) => { s.earRingsObj = layer; s.earRings = p.ToArray(); },
            PictureList = s => s.earRings,
        },
        new(nameof(DressUpScript.HairButtonPressed), ItemLook.BodyPiece, ModelLayers.HairOrder, (s, i) => s.HairButtonPressed(i)) { SetPieces = (s, l) => s.hairs = l, Pieces = s => s.hairs },
        new(nameof(DressUpScript.LongHairButtonPressed), ItemLook.BodyPiece, 62, (s, i) => s.LongHairButtonPressed(i)) { SetPieces = (s, l) => s.longHair = l.ToArray(), Pieces = s => s.longHair },
        new(nameof(DressUpScript.HatButtonPressed), ItemLook.BodyPiece, 64, (s, i) => s.HatButtonPressed(i)) { SetPieces = (s, l) => s.hat = l, Pieces = s => s.hat },
        new(nameof(DressUpScript.BackgroundButtonPressed), ItemLook.Background, ModelLayers.BackgroundOrder, (s, _) => s.BackgroundButtonPressed()),
    }.ToDictionary(h => h.Operation, StringComparer.Ordinal);

    public static IEnumerable<string> Names => All.Keys;

    public static bool IsKnown(string operation) => All.ContainsKey(operation);

    public static ItemHandler? Get(string operation) => All.GetValueOrDefault(operation);
}

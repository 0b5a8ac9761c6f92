using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Builds the bride in the world: her body and face layers, one piece or picture per item of each
/// category, the camera framing markers, and the blinking eyelids.
/// </summary>
internal sealed class ModelBuilder
{
    private const float SettlingAlpha = 0.35f;

    private readonly SceneKit _kit;
    private readonly DressUpScript _script;
    private readonly ModelData _model;
    private SceneObject _figure = null!;
    private SceneObject _face = null!;
    private SceneObject _openEyes = null!;
    private SceneObject _framings = null!;
    private SceneObject _modelHair = null!;

    public ModelBuilder(SceneKit kit, DressUpScript script, ModelData model)
    {
        _kit = kit;
        _script = script;
        _model = model;
    }

    private World World => _kit.World;

    public void Build()
    {
        var girl = World.CreateObject("Girl");
        girl.Transform.LocalPosition = ModelLayers.StartPlace;
        _figure = World.CreateObject("Figure", girl.Transform);
        _figure.Transform.LocalPosition = ModelLayers.BodyCentre;
        _figure.Transform.LocalScale = new Vector3(ModelLayers.FigureScale, ModelLayers.FigureScale, 1);
        _framings = World.CreateObject("Framings", girl.Transform);

        Layer(_figure, "Shadow", _model.Shadow, ModelLayers.ShadowOrder);
        var body = Layer(_figure, "Body", _model.Body, ModelLayers.BodyOrder);
        var outfit = Layer(_figure, "DefaultOutfit", _model.Outfit, ModelLayers.OutfitOrder);
        outfit.SetActive(false);
        _modelHair = World.CreateObject("ModelHair", _figure.Transform);
        Layer(_modelHair, "Front", _model.Hair, ModelLayers.HairOrder);
        if (_model.HairBack is { } back) Layer(_modelHair, "Back", back, ModelLayers.BackLayerOrder);
        BuildFace();

        _script.girl = girl;
        _script.body = body;
        _script.face = _face;
        _script.defaultDressObject = new List<SceneObject> { outfit };
        _script.defaultHairObject = new List<SceneObject> { _modelHair };
    }

    private void BuildFace()
    {
        _face = World.CreateObject("Face", _figure.Transform);
        _face.Transform.LocalPosition = ModelLayers.FaceCentre;
        _openEyes = World.CreateObject("OpenEyes", _face.Transform);
        Layer(_openEyes, "Eyes", _model.Face.Eyes, ModelLayers.EyesOrder);
        var lids = Layer(_face, "Eyelids", _model.Face.Eyelids, ModelLayers.EyelidOrder);
        lids.AddComponent(new EyeScript
        {
            minDelay = _model.Blink.MinDelay,
            maxDelay = _model.Blink.MaxDelay,
            IsSpriteRendererBased = true,
            openEyes = _openEyes,
        });
        Layer(_face, "Nose", _model.Face.Nose, ModelLayers.NoseOrder);
    }

    /// <summary>The marker whose world position is the camera's centre while the category is open.</summary>
    public SceneObject Framing(CategoryData category)
    {
        var marker = World.CreateObject("Framing_" + category.Id, _framings.Transform);
        marker.Transform.LocalPosition = new Vector3(category.Camera.At, 0);
        return marker;
    }

    /// <summary>Builds what the category's items put on the model and hands it to the controller; returns the pieces, or the layer that shows the pictures.</summary>
    public (List<SceneObject>? Pieces, SceneObject? Layer) AddItems(CategoryData category, ItemHandler handler)
    {
        switch (handler.Look)
        {
            case ItemLook.DrawnIn:
            case ItemLook.DrawnInSettling:
            case ItemLook.BodyPiece:
                var pieces = Pieces(category, handler, _figure);
                handler.SetPieces!(_script, pieces);
                return (pieces, null);
            case ItemLook.FacePiece:
                var facePieces = Pieces(category, handler, FaceFrame(handler));
                handler.SetPieces!(_script, facePieces);
                return (facePieces, null);
            case ItemLook.FacePicture:
                var layer = PictureLayer(category, handler);
                handler.SetPictures!(_script, layer, Pictures(category));
                return (null, layer);
            case ItemLook.EyePicture:
                return (null, BuildEyePicture(category, handler));
            default:
                return (null, null);
        }
    }

    // What is drawn between her eyes and her lids is part of the open eye: the closed lids hide it.
    private SceneObject FaceFrame(ItemHandler handler) =>
        handler.Order is >= ModelLayers.EyesOrder and < ModelLayers.EyelidOrder ? _openEyes : _face;

    private List<SceneObject> Pieces(CategoryData category, ItemHandler handler, SceneObject frame)
    {
        var group = World.CreateObject(category.Id, frame.Transform);
        var pieces = new List<SceneObject>();
        foreach (var item in category.Items)
        {
            if (item.ModelHair)
            {
                // The model's own hair is entry 0 of the hair lists, so a first choice takes it off.
                pieces.Add(_modelHair);
                continue;
            }
            // Named after its picture, as the handlers' log lines name the pieces.
            var piece = Layer(group, Path.GetFileName(item.Picture!), item.Picture!, handler.Order);
            if (item.Back is { } back) Layer(piece, "Back", back, ModelLayers.BackLayerOrder + 1);
            if (handler.Look == ItemLook.DrawnInSettling) AddSettlingCopy(piece, item.Picture!, handler.Order - 1);
            piece.SetActive(false);
            pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>Child 0 of a blouse or skirt: a faint copy that drops into place while the piece is drawn in.</summary>
    private void AddSettlingCopy(SceneObject piece, string picture, int order)
    {
        var copy = _kit.Sprite(piece.Transform, "Settling", picture, Vector3.Zero, order: order);
        copy.Color = Color.White.WithAlpha(SettlingAlpha);
    }

    private SceneObject PictureLayer(CategoryData category, ItemHandler handler)
    {
        var layer = World.CreateObject(category.Id, FaceFrame(handler).Transform);
        var renderer = layer.AddComponent(new SpriteRenderer { SortingOrder = handler.Order });
        if (handler.ModelPicture is { } own) renderer.Sprite = PictureCatalog.Get(own(_model), World.Log);
        layer.SetActive(handler.LayerShownAtStart);
        return layer;
    }

    private List<Sprite> Pictures(CategoryData category) =>
        category.Items.Select(item => PictureCatalog.Get(item.Picture!, World.Log)).ToList();

    private SceneObject BuildEyePicture(CategoryData category, ItemHandler handler)
    {
        var lens = World.CreateObject("Lens", FaceFrame(handler).Transform);
        lens.Transform.LocalScale = new Vector3(1 / ModelLayers.EyePictureScale, 1 / ModelLayers.EyePictureScale, 1);
        var eye = _kit.Sprite(lens.Transform, category.Id, category.Items[0].Picture!, Vector3.Zero, order: handler.Order);
        eye.Object.Transform.LocalScale = new Vector3(ModelLayers.EyePictureScale, ModelLayers.EyePictureScale, 1);
        eye.Object.SetActive(false);
        _script.lens = lens;
        _script.eyeSprite = Pictures(category);
        return eye.Object;
    }

    private SceneObject Layer(SceneObject parent, string name, string picture, int order) =>
        _kit.Sprite(parent.Transform, name, picture, Vector3.Zero, order: order).Object;
}

// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace ImageMasking;

public sealed partial class MyMasking
{
    public const string ConnectStrokesWarning = "Custom mesh used, but connectBrushStokes is enabled, it can cause problems on the mesh borders wrapping";
    public const string AreaSizeWarning = "getAreaSize is enabled, but both useThreshold or useMaskLayerOnly are not enabled, getAreaSize might not work";
    public const string NothingLayerWarning = "paintLayerMask is set to 'nothing', assign same layer where the drawing canvas is";
    public const string NoCameraError = "Main camera not found: the scene needs one active camera tagged MainCamera";
    public const string NoEventSystemError = "EventSystem is missing from the scene: the UI will have problems";
    public const string NoColliderError = "MeshCollider is missing: rays cannot reach the canvas object";
    public const string NoMeshWarning = "Mesh is missing: the canvas object cannot be seen";

    /// <summary>
    /// A parking spot far from the canvas: HideLinePreview moves both line ends and both marks
    /// here, so hiding them needs no object switched off.
    /// </summary>
    private static readonly Vector3 Hidden = new(99999, 99999, 99999);

    // Scene-set values are in place by the first frame, so set-up waits for Start.
    protected override void Start()
    {
        // Looked up before ValidateSettings, which tests cam for null.
        cam = Camera.Main(World);
        myRenderer = GetComponent<MeshRenderer>();
        eventSystem = World.Ui;
        if (eventSystem is null) Log.Error(NoEventSystemError);
        // Goes before InitializeEverything because it takes the override size and resolutionScaler
        // by reference, and the canvas size is worked out from them.
        ValidateSettings();
        InitializeEverything();
        // Comes last so that a subscriber finds the buffers built; SetPainted, for one, does
        // nothing while pixels is null.
        setUpDone?.Invoke();
    }

    /// <summary>
    /// The checks only log. None returns early, so Start goes on to build the canvas after a
    /// reported problem.
    /// </summary>
    private void ValidateSettings()
    {
        if (cam is null) Log.Error(NoCameraError);
        if (CanvasMaterial is not { } material || !material.HasProperty(targetTexture))
            Log.Error("Fatal error: Current shader doesn't have a property: '" + targetTexture + "'");
        // Warns unless both flags are on: useThreshold alone, with useMaskLayerOnly off, still
        // gets the warning.
        if (getAreaSize && (!useThreshold || !useMaskLayerOnly)) Log.Warn(AreaSizeWarning);
        if (paintLayerMask == 0) Log.Warn(NothingLayerWarning);
        CanvasSizeRules.ValidateOverride(overrideResolution, ref overrideWidth, ref overrideHeight, ref resolutionScaler, Log);
    }

    /// <summary>(Re)builds sizes, texture and buffers from the settings and the material, then clears the canvas.</summary>
    public void InitializeEverything()
    {
        PrepareLinePreview();
        // With brushSize 10 these become 20, 100 and 400.
        brushSizeX1 = brushSize * 2;
        brushSizeXbrushSize = brushSize * brushSize;
        brushSizeX4 = brushSizeX1 * brushSizeX1;
        UpdateLineModePreviewObjects();

        var screen = World.Input.ScreenSize;
        canvasSizeAdjust = CanvasSizeRules.ScaleAdjustment(canvasSizeAdjust, scaleAdjust, screen.Y);
        ResetTouchTables();
        if (connectBrushStokes) Log.Warn(ConnectStrokesWarning);
        if (GetComponent<MeshCollider>() is null) Log.Error(NoColliderError);
        if (GetComponent<MeshFilter>()?.Mesh is null) Log.Warn(NoMeshWarning);

        (texWidth, texHeight) = CanvasSizeRules.FromSettings(
            overrideResolution, overrideWidth, overrideHeight, resolutionScaler, canvasSizeAdjust, screen, Log);
        var picture = CanvasMaterial?.GetTexture(targetTexture);
        // usingClearingImage alone is enough to choose this branch, and BuildOverPicture sets it,
        // so a rebuild can come back here with no texture in the material.
        if (picture is not null || usingClearingImage) BuildOverPicture(picture);
        else
        {
            NewCanvasTexture();
            CanvasMaterial?.SetTexture(targetTexture, drawingTexture);
            pixels = new byte[texWidth * texHeight * 4];
        }
        drawingTexture!.Filter = filterMode;
        drawingTexture.Wrap = WrapMode.Clamp;

        // Sized only now because BuildOverPicture may have replaced texWidth and texHeight. The
        // mask has the same four bytes per pixel as pixels.
        lockMaskPixels = useLockArea ? new byte[texWidth * texHeight * 4] : null;
        gridSize = LineModeMath.GridSize(texWidth, gridResolution);
        // Needs the final canvas size for the brush's edge limits. In other modes the image is
        // read on demand, when DrawPattern or DrawCustomBrush finds customBrushBytes null.
        if (drawMode == DrawMode.CustomBrush) ReadCurrentCustomBrush();
        ClearImage();
        if (isInitialAlphaZero) ClearImageWithAlphaZero();
    }

    private void BuildOverPicture(Texture2D? picture)
    {
        usingClearingImage = true;
        if (overrideResolution) Log.Warn(CanvasSizeRules.OverrideIgnoredWarning);
        // A second run finds the canvas's own texture in the material: the clearing image it
        // already holds is the picture, and reading the old texture after destroying it would be garbage.
        var fresh = picture is { IsDestroyed: false } && !ReferenceEquals(picture, drawingTexture) ? picture : null;
        // A new picture dictates the size: 640x480 gives a 640x480 canvas whatever the settings
        // say. Without one, the old texture's size is kept so that clearPixels still matches pixel
        // for pixel; it must be read before NewCanvasTexture replaces that texture.
        if (fresh is not null) (texWidth, texHeight) = (fresh.Width, fresh.Height);
        else if (clearPixels is not null && drawingTexture is not null) (texWidth, texHeight) = (drawingTexture.Width, drawingTexture.Height);
        pixels = new byte[texWidth * texHeight * 4];
        NewCanvasTexture();
        // Needs the new drawingTexture in place, since ReadClearingImage compares the picture's
        // size with it and loads through it.
        if (fresh is not null) ReadClearingImage();
        else clearPixels ??= new byte[pixels.Length];
        // Must follow ReadClearingImage, which fetches the picture from the material; set earlier,
        // the canvas would be read back as its own clearing image.
        CanvasMaterial?.SetTexture(targetTexture, drawingTexture);
    }

    private void NewCanvasTexture()
    {
        drawingTexture?.Destroy();
        drawingTexture = new Texture2D(texWidth, texHeight) { Name = Object.Name + " canvas" };
    }

    /// <summary>Puts <paramref name="newTexture"/> into the material and rebuilds the canvas over it.</summary>
    public void SetCanvasImage(Texture2D newTexture)
    {
        // The material has to hold the picture first, because InitializeEverything looks for it
        // there.
        CanvasMaterial?.SetTexture(targetTexture, newTexture);
        InitializeEverything();
    }

    /// <summary>Reloads the clearing image from the picture in the material, through the canvas texture.</summary>
    public void ReadClearingImage()
    {
        var picture = CanvasMaterial?.GetTexture(targetTexture);
        if (drawingTexture is null || picture is null || picture.IsDestroyed
            || picture.Width != drawingTexture.Width || picture.Height != drawingTexture.Height)
        {
            Log.Error("Clearing image is not a readable picture of the canvas size " + texWidth + "x" + texHeight);
            // On failure an earlier clearing image is kept; otherwise a zeroed buffer stands in,
            // so clearPixels is not null afterwards.
            clearPixels ??= new byte[texWidth * texHeight * 4];
            return;
        }
        clearPixels = new byte[texWidth * texHeight * 4];
        // Skipped when the material already holds the canvas texture; clearPixels then takes
        // whatever that texture contains at the time of the call.
        if (!ReferenceEquals(picture, drawingTexture)) drawingTexture.LoadRawData(picture.Pixels);
        drawingTexture.Pixels.CopyTo(clearPixels, 0);
    }

    /// <summary>Reloads the selected brush image; an index without a brush leaves no brush (nothing is stamped).</summary>
    public void ReadCurrentCustomBrush()
    {
        // The cast lets one comparison reject both ends: -1 becomes 4294967295, which is past any
        // count.
        if ((uint)selectedBrush >= (uint)customBrushes.Count || customBrushes[selectedBrush] is not { IsDestroyed: false } brush)
        {
            Log.Warn("No brush image at index " + selectedBrush + " of customBrushes");
            // Null is what the stamping methods test: they try to read the brush again at the next
            // stamp and draw nothing if that fails too.
            customBrushBytes = null;
            customBrushWidth = customBrushHeight = customBrushWidthHalf = 0;
            return;
        }
        customBrushWidth = brush.Width;
        customBrushHeight = brush.Height;
        // A private copy, so later changes to the brush image reach the stamps only after another
        // call.
        customBrushBytes = (byte[])brush.Pixels.Clone();
        // Rounds down: a brush 33 wide has a half of 16.
        customBrushWidthHalf = (int)(customBrushWidth * 0.5f);
        // The last column where the whole brush still fits: 512 - 64 = 448. It is negative for a
        // brush wider than the canvas.
        texWidthMinusCustomBrushWidth = texWidth - customBrushWidth;
        texHeightMinusCustomBrushHeight = texHeight - customBrushHeight;
    }

    /// <summary>
    /// Releases the canvas's own texture, not the source picture. With pixels null, the stamping
    /// methods and SetPainted return without drawing.
    /// </summary>
    protected override void OnDestroy()
    {
        drawingTexture?.Destroy();
        drawingTexture = null;
        pixels = null;
        clearPixels = null;
        lockMaskPixels = null;
    }
}

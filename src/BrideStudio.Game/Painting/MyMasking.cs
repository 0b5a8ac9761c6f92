// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace ImageMasking;

/// <summary>
/// A paint canvas on a textured mesh. It keeps its own RGBA buffer (row 0 at the bottom), shows it
/// through a texture of its own in place of the material's picture, and turns pointer or touch
/// strokes into stamps that write alpha only: the paint alpha, or with an opaque paint colour the
/// alpha of the picture the canvas started with. Several canvases in a scene share nothing.
/// </summary>
public sealed partial class MyMasking : Behaviour
{
    public const float BASE_WIDTH = 800.0f;
    public const float BASE_HEIGHT = 480.0f;

    // Settings (set when the scene is built).
    public bool enableTouch;
    public bool stopTouch;
    public bool isInitialAlphaZero;
    public int paintLayerMask = 1 << 0;
    public bool isFollowObject;
    public Transform? objectToFollow;
    public bool connectBrushStokes = true;
    public Color32 paintColor = new(0, 0, 0, 0);
    public int brushSize = 24;
    public bool realTimeTexUpdate = true;
    public float textureUpdateSpeed = 0.1f;
    public float brushAlphaStrength = 0.01f;
    public DrawMode drawMode = DrawMode.Default;
    public bool useLockArea;
    public bool useThreshold;
    public bool useMaskLayerOnly;
    public bool getAreaSize;
    public Vector2 canvasSizeAdjust;
    public List<Texture2D> customBrushes = new();
    public int selectedBrush;
    public Transform? previewLineCircle;
    public bool snapLinesToGrid;
    public int gridResolution = 128;
    public float resolutionScaler = 1.0f;
    public bool overrideResolution;
    public int overrideWidth = 1024;
    public int overrideHeight = 768;

    // Fixed values; only the operation that owns one changes it.
    public int brushSizeDiv4 = 6;
    public string targetTexture = Material.MainTextureName;
    public FilterMode filterMode = FilterMode.Point;
    public Color32 clearColor = new(255, 255, 255, 255);
    public float scaleAdjust = 1.0f;

    // Derived at set-up and by the setters.
    public int brushSizeX1;
    public int brushSizeXbrushSize;
    public int brushSizeX4;
    public int texWidth;
    public int texHeight;
    public int gridSize;
    public byte[]? customBrushBytes;
    public int customBrushWidth;
    public int customBrushHeight;
    public int customBrushWidthHalf;
    public int texWidthMinusCustomBrushWidth;
    public int texHeightMinusCustomBrushHeight;

    // Found or made at start.
    public Camera? cam;
    public MeshRenderer? myRenderer;
    public EventSystem? eventSystem;
    public LineRenderer? lineRenderer;
    public Transform? previewLineCircleStart;
    public Transform? previewLineCircleEnd;
    public Texture2D? drawingTexture;

    // Buffers in the texture's raw layout.
    public byte[]? pixels;
    public byte[]? clearPixels;
    public byte[]? lockMaskPixels;

    public bool usingClearingImage;
    public bool textureNeedsUpdate;
    public float nextTextureUpdate;

    private readonly CircleStamp _circle = new();
    private readonly AlphaFloodFill _fill = new();

    /// <summary>The material whose <see cref="targetTexture"/> holds the canvas.</summary>
    private Material? CanvasMaterial => myRenderer?.Material;
}

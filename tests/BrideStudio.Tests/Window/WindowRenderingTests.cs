/*
 * Puts small scenes in a real window and checks chosen pixels of the captured frame against
 * colours worked out by hand. Each test opens its own WindowHarness, fills its World, runs frames,
 * then reads the screen, a render target or the picture and upload counters. With the plain sample
 * camera a world unit is 100 view pixels, y points up and world (0, 0) is at (640, 360), so (-4,
 * 1) lands at (240, 260). Canvas offsets are pixels from that same centre.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Art;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no two of them hold a window open
/// at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRenderingTests
{
    private static readonly (int, int, int) Bg = Pixels.Of(Background);

    private static void AddQuadrants(TempArtFolder art) => art.Add("quadrants", SvgFixtures.Quadrants);

    [WindowFact]
    public void Sprites_ui_images_text_and_particles_land_where_and_as_they_should()
    {
        using var h = new WindowHarness(art: AddQuadrants);
        var w = h.World;
        Camera(w);
        // A 40 x 40 vector picture drawn 200 px wide centred on view (240, 260).
        Place(w, Sprite.FromPicture("quadrants", new Vector2(40, 40)), new Vector2(-4, 1), scale: 5);
        // A 2 x 2 texture drawn 100 px wide centred on (1040, 260): bottom row yellow, cyan; top row white, magenta.
        var texture = Texture(2, new Color32(255, 255, 0, 255), new Color32(0, 255, 255, 255), new Color32(255, 255, 255, 255), new Color32(255, 0, 255, 255));
        Place(w, Sprite.FromTexture(texture, pixelsPerUnit: 2), new Vector2(4, 1));
        var canvas = Canvas(w);
        Rect(w, canvas, new Vector2(0, -200), new Vector2(400, 40)).AddComponent(new Image { Color = Color.FromHex("#00ff00"), FillAmount = 0.25f });
        // Centred at (340, 510), the image covers y 410 to 610; a vertical fill of 0.5 keeps y 510
        // to 610, so only the two lower quadrants show.
        Rect(w, canvas, new Vector2(-300, -150), new Vector2(200, 200)).AddComponent(new Image
        {
            Sprite = Sprite.FromPicture("quadrants", new Vector2(40, 40)),
            FillAmount = 0.5f,
            FillMethod = FillMethod.Vertical,
        });
        Rect(w, canvas, new Vector2(0, 250), new Vector2(800, 120)).AddComponent(new Text { Value = "Bride", FontSize = 80, Bold = true, Align = TextAlign.Center, Color = Color.White });
        var burst = Burst(w, new Vector2(0, -1), new Color(1, 0, 1), 0.4f);
        // The first frame lets the scene's behaviours start, so the burst is played only after it;
        // the next two frames let particles appear before the capture.
        h.Frames(1);
        burst.Play();
        h.Frames(2);

        var shot = h.Shot();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Pixels.AssertNear(shot, 5, 5, Bg);
        // The vector sprite's four quadrants; the bottom right one is half see-through.
        Pixels.AssertNear(shot, 190, 210, (255, 0, 0));
        Pixels.AssertNear(shot, 290, 210, (0, 255, 0));
        Pixels.AssertNear(shot, 190, 310, (0, 0, 255));
        Pixels.AssertNear(shot, 290, 310, (136, 16, 24));
        // The texture sprite, upright: its bottom row at the bottom.
        Pixels.AssertNear(shot, 1015, 235, (255, 255, 255), 2);
        Pixels.AssertNear(shot, 1065, 235, (255, 0, 255), 2);
        Pixels.AssertNear(shot, 1015, 285, (255, 255, 0), 2);
        Pixels.AssertNear(shot, 1065, 285, (0, 255, 255), 2);
        // A quarter of the bar (x 440..540) and the bottom half of the picture image.
        Pixels.AssertNear(shot, 460, 560, (0, 255, 0));
        Pixels.AssertNear(shot, 600, 560, Bg);
        Pixels.AssertNear(shot, 290, 560, (0, 0, 255));
        Pixels.AssertNear(shot, 390, 560, (136, 16, 24));
        Pixels.AssertNear(shot, 290, 460, Bg);
        // The particles pile up at (640, 460).
        Pixels.AssertNear(shot, 640, 460, (255, 0, 255), 16);
        // White letters, centred in the title's box (x 240..1040, y 50..170).
        Assert.True(Brightest(shot, 540, 60, 740, 160) > 240);
        // The ends of the box must stay dark: text aligned left or right would put white letters
        // in one of them.
        Assert.True(Brightest(shot, 240, 50, 420, 170) < 60);
        Assert.True(Brightest(shot, 860, 50, 1040, 170) < 60);
    }

    /// <summary>
    /// With an orthographic size of 1 the 32 px high target shows 2 world units, so 16 px per unit
    /// and 4 units across. The sprite is 1 x 2 units, stretched to 2 x 2 around (-1, 0), which
    /// fills target columns 0 to 31 and leaves 32 to 63 red.
    /// </summary>
    [WindowFact]
    public void A_camera_renders_into_an_off_screen_target_bottom_row_first()
    {
        using var h = new WindowHarness();
        var w = h.World;
        Camera(w);
        var target = new RenderTarget(64, 32) { Name = "photo" };
        var photo = Camera(w, orthographicSize: 1, target: target, background: new Color(1, 0, 0));
        // A 1 x 2 texture (blue below green) over the left half of the target.
        var texture = Texture(1, new Color32(0, 0, 255, 255), new Color32(0, 255, 0, 255));
        var sprite = Place(w, Sprite.FromTexture(texture, pixelsPerUnit: 1), new Vector2(-1, 0));
        sprite.Transform.LocalScale = new Vector3(2, 1, 1);
        h.Frames(1);
        // Read after the frame, so that the difference below counts the explicit Render alone.
        var version = target.Version;
        photo.Render();
        Assert.Equal(version + 1, target.Version);
        // Row 0 is the bottom: blue fills rows 0 to 15 and green rows 16 to 31, so (31, 15) is the
        // top right corner of the blue part.
        Assert.Equal([0, 0, 255, 255], target.ReadPixels(0, 0, 1, 1));
        Assert.Equal([0, 0, 255, 255], target.ReadPixels(31, 15, 1, 1));
        Assert.Equal([0, 255, 0, 255], target.ReadPixels(0, 31, 1, 1));
        Assert.Equal([255, 0, 0, 255], target.ReadPixels(48, 16, 1, 1));
        // The photo camera draws only into its target: its red is nowhere on the screen.
        h.Frames(1);
        var shot = h.Shot();
        Pixels.AssertNear(shot, 900, 360, Bg, 2);
        Pixels.AssertNear(shot, 500, 300, (0, 255, 0), 2);
    }

    /// <summary>
    /// The 100 px picture at scale 2 covers x 540 to 740 and y 260 to 460. Sampling every 4 px
    /// along row 300 must meet both colours of the board, and the three frames may log the missing
    /// file only once.
    /// </summary>
    [WindowFact]
    public void A_missing_picture_draws_a_checker_board_and_is_logged_once()
    {
        using var h = new WindowHarness();
        Camera(h.World);
        Place(h.World, Sprite.FromPicture("nowhere/gone", new Vector2(100, 100)), Vector2.Zero, scale: 2);
        h.Frames(3);
        var shot = h.Shot();
        var colours = new HashSet<(int, int, int)>();
        for (var x = 560; x < 720; x += 4)
        {
            var (r, g, b, _) = shot.GetPixel(x, 300);
            colours.Add((r, g, b));
        }
        Assert.Contains((255, 0, 200), colours);
        Assert.Contains((255, 255, 255), colours);
        Assert.Single(h.Log.Lines, l => l.Text.Contains("gone.svg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Triangle 0, 1, 2 runs counter-clockwise and 3, 5, 4 clockwise, so if back faces were culled
    /// one of the two orange pixels would be missing.
    /// </summary>
    [WindowFact]
    public void Meshes_show_both_faces_lines_draw_and_clips_cut()
    {
        using var h = new WindowHarness();
        var w = h.World;
        Camera(w);
        // Two triangles wound opposite ways, each 100 px, left and right of the centre.
        var mesh = new Mesh
        {
            Vertices = [new(-2, 0, 0), new(-1, 0, 0), new(-2, 1, 0), new(1, 0, 0), new(2, 0, 0), new(1, 1, 0)],
            Uvs = new Vector2[6],
            Triangles = [0, 1, 2, 3, 5, 4],
        };
        var meshObject = w.CreateObject("Mesh");
        meshObject.AddComponent(new MeshFilter { Mesh = mesh });
        meshObject.AddComponent(new MeshRenderer { Material = new Material { Color = new Color(1, 0.5f, 0) } });
        var line = w.CreateObject("Line").AddComponent(new LineRenderer { Width = 0.1f, Color = Color.White });
        line.SetPositions([new Vector3(-3, -2, 0), new Vector3(0, -2, 0), new Vector3(0, -3, 0)]);
        var canvas = Canvas(w);
        var viewport = Rect(w, canvas, new Vector2(300, 0), new Vector2(100, 100), "Viewport");
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = Rect(w, viewport.Transform, Vector2.Zero, new Vector2(400, 100), "Content");
        content.AddComponent(new Image { Color = new Color(0, 0, 1) });
        scroll.Content = (RectTransform)content.Transform;
        scroll.Viewport = (RectTransform)viewport.Transform;
        h.Frames(2);
        var shot = h.Shot();
        Pixels.AssertNear(shot, 460, 340, (255, 128, 0), 3);
        Pixels.AssertNear(shot, 810, 340, (255, 128, 0), 3);
        Pixels.AssertNear(shot, 500, 560, (255, 255, 255), 3);
        Pixels.AssertNear(shot, 640, 620, (255, 255, 255), 3);
        // The content is 400 wide but only the viewport (x 890..990) shows it.
        Pixels.AssertNear(shot, 940, 360, (0, 0, 255), 3);
        // Unclipped, the content would span x 740 to 1140 and cover this pixel.
        Pixels.AssertNear(shot, 1080, 360, Bg, 3);
    }

    /// <summary>
    /// Scaled by 50, the blue sprite covers the whole view, so the centre is green only if the mesh
    /// is drawn over it, by sorting order 5, with its own texture.
    /// </summary>
    [WindowFact]
    public void A_textured_mesh_drawn_after_sprites_shows_its_texture()
    {
        using var h = new WindowHarness();
        var w = h.World;
        Camera(w);
        // A sprite first, so the mesh's triangles follow quads in the same batch.
        Place(w, Sprite.FromTexture(Texture(1, new Color32(0, 0, 255, 255)), pixelsPerUnit: 1), new Vector2(-3, 0), scale: 50);
        var quad = Mesh.Quad(new Vector2(2, 2), "canvas");
        var meshObject = w.CreateObject("Canvas mesh");
        meshObject.AddComponent(new MeshFilter { Mesh = quad });
        var material = new Material("canvas");
        material.SetTexture(Material.MainTextureName, Texture(1, new Color32(0, 200, 0, 255)));
        meshObject.AddComponent(new MeshRenderer { Material = material, SortingOrder = 5 });
        h.Frames(2);
        Pixels.AssertNear(h.Shot(), 640, 360, (0, 200, 0), 3);
    }

    [WindowFact]
    public void A_texture_uploads_when_changed_and_at_most_once_a_frame()
    {
        using var h = new WindowHarness();
        Camera(h.World);
        var texture = Texture(1, new Color32(255, 0, 0, 255));
        Place(h.World, Sprite.FromTexture(texture, pixelsPerUnit: 1), Vector2.Zero);
        h.Frames(1);
        Assert.Equal(1, texture.Uploads);
        h.Frames(2);
        Assert.Equal(1, texture.Uploads);
        // Bytes 0 and 1 are the red and green of the first pixel, so red becomes green. Apply is
        // called twice before the next frame, yet the count may rise by only one.
        texture.Pixels[0] = 0;
        texture.Pixels[1] = 255;
        texture.Apply();
        texture.Apply();
        h.Frames(1);
        Assert.Equal(2, texture.Uploads);
        Pixels.AssertNear(h.Shot(), 640, 360, (0, 255, 0), 2);
    }

    [WindowFact]
    public void A_loading_screen_can_prepare_a_picture_before_it_is_first_drawn()
    {
        using var h = new WindowHarness(art: AddQuadrants);
        h.Frames(1);
        // No sprite uses the picture and no frame runs after this call, so the ready tile can only
        // come from Prepare, and the zero upload count shows that decoding alone was done.
        h.Renderer.Prepare("quadrants");
        Assert.True(h.Pictures.WaitIdle(TimeSpan.FromSeconds(20)));
        // On a 1280 x 720 view the canvas shows native-size pictures at scale 1.
        Assert.Equal(BrideStudio.Art.TileState.Ready, h.Pictures.Level("quadrants", 1f)!.Tiles[0].State);
        Assert.Equal(0, h.Renderer.TileUploads);
    }

    /// <summary>
    /// The cells form 100 columns and 90 rows that tile the 1280 x 720 view. Cell 8999, the only
    /// red one, sits in column 99 and row 89, centred at (1273.6, 716). It is the last added, 808
    /// quads past the first 8,192, so losing the overflow would lose it.
    /// </summary>
    [WindowFact]
    public void More_quads_than_one_vertex_batch_holds_are_all_drawn()
    {
        using var h = new WindowHarness();
        Camera(h.World);
        // 9,000 cells of 12.8 x 8 view pixels: past Raylib's batch of 8,192 quads.
        var white = Sprite.FromTexture(Texture(1, new Color32(255, 255, 255, 255)), pixelsPerUnit: 1);
        for (var i = 0; i < 9000; i++)
        {
            var (col, row) = (i % 100, i / 100);
            var cell = Place(h.World, white, new Vector2(-6.4f + 0.064f + col * 0.128f, 3.6f - 0.04f - row * 0.08f));
            cell.Transform.LocalScale = new Vector3(0.128f, 0.08f, 1);
            cell.Color = i == 8999 ? new Color(1, 0, 0) : new Color(0, 0.5f, 0);
        }
        h.Frames(2);
        var shot = h.Shot();
        Pixels.AssertNear(shot, 6, 4, (0, 128, 0), 2);
        Pixels.AssertNear(shot, 1273, 716, (255, 0, 0), 2);
    }

    /// <summary>
    /// Returns the largest min(r, g, b) in the box, x1 and y1 excluded, and 0 for an empty box.
    /// Taking the weakest channel makes only near-white pixels score high: pure magenta (255, 0,
    /// 255) gives 0.
    /// </summary>
    private static int Brightest(BrideStudio.Art.RgbaImage image, int x0, int y0, int x1, int y1)
    {
        var best = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var (r, g, b, _) = image.GetPixel(x, y);
            best = Math.Max(best, Math.Min(r, Math.Min(g, b)));
        }
        return best;
    }
}

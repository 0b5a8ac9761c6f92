/*
 * Checks two things around painting: that UI controls keep input away from the canvas, and how
 * often changed pixels are uploaded to the texture. The control tests run with pointer and touch
 * alike and place a real button over the canvas. The upload tests read the texture's Version
 * before and after a stroke and take the difference as the number of uploads.
 */
using System.Numerics;
using BrideStudio.Platform.Ui;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

public class MyMaskingUiAndUploadTests
{
    private static readonly Vector2 Size = new(1024, 512);
    private readonly CanvasScene _scene = new();

    private MyMasking Canvas(Action<MyMasking>? configure = null)
    {
        var canvas = _scene.AddCanvas(Size, CanvasScene.Picture(1024, 512, 5), configure);
        _scene.Step();
        return canvas;
    }

    private Vector2 At(int x, int y) => _scene.ScreenOf(Size, x, y);

    /// <summary>A 200 × 100 button over the canvas's lower-left part.</summary>
    private Button AddButton()
    {
        var ui = _scene.World.CreateUiObject("Canvas");
        ui.AddComponent<Canvas>();
        var obj = _scene.World.CreateUiObject("Button", ui.Transform);
        var rect = (RectTransform)obj.Transform;
        rect.LocalPosition = new Vector3(-300, -100, 0);
        rect.Size = new Vector2(200, 100);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        // The handler does nothing, because the tests need the button only as something to press
        // or select.
        button.Bind(null, "Pressed", () => { });
        return button;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_a_control_over_the_canvas_paints_nothing_even_when_dragged_onto_it(bool touch)
    {
        var canvas = Canvas(c => c.enableTouch = touch);
        var button = AddButton();
        _scene.Step();
        var onButton = _scene.World.Ui.ScreenCenter(button);
        // Makes sure that the press below really lands on the control.
        Assert.True(_scene.World.Ui.IsPointerOverUi(onButton));
        _scene.Down(onButton);
        // These points lie on the bare canvas, yet the whole stroke stays blocked because it began
        // on the button.
        _scene.Move(At(700, 300));
        _scene.Move(At(800, 300));
        _scene.Up(At(800, 300));
        _scene.Step();
        Assert.Equal(canvas.clearPixels, canvas.pixels);
        // A fresh press at the same point paints, which shows that the block ends with the lift
        // and that the point can be painted at all.
        _scene.Down(At(700, 300));
        Assert.NotEqual(canvas.clearPixels, canvas.pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_selected_control_keeps_the_canvas_from_painting(bool touch)
    {
        var canvas = Canvas(c => c.enableTouch = touch);
        var button = AddButton();
        _scene.Step();
        // A press on the canvas clears the selection, so select while the stroke is held.
        _scene.Down(At(700, 300));
        // Strokes change the buffer in place, so a copy is needed to compare with later.
        var painted = (byte[])canvas.pixels!.Clone();
        _scene.World.Ui.Select(button);
        _scene.Move(At(760, 300));
        _scene.Move(At(820, 300));
        Assert.Equal(painted, canvas.pixels);
    }

    [Fact]
    public void Real_time_uploads_happen_at_most_once_per_frame_and_only_after_a_change()
    {
        var canvas = Canvas();
        var texture = canvas.drawingTexture!;
        var version = texture.Version;
        _scene.Step(3);
        Assert.Equal(version, texture.Version);
        _scene.Down(At(100, 100));
        for (var i = 1; i <= 10; i++) _scene.Move(At(100 + 10 * i, 100));
        // The press and ten moves are eleven frames. Each move makes two stamps, its end and one
        // on the 10-pixel join, but still a single upload.
        Assert.Equal(version + 11, texture.Version);
        Assert.Equal(canvas.pixels, texture.Pixels);
    }

    [Fact]
    public void Paced_uploads_come_about_ten_times_a_second_and_the_last_change_follows_the_lift()
    {
        var canvas = Canvas(c => c.realTimeTexUpdate = false);
        var texture = canvas.drawingTexture!;
        var version = texture.Version;
        _scene.Down(At(100, 100));
        for (var i = 1; i < 60; i++) _scene.Move(At(100 + (i % 2) * 40 + i * 5, 100 + i % 7));
        var uploads = texture.Version - version;
        // One press and 59 moves make 60 frames, of which about one in six uploads; the range
        // leaves room for where the first interval falls.
        Assert.InRange(uploads, 8, 11);
        _scene.Up(At(100, 100));
        // Right after the lift the texture still lags behind the buffer. Seven more frames outlast
        // the interval and bring the last change across, after which nothing is uploaded.
        Assert.NotEqual(canvas.pixels, texture.Pixels);
        _scene.Step(7);
        Assert.Equal(canvas.pixels, texture.Pixels);
        Assert.False(canvas.textureNeedsUpdate);
        var settled = texture.Version;
        _scene.Step(30);
        Assert.Equal(settled, texture.Version);
    }
}

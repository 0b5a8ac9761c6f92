using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

/// <summary>A world with one canvas and helpers to place controls and drive the pointer.</summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? screen = null, ErrorPolicy policy = ErrorPolicy.Stop)
    {
        World = new World(new WorldServices(ErrorPolicy: policy));
        if (screen is { } s) World.Input.ScreenSize = s;
        Canvas = NewCanvas("Canvas");
    }

    public World World { get; }
    public SceneObject Canvas { get; }

    public SceneObject NewCanvas(string name, int sortOrder = 0)
    {
        var obj = World.CreateUiObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>A UI object whose pivot sits at <paramref name="pos"/> relative to the parent's pivot.</summary>
    public SceneObject Rect(string name, SceneObject? parent, Vector2 pos, Vector2 size)
    {
        var obj = World.CreateUiObject(name, (parent ?? Canvas).Transform);
        var rect = (RectTransform)obj.Transform;
        rect.LocalPosition = new Vector3(pos, 0);
        rect.Size = size;
        return obj;
    }

    public Image AddImage(string name, SceneObject? parent, Vector2 pos, Vector2 size) =>
        Rect(name, parent, pos, size).AddComponent<Image>();

    /// <summary>A button with an image, counting its clicks in <paramref name="clicks"/>.</summary>
    public Button AddButton(string name, SceneObject? parent, Vector2 pos, Vector2 size, Counter clicks, string operation = "Pressed", int? argument = null)
    {
        var obj = Rect(name, parent, pos, size);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (argument is { } a) button.Bind(null, operation, a, () => clicks.Count++);
        else button.Bind(null, operation, () => clicks.Count++);
        return button;
    }

    public Vector2 CentreOf(Selectable control) => World.Ui.ScreenCenter(control);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    public void Down(Vector2 screen) { World.Input.PointerDown(screen); Step(); }
    public void Up(Vector2 screen) { World.Input.PointerUp(screen); Step(); }
    public void Move(Vector2 screen) { World.Input.MovePointer(screen); Step(); }

    public void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>Press at <paramref name="from"/>, move in a few frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        Down(from);
        for (var i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, i / (float)frames));
        Up(to);
    }
}

internal sealed class Counter
{
    public int Count;
}

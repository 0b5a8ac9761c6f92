using BrideStudio.Game.Gallery;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Gallery;

/// <summary>The gallery scene built as the game builds it, over a real photos folder, with looks a test sets.</summary>
internal sealed class GalleryWorld : IDisposable
{
    public const string SceneName = "Gallery Under Test";

    public GalleryWorld()
    {
        W.Device.DataPath = Data;
        W.Scene(SceneName, kit => GallerySceneBuilder.Build(kit.World, Looks));
    }

    public ShellWorld W { get; } = new();
    public FakePhotoLooks Looks { get; } = new();
    public string Data { get; } = Path.Combine(Path.GetTempPath(), "bride-gallery-" + Guid.NewGuid().ToString("N"));
    public string Photos => Path.Combine(Data, GallerySceneBuilder.PhotosFolderName);
    public GalleryScript Gallery => W.World.Find("Gallery")!.RequireComponent<GalleryScript>();

    /// <summary><paramref name="count"/> photos, the last one the newest, named screen_1280x720_N.png.</summary>
    public void PutPhotos(int count)
    {
        var png = TestPhotos.Png(64, 36);
        for (var i = 0; i < count; i++) TestPhotos.Put(Photos, $"screen_1280x720_{i}.png", png, minutes: i);
    }

    public GalleryWorld Open()
    {
        W.Load(SceneName);
        Settle();
        return this;
    }

    /// <summary>Frames until the work off the main thread has landed, as the headless host waits for it.</summary>
    public void Settle()
    {
        for (var i = 0; i < 3; i++)
        {
            W.World.Background.WaitAll(TimeSpan.FromSeconds(10));
            W.Frame();
        }
    }

    public void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsInteractableNow, $"{button.Object.Name} is not pressable");
        button.Press();
        Settle();
    }

    public void Escape() => Key(Platform.Input.Key.Escape);

    public void Key(Key key)
    {
        W.World.Input.KeyDown(key);
        W.Frame();
        W.World.Input.KeyUp(key);
        Settle();
    }

    public void Dispose()
    {
        W.World.Background.WaitAll(TimeSpan.FromSeconds(10));
        if (Directory.Exists(Data)) Directory.Delete(Data, recursive: true);
    }
}

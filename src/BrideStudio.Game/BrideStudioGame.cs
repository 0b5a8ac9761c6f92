using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Capture;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Gallery;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Selection;
using BrideStudio.Game.Sound;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game;

/// <summary>The game as the host sees it: its scenes, where it starts, and its class-level state.</summary>
public sealed class BrideStudioGame : IGameDefinition
{
    public string FirstScene => SceneNames.MainMenu;

    /// <summary>Opens the files photos are written to: the disk, or for a test run a disk that fills up.</summary>
    public PhotoFileOpener OpenPhotoFile { get; init; } = PhotoFiles.OpenOnDisk;

    /// <summary>The looks inside photos, for the scenes that wear, drop and export them; made by <see cref="RegisterScenes"/>.</summary>
    public PhotoLooks? PhotoLooks { get; private set; }

    public void RegisterScenes(World world)
    {
        GameContext.Bind(world);
        _ = GameSounds.Bank;
        var panels = new ScenePanels();
        var ads = new MenuAds();
        PhotoLooks? photoLooks = null;
        // A file dropped onto the window while the menu, the selection or the studio shows opens its look.
        string? Drop(string path) => photoLooks!.WearAgain(path);
        world.Scenes.Register(SceneNames.MainMenu, w =>
        {
            MainMenuScene.Build(w, ads);
            FileDropTarget.Add(w, Drop);
        }, () => MenuPictures.MainMenu);
        world.Scenes.Register(SceneNames.Selection, w =>
        {
            SelectionScene.Build(w, panels);
            FileDropTarget.Add(w, Drop);
        }, () => MenuPictures.Selection);
        world.Scenes.Register(SceneNames.Loading, w => LoadingSceneBuilder.Build(w, HouseAdArt.All), () => LoadingSceneBuilder.Pictures);
        // The gallery reaches the looks kept inside photos through one interface; a file dropped there opens its look too.
        world.Scenes.Register(SceneNames.Gallery, w =>
        {
            GallerySceneBuilder.Build(w, photoLooks!);
            FileDropTarget.Add(w, Drop);
        }, () => GallerySceneBuilder.Pictures);
        var canvases = new LookCanvases();
        var colourways = new Lazy<ColourwayBook>(() => ColourwayBook.Load(AssetFolders.Data, world.Log));
        var content = DressUpScenes.Register(world, panels, new PaintingActivities(), DressUpSounds.From(name => GameSounds.Bank.Contains(name) ? GameSounds.Get(name) : null), scene =>
        {
            UnlocksForDressUp.Add(scene);
            var photo = PhotoForDressUp.Add(scene, OpenPhotoFile);
            var studio = StudioBuilder.Add(scene.Canvas, scene.Script, colourways.Value);
            var look = new DressUpLook(scene.Script, scene.Content, scene.Model, canvases)
            {
                colourwayOf = studio.ColourwayOf,
                setColourway = studio.SetColourway,
            };
            photo.Capture.recordLook = look.Record;
            photoLooks!.WearPendingOn(look);
            FileDropTarget.Add(scene.Camera.World, Drop, Notice.Bottom);
        }, [.. UnlocksBuilder.Pictures, .. PhotoBuilder.Pictures, .. StudioBuilder.Pictures]);
        var photos = new PhotoFiles(world.Device.DataPath, OpenPhotoFile);
        // The big export draws each item in the colourway the look gives it, as the studio's colourway file names them.
        photoLooks = new PhotoLooks(world, content, () => colourways.Value, new LookExporter(world, content, canvases, () => colourways.Value,
            (path, bytes) => photos.Write(path, bytes) is var r && r.Saved ? new LookSave(r.SavedPath, null) : new LookSave(null, r.Problem)));
        PhotoLooks = photoLooks;
    }

    /// <summary>The sound effects are synthesised while the window opens: on a loaded machine that took 100 to 200 ms of the start.</summary>
    public void BeginWarmUp() => GameSounds.BeginBuilding();

    /// <summary>The one reset point of the game's class-level state: each run and each test world calls it.</summary>
    public void ResetState()
    {
        GameContext.ResetStatics();
        GameManager.ResetStatics();
        EnableDisableItems.ResetStatics();
        LoadingScene.ResetStatics();
        ScreenFader.ResetStatics();
        SoundManager.ResetStatics();
        MobAdsNetwork.ResetStatics();
        MainMenuScript.ResetStatics();
        RateUsScript.ResetStatics();
        selectionCharacter.ResetStatics();
        AdOverlayCanvas.ResetStatics();
    }
}

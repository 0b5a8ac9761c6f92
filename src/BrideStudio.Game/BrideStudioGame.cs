using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Capture;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Gallery;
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

    public void RegisterScenes(World world)
    {
        GameContext.Bind(world);
        _ = GameSounds.Bank;
        var panels = new ScenePanels();
        var ads = new MenuAds();
        world.Scenes.Register(SceneNames.MainMenu, w => MainMenuScene.Build(w, ads), () => MenuPictures.MainMenu);
        world.Scenes.Register(SceneNames.Selection, w => SelectionScene.Build(w, panels), () => MenuPictures.Selection);
        world.Scenes.Register(SceneNames.Loading, w => LoadingSceneBuilder.Build(w, HouseAdArt.All), () => LoadingSceneBuilder.Pictures);
        // The gallery reaches the looks kept inside photos through one interface; none are read yet.
        world.Scenes.Register(SceneNames.Gallery, w => GallerySceneBuilder.Build(w, new NoPhotoLooks()), () => GallerySceneBuilder.Pictures);
        var colourways = new Lazy<ColourwayBook>(() => ColourwayBook.Load(AssetFolders.Data, world.Log));
        DressUpScenes.Register(world, panels, new PaintingActivities(), DressUpSounds.From(name => GameSounds.Bank.Contains(name) ? GameSounds.Get(name) : null), scene =>
        {
            UnlocksForDressUp.Add(scene);
            PhotoForDressUp.Add(scene, OpenPhotoFile);
            StudioBuilder.Add(scene.Canvas, scene.Script, colourways.Value);
        }, [.. UnlocksBuilder.Pictures, .. PhotoBuilder.Pictures, .. StudioBuilder.Pictures]);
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

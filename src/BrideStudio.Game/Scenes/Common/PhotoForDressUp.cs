using BrideStudio.Game.Capture;
using BrideStudio.Game.Scenes.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Scenes.Common;

/// <summary>
/// The photo of a built dress-up scene, taken by its main camera: the photo button (until now bound
/// to the scene's stand-in) takes it, and the bar, the photo button and the settings button keep out
/// of the way while the framed photo settles; all but the photo button come back for the end screen.
/// </summary>
public static class PhotoForDressUp
{
    /// <param name="openPhotoFile">Opens the files the photo is written to; the disk when null.</param>
    public static PhotoInScene Add(DressUpScene scene, PhotoFileOpener? openPhotoFile = null)
    {
        var script = scene.Script;
        var cameraButton = script.cameraButton.RequireComponent<Button>();
        cameraButton.OnClick.Clear();
        var settings = scene.Settings.OpenButton.Object;
        SceneObject[] hide = [script.cameraButton, script.backBar, settings];
        return PhotoBuilder.Add(new SceneKit(scene.Camera.World), scene.Camera, new PhotoOptions(hide, cameraButton, settings, OpenPhotoFile: openPhotoFile));
    }
}

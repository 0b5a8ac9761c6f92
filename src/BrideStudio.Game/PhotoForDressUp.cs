using System.Numerics;
using BrideStudio.Game.Capture;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game;

/// <summary>
/// The photo of a built dress-up scene, taken by a camera of its own framed close on the bride, head
/// to feet, so that she fills the photo: the photo button (until now bound
/// to the scene's stand-in) takes it, and the bar, the photo button and the settings button keep out
/// of the way while the framed photo settles; all but the photo button come back for the end screen.
/// The photo shows her eyes open, whenever the press comes.
/// </summary>
public static class PhotoForDressUp
{

    /// <param name="openPhotoFile">Opens the files the photo is written to; the disk when null.</param>
    public static PhotoInScene Add(DressUpScene scene, PhotoFileOpener? openPhotoFile = null)
    {
        var script = scene.Script;
        var cameraButton = script.cameraButton.RequireComponent<Button>();
        cameraButton.OnClick.Clear();
        var settings = scene.SettingsButton.Object;
        SceneObject[] hide = [script.cameraButton, script.backBar, settings];
        var kit = new SceneKit(scene.Camera.World);
        var camera = PhotoBuilder.CaptureCamera(kit, ModelLayers.PhotoView, ModelLayers.PhotoViewSize, ShellKit.FadeColor);
        var photo = PhotoBuilder.Add(kit, camera,
            new PhotoOptions(hide, cameraButton, settings, DressUpScript.FullViewSize, OpenPhotoFile: openPhotoFile));
        // A blink at the press never closes her eyes in the photo.
        var lids = scene.Camera.World.FindAll<EyeScript>(includeInactive: true);
        photo.Capture.beforeCapture = () => lids.ForEach(l => l.OpenNow());
        return photo;
    }
}

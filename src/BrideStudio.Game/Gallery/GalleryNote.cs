using System.Collections;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

/// <summary>A short message along the top of the gallery: what an action did, or why it could not.</summary>
public sealed class GalleryNote : Behaviour
{
    public Text? text;
    public Color doneColor = Color.FromHex("#fff8e7");
    public Color problemColor = Color.FromHex("#ffd2d2");
    public float seconds = 4f;

    private Routine? _hiding;

    /// <summary>The text on show, or null while the note is hidden.</summary>
    public string? Showing => Object.ActiveSelf ? text?.Value : null;

    public void Show(string message, bool problem)
    {
        Object.SetActive(true);
        if (text is not null)
        {
            text.Value = message;
            text.Color = problem ? problemColor : doneColor;
        }
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideAfter());
    }

    private IEnumerator HideAfter()
    {
        yield return new WaitRealSeconds(seconds);
        Object.SetActive(false);
    }
}

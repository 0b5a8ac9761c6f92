using System.Collections;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// A short note over the scene about the player's photos: that one was saved, or what an action in
/// the gallery did, or a clear message when it could not be done.
/// </summary>
public sealed class PhotoNote : Behaviour
{
    public Text? text;
    public Color savedColor = Color.FromHex("#fff8e7");
    public Color problemColor = Color.FromHex("#ffd2d2");
    public float savedSeconds = 2.5f;
    public float problemSeconds = 5f;

    private Routine? _hiding;

    /// <summary>The text on show, or null while the note is hidden.</summary>
    public string? Showing => Object.ActiveSelf ? text?.Value : null;

    public void Show(string message, bool problem)
    {
        Object.SetActive(true);
        if (text is not null)
        {
            text.Value = message;
            text.Color = problem ? problemColor : savedColor;
        }
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideAfter(problem ? problemSeconds : savedSeconds));
    }

    // Real time: the note must go away even if something pauses the game meanwhile.
    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        Object.SetActive(false);
    }
}

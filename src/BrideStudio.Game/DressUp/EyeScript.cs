using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Makes the model blink: the closed-eyelid picture shows for a quarter second at random intervals,
/// and what makes up her open eyes (their lashes, liners and lenses) goes while it does.
/// </summary>
public sealed class EyeScript : Behaviour
{
    private const float ClosedSeconds = 0.25f;

    public float minDelay;
    public float maxDelay;
    public bool IsSpriteRendererBased;
    public bool IsImageBased;

    /// <summary>Her open eyes and what she wears on them; hidden while the lids are closed, so no lash shows past a lid.</summary>
    public SceneObject? openEyes;

    /// <summary>Whether the lids are closed now.</summary>
    public bool IsClosed { get; private set; }

    protected override void Start() => OpenEyeLid();

    public void OpenEyeLid()
    {
        ShowLid(false);
        Invoke(nameof(CloseEyeLid), World.Random.Range(minDelay, maxDelay));
    }

    public void CloseEyeLid()
    {
        ShowLid(true);
        Invoke(nameof(OpenEyeLid), ClosedSeconds);
    }

    /// <summary>Opens her eyes at once if they are closed; the blinking goes on from there.</summary>
    public void OpenNow()
    {
        if (!IsClosed) return;
        CancelInvoke(nameof(OpenEyeLid));
        OpenEyeLid();
    }

    private void ShowLid(bool shown)
    {
        if (IsSpriteRendererBased)
        {
            if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = shown;
        }
        else if (IsImageBased && GetComponent<Image>() is { } image)
        {
            image.Enabled = shown;
        }
        else
        {
            return;
        }
        IsClosed = shown;
        openEyes?.SetActive(!shown);
    }
}

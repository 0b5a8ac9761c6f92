using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>Makes the model blink: the closed-eyelid picture shows for a quarter second at random intervals.</summary>
public sealed class EyeScript : Behaviour
{
    private const float ClosedSeconds = 0.25f;

    public float minDelay;
    public float maxDelay;
    public bool IsSpriteRendererBased;
    public bool IsImageBased;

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
    }
}

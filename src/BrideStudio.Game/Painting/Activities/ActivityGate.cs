using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Opens and closes a painting activity with its category: the tools (and anything else shown
/// only then) appear, and the canvas takes strokes and is drawn, only while the category is open,
/// so a bride whose face was never washed does not carry the dirt into her photo.
/// </summary>
public sealed class ActivityGate : Behaviour
{
    public Func<bool> isOpen = () => false;
    public MyMasking? canvas;
    public List<SceneObject> shownWhileOpen = new();

    public bool open;

    protected override void Start() => Apply(isOpen());

    protected override void Update()
    {
        var now = isOpen();
        if (now != open) Apply(now);
    }

    private void Apply(bool value)
    {
        open = value;
        if (canvas is not null)
        {
            canvas.stopTouch = !value;
            if (canvas.Object.GetComponent<MeshRenderer>() is { } drawn) drawn.Enabled = value;
        }
        foreach (var obj in shownWhileOpen) obj.SetActive(value);
    }
}

using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The name of the category button under the mouse, on a small label beside it, as desktop players
/// expect of a button that shows only an icon. It sits on an object that stays active and shows or
/// hides its label; the label catches no presses.
/// </summary>
public sealed class CategoryTooltip : Behaviour
{
    public SceneObject? panel;
    public Text? label;

    /// <summary>How far right of the button's centre the label's centre sits, in canvas units.</summary>
    public float offset = 165;

    private readonly Dictionary<Selectable, string> _names = new();

    public void Add(Selectable button, string name) => _names[button] = name;

    protected override void Update()
    {
        if (panel is null) return;
        var control = World.Ui.ControlAt(World.Input.PointerPosition);
        if (control is null || !control.IsActiveAndEnabled || !_names.TryGetValue(control, out var name))
        {
            panel.SetActive(false);
            return;
        }
        if (label is not null) label.Value = name;
        // Canvas units start at the bottom left; the label is placed in its holder's own space.
        var at = ((RectTransform)control.Object.Transform).CanvasCenter + new Vector2(offset, 0);
        if (Object.Transform is not RectTransform holder || !holder.TryCanvasToLocal(at, out var local)) return;
        panel.Transform.LocalPosition = new Vector3(local, 0);
        panel.SetActive(true);
    }
}

using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Physics;

/// <summary>A 2D collider of a scene object.</summary>
public abstract class Collider2D : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; }
}

using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Kit;

/// <summary>Tumbles a holder of light flares slowly about its own axes.</summary>
public sealed class RotateFlareHolder : Behaviour
{
    protected override void Update()
    {
        var t = Time.DeltaTime;
        Transform.RotateAboutOwnAxis(Vector3.UnitY, -60 * t);
        Transform.RotateAboutOwnAxis(Vector3.UnitX, -30 * t);
        Transform.RotateAboutOwnAxis(Vector3.UnitZ, -12 * t);
    }
}

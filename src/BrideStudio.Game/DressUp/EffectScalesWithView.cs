using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Keeps a particle effect the same size on screen whatever the camera's zoom: the framings go from
/// the whole bride down to her lips, and sparkles sized for one would be specks or blots in the other.
/// </summary>
public sealed class EffectScalesWithView : Behaviour
{
    /// <summary>The camera size at which the effect has its own sizes and speeds.</summary>
    public float referenceSize = 5f;

    public Camera view = null!;

    private ParticleEffect _effect = null!;
    private float _startSize;
    private float _endSize;
    private float _minSpeed;
    private float _maxSpeed;
    private float _gravity;

    protected override void Awake()
    {
        _effect = Object.RequireComponent<ParticleEffect>();
        _startSize = _effect.StartSize;
        _endSize = _effect.EndSize;
        _minSpeed = _effect.MinSpeed;
        _maxSpeed = _effect.MaxSpeed;
        _gravity = _effect.Gravity;
    }

    protected override void Update()
    {
        var k = view.OrthographicSize / referenceSize;
        _effect.StartSize = _startSize * k;
        _effect.EndSize = _endSize * k;
        _effect.MinSpeed = _minSpeed * k;
        _effect.MaxSpeed = _maxSpeed * k;
        _effect.Gravity = _gravity * k;
    }
}

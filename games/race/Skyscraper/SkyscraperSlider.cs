using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The crane's trolley: it runs back and forth along the jib at a steady rate, turning at either end, at all times. It drives
/// the hook's kinematic body by velocity, so that a house let go keeps the trolley's motion.
/// </summary>
public sealed class SkyscraperSlider : Component
{
    /// <summary>How far the trolley runs either way from the middle of the jib, in site units.</summary>
    public const float Reach = 321;

    /// <summary>The trolley, whose x runs along the jib.</summary>
    public required Node sliderRt { get; init; }

    /// <summary>The hook's body on the trolley.</summary>
    public required Body hookBody { get; init; }

    /// <summary>The trolley's rate, site units a second.</summary>
    public float speed = 200;

    /// <summary>The signed current rate: positive towards +x.</summary>
    public float _speed;

    protected override void Awake() => _speed = speed;

    protected override void FixedUpdate()
    {
        float x = sliderRt.X;
        if (x >= Reach)
            _speed = -speed;
        else if (x <= -Reach)
            _speed = speed;
        hookBody.Velocity = WorldVelocity;
    }

    /// <summary>The trolley's velocity in world units a second, for the house it lets go.</summary>
    public Vector2 WorldVelocity
    {
        get
        {
            var parent = sliderRt.Parent!;
            var along = parent.ToWorld(Vector2.UnitX) - parent.ToWorld(Vector2.Zero);
            return along * _speed;
        }
    }
}

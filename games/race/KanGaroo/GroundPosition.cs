using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// A side's scroller: the kangaroos and their course ride on it. After each leap its target moves back by half the leap,
/// and it glides there a quarter of the remaining way each physics step, reporting when it has arrived.
/// </summary>
public sealed class GroundPosition : Component
{
    /// <summary>The part of the remaining way covered each physics step.</summary>
    public const float Glide = 0.25f;

    /// <summary>Within this distance of its target (world units) the scroller counts as arrived.</summary>
    public const float ArriveDistance = 0.05f;

    /// <summary>Where the scroller glides to; the template's position at first.</summary>
    public Vector2 targetPos;

    public bool hasAddDistance;

    public event Action? OnMapMoveBefor;
    public event Action? OnMapMoveEnd;

    protected override void Awake() => targetPos = Node.Position;

    public void AddXDistance(float x)
    {
        targetPos.X += x;
        hasAddDistance = true;
        OnMapMoveBefor?.Invoke();
    }

    protected override void FixedUpdate()
    {
        Node.Position += (targetPos - Node.Position) * Glide;
        if (hasAddDistance && MathF.Abs(Node.Position.X - targetPos.X) < ArriveDistance)
        {
            hasAddDistance = false;
            OnMapMoveEnd?.Invoke();
        }
    }
}

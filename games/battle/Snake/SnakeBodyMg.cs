using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// A part of a snake, a body segment or (derived) its head: it glides toward the target it was given at the last step, and
/// jumps onto it when it is far, which carries it across the board's wrap at once.
/// </summary>
public class SnakeBodyMg : Component
{
    /// <summary>A target this far or farther is a jump, not a glide, in box units.</summary>
    public const float JumpDistance = 200;

    /// <summary>Seconds a new part takes to grow from nothing.</summary>
    public const float PopSeconds = 0.2f;

    /// <summary>The target that means none yet.</summary>
    public static readonly Vector2 NoTarget = new(10000, 10000);

    /// <summary>The part: position, rotation and scale.</summary>
    public Node bodyRt => Node;

    public required Sprite bodyImg { get; init; }
    public required Picture imgSprRed { get; init; }
    public required Picture imgSprBlue { get; init; }

    public bool isRed;

    /// <summary>Where the part is heading.</summary>
    public Vector2 tragetPoint = NoTarget;

    /// <summary>The margin beyond the board's edge at which positions wrap, in box units.</summary>
    public int offHide = 70;

    /// <summary>This frame's glide distance.</summary>
    public float framSpeed;

    /// <summary>The game's manager.</summary>
    protected static SnakeGameMg Game => SnakeGameMg.Instance ?? throw new InvalidOperationException("No snake duel is running.");

    /// <summary>Puts a new part at a point of the play box, growing from nothing, in its side's look.</summary>
    public void InitBody(Vector2 point, bool red)
    {
        bodyRt.Position = point;
        bodyRt.Scale = Vector2.Zero;
        if (bodyRt.Parent != Game.gameBoxRt)
            Game.gameBoxRt.Add(bodyRt);
        bodyRt.ScaleTo(1, PopSeconds).WithEase(Ease.OutBack);
        isRed = red;
        bodyImg.Picture = red ? imgSprRed : imgSprBlue;
    }

    /// <summary>Sets the target, wrapped: past the margin beyond one edge it moves to the margin beyond the opposite one.</summary>
    public void UpdateTragetPoint(Vector2 v2)
    {
        var size = Game.GetViewSize;
        float w = size.X / 2 + offHide,
            h = size.Y / 2 + offHide;
        if (v2.X < -w)
            v2.X = w;
        else if (v2.X > w)
            v2.X = -w;
        if (v2.Y < -h)
            v2.Y = h;
        else if (v2.Y > h)
            v2.Y = -h;
        tragetPoint = v2;
    }

    protected override void Update() => LeapUpdatePoint();

    /// <summary>Glides one step's length per step time toward the target; jumps when it is far or within this frame's glide.</summary>
    public void LeapUpdatePoint()
    {
        if (tragetPoint == NoTarget || SnakeGameMg.Instance is not { } game)
            return;
        framSpeed = Time.DeltaTime * game.bodyOffset / game.moveRunTime;
        var at = bodyRt.Position;
        float distance = Vector2.Distance(at, tragetPoint);
        if (distance > JumpDistance || distance < framSpeed)
            bodyRt.Position = tragetPoint;
        else
            bodyRt.Position = at + (tragetPoint - at) / distance * framSpeed;
    }
}

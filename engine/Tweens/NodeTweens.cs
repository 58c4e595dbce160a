using System.Numerics;

namespace Halfsies.Engine;

/// <summary>Tweens of a node's transform and look. Each is owned by the node and dies with it.</summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        NodeTween(node, seconds, () => node.Position, v => node.Position = v, to);

    /// <summary>Moves the anchored position by <paramref name="by"/> from wherever it is when the tween starts.</summary>
    public static Tween MoveBy(this Node node, Vector2 by, float seconds) =>
        new PropertyTween<Vector2>(
            TweenRunner.Of(node),
            null,
            node,
            node,
            seconds,
            () => node.Position,
            v => node.Position = v,
            Lerps.Vector
        )
        {
            EndFromStart = start => start + by,
        };

    /// <summary>Turns to an angle in degrees: the shorter way round, or with <paramref name="shortest"/> cleared through every degree between.</summary>
    public static Tween TurnTo(this Node node, float degrees, float seconds, bool shortest = true) =>
        new PropertyTween<float>(TweenRunner.Of(node), null, node, node, seconds, () => node.Rotation, v => node.Rotation = v, Lerps.Float)
        {
            EndFromStart = start => shortest ? start + Maths.DeltaAngle(start, degrees) : degrees,
        };

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        NodeTween(node, seconds, () => node.Scale, v => node.Scale = v, to);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to, to), seconds);

    /// <summary>Fades the node and everything below it.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        new PropertyTween<float>(TweenRunner.Of(node), null, node, node, seconds, () => node.Alpha, v => node.Alpha = v, Lerps.Float)
        {
            End = alpha,
        };

    /// <summary>Tweens a drawable's tint; owned by the drawable.</summary>
    public static Tween ColorTo(this Drawable drawable, Color to, float seconds) =>
        new PropertyTween<Color>(
            TweenRunner.Of(drawable),
            drawable,
            null,
            drawable.Node,
            seconds,
            () => drawable.Tint,
            c => drawable.Tint = c,
            Lerps.Colour
        )
        {
            End = to,
        };

    /// <summary>Knocks the anchored position by <paramref name="amount"/> and lets it swing back to rest.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">0..1: how far each swing passes the rest pose, relative to the one before.</param>
    public static Tween PunchPosition(this Node node, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        JiggleTween.Punch(node, PoseChannel.Position, seconds, amount, vibrato, elasticity);

    public static Tween PunchScale(this Node node, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        JiggleTween.Punch(node, PoseChannel.Scale, seconds, amount, vibrato, elasticity);

    /// <summary>Knocks the rotation by <paramref name="degrees"/> and lets it swing back to rest.</summary>
    public static Tween PunchRotation(this Node node, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        JiggleTween.Punch(node, PoseChannel.Rotation, seconds, new Vector2(degrees, 0), vibrato, elasticity);

    /// <summary>Shakes the anchored position around its rest pose, which it returns to at the end.</summary>
    /// <param name="strength">The largest offset on each axis.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">0..180 degrees: how far each swing strays from straight back across.</param>
    /// <param name="snapping">Keeps the offsets to whole units.</param>
    /// <param name="fadeOut">Lets the swings shrink to nothing at the end.</param>
    public static Tween ShakePosition(
        this Node node,
        float seconds,
        Vector2 strength,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true
    ) => JiggleTween.Shake(node, PoseChannel.Position, seconds, strength, vibrato, randomness, snapping, fadeOut);

    public static Tween ShakePosition(
        this Node node,
        float seconds,
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true
    ) => node.ShakePosition(seconds, new Vector2(strength, strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the rotation by up to <paramref name="degrees"/> around its rest angle.</summary>
    public static Tween ShakeRotation(
        this Node node,
        float seconds,
        float degrees,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true
    ) => JiggleTween.Shake(node, PoseChannel.Rotation, seconds, new Vector2(degrees, 0), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeScale(
        this Node node,
        float seconds,
        Vector2 strength,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true
    ) => JiggleTween.Shake(node, PoseChannel.Scale, seconds, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Kills every tween the node owns, without completing them.</summary>
    public static void KillTweens(this Node node) => node.Scene?.Tweens.Kill(node);

    static Tween NodeTween(Node node, float seconds, Func<Vector2> read, Action<Vector2> write, Vector2 to) =>
        new PropertyTween<Vector2>(TweenRunner.Of(node), null, node, node, seconds, read, write, Lerps.Vector) { End = to };
}

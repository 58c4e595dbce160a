using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>A duel's two sticks and the key map that drives them.</summary>
public sealed record DuelSticks(VariableJoystick Red, VariableJoystick Blue, KeyMap Keys);

/// <summary>The battle games' sticks, lives pills and hit splashes.</summary>
public static class BattleHud
{
    /// <summary>Width of a lives pill, in canvas units: narrow enough to sit at the screen's edge.</summary>
    public const float LivesPillWidth = 160;

    /// <summary>A fixed stick, anchored at <paramref name="anchor"/> of the screen (0..1 each way) and placed from there.</summary>
    public static VariableJoystick Stick(Side side, Vector2 anchor, Vector2 at)
    {
        var stick = (VariableJoystick)Kit.Stick(side, StickKind.Variable);
        stick.Node.Anchor = anchor;
        stick.Node.Position = at;
        return stick;
    }

    /// <summary>Where a side's pill sits on the usual duel screen: by the right edge, just off the side's end.</summary>
    public static Vector2 PillAt(Side side) => new(455, side == Side.Red ? -70 : 70);

    /// <summary>
    /// The two sticks of a duel, each centred on its side's end of the screen <paramref name="inset"/> in from the edge,
    /// and the key map that drives each with its side's direction keys.
    /// </summary>
    public static DuelSticks EdgeSticks(float inset) =>
        Keyed(Stick(Side.Red, new(0.5f, 0), new(0, inset)), Stick(Side.Blue, new(0.5f, 1), new(0, -inset)));

    /// <summary>
    /// The two sticks of a duel whose players start in the middle of their ends: red's in the bottom-left corner and blue's
    /// in the top-right, each centred <paramref name="inset"/> in from both edges, and the key map that drives them.
    /// </summary>
    public static DuelSticks CornerSticks(Vector2 inset) => Keyed(Stick(Side.Red, new(0, 0), inset), Stick(Side.Blue, new(1, 1), -inset));

    static DuelSticks Keyed(VariableJoystick red, VariableJoystick blue)
    {
        var keys = new KeyMap();
        keys.Stick(Side.Red, red.Node, KeyGroup.Direction);
        keys.Stick(Side.Blue, blue.Node, KeyGroup.Direction);
        return new(red, blue, keys);
    }

    /// <summary>Puts both pills and both sticks over the board, and the key map with them.</summary>
    public static void AddHud(Node root, Node redPill, Node bluePill, DuelSticks sticks)
    {
        root.Add(redPill);
        root.Add(bluePill);
        root.Add(sticks.Red.Node);
        root.Add(sticks.Blue.Node);
        root.Add(sticks.Keys);
    }

    /// <summary>A pill in the side's colour with a heart and the lives left, where the side's pill sits.</summary>
    public static (Node pill, Label lives) LivesPill(Side side) => LivesPill(side, PillAt(side));

    /// <summary>A pill in the side's colour with a heart and the lives left.</summary>
    public static (Node pill, Label lives) LivesPill(Side side, Vector2 at)
    {
        var (pill, lives) = Kit.ScorePill(
            side,
            at,
            KitArt.Icon(KitIcon.Heart),
            name: side == Side.Red ? "redLives" : "blueLives",
            width: LivesPillWidth,
            text: "0"
        );
        return (pill, lives);
    }

    /// <summary>A splash of the side's colour with a spray of drops, laid under the runners.</summary>
    public static Node Splash(Side side, int sortOrder)
    {
        var splash = new Node(side == Side.Red ? "bloodRed" : "bloodBlue") { SortOrder = sortOrder };
        splash.Add(BattleArt.Splash.For(side));
        splash.Add(
            new Particles
            {
                Looping = false,
                Burst = 12,
                Lifetime = new(0.3f, 0.55f),
                Speed = new(200, 420),
                Drag = 3,
                StartSize = new(12, 22),
                Shape = ParticleShape.Circle,
                Tint = PlayerPalette.Base(side),
            }
        );
        splash.Add(new SplashMg());
        return splash;
    }

    /// <summary>
    /// Lays a mark (a splash, a splat) at a point of the play box; it goes after <paramref name="seconds"/>, or with its owner.
    /// </summary>
    public static Node LayMark(Component owner, Node box, Node mark, Vector2 at, float seconds)
    {
        mark.Position = at;
        box.Add(mark);
        owner.After(
            seconds,
            () =>
            {
                if (!mark.IsDestroyed)
                    mark.Destroy();
            }
        );
        return mark;
    }
}

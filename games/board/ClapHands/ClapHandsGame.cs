using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Slap hands' template: a wooden table seen from above, red's hand reaching in from below and blue's from above, each
/// side's half of the screen its tap area, and the scores in the players' right-hand corners.
/// </summary>
public static class ClapHandsGame
{
    public const string Name = "ClapHandsGame";

    /// <summary>Palm heights of red's hand, in box units from the middle; blue's are mirrored.</summary>
    const float OriginY = -150,
        ReadyAttackY = -480,
        AttackY = 100;

    /// <summary>How far a pull-away carries the hand sideways, in box units.</summary>
    const float HorOffset = 600;

    /// <summary>The shadow falls down and to the right of the hand, in box units.</summary>
    static readonly Vector2 ShadowOffset = new(26, -30);

    /// <summary>The hand picture's palm lies this far above the picture's centre, in picture units.</summary>
    const float PalmAboveCentre = 520;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("table") { Size = new(1080, 1920) }).Add(ClapArt.Table);

        var hands = root.Add(new Node("hands") { Size = new(1080, 1920) });
        var redShadow = Shadow(Side.Red);
        var blueShadow = Shadow(Side.Blue);
        var (redBox, redStar, redMark) = HandBox(Side.Red);
        var (blueBox, blueStar, blueMark) = HandBox(Side.Blue);
        foreach (var n in new[] { redShadow, blueShadow, redBox, blueBox })
            hands.Add(n);
        var redHand = Hand(Side.Red, redBox, redShadow, redStar);
        var blueHand = Hand(Side.Blue, blueBox, blueShadow, blueStar);

        var redClicker = root.Add(Clicker(Side.Red));
        var blueClicker = root.Add(Clicker(Side.Blue));

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new(420, -850), facing: true);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new(-420, 850), facing: true);
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        keys.Tap(Side.Red, redClicker);
        keys.Tap(Side.Blue, blueClicker);
        root.Add(keys);

        var controller = root.Add(
            new GameController
            {
                redClicker = redClicker,
                blueClicker = blueClicker,
                redHand = redHand,
                blueHand = blueHand,
                redEffect = redMark,
                blueEffect = blueMark,
                piaClip = ClapSounds.Slap,
                piaNullClip = ClapSounds.Whoosh,
            }
        );
        root.Add(
            new ClapHandsGameMg
            {
                gameController = controller,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        return root;
    }

    static float Mirror(Side side, float y) => side == Side.Red ? y : -y;

    /// <summary>A hand, palm at the node's origin, its sleeve running off its side of the table; its star and hit mark ride on it.</summary>
    static (Node box, Node star, Node mark) HandBox(Side side)
    {
        var box = new Node(side == Side.Red ? "redHand" : "blueHand")
        {
            Position = new(0, Mirror(side, OriginY)),
            Rotation = side == Side.Red ? 0 : 180,
        };
        box.Add(new Node("art") { Position = new(0, -PalmAboveCentre) }).Add(ClapArt.Hand.For(side));
        var star = box.Add(new Node("attackPoint") { Position = new(0, -40) });
        star.Add(ClapArt.Star);
        var mark = box.Add(new Node("hitMark") { Position = new(0, 40), Active = false });
        mark.Add(ClapArt.Slap);
        return (box, star, mark);
    }

    static Node Shadow(Side side)
    {
        var shadow = new Node(side == Side.Red ? "redShadow" : "blueShadow")
        {
            Position = new Vector2(0, Mirror(side, OriginY)) + ShadowOffset,
            Rotation = side == Side.Red ? 0 : 180,
        };
        shadow.Add(new Node("art") { Position = new(0, -PalmAboveCentre) }).Add(ClapArt.HandShadow);
        return shadow;
    }

    static ClapHand Hand(Side side, Node box, Node shadow, Node star) =>
        box.Add(
            new ClapHand
            {
                isRed = side == Side.Red,
                AttackPoint = star,
                handRect = box,
                shadowRect = shadow,
                shadowOffset = ShadowOffset,
                originPos = new(0, Mirror(side, OriginY)),
                readyAttackPos = new(0, Mirror(side, ReadyAttackY)),
                attackPos = new(0, Mirror(side, AttackY)),
                horOffset = HorOffset,
            }
        );

    /// <summary>A side's tap area: its whole half of the screen.</summary>
    static Node Clicker(Side side)
    {
        var clicker = new Node(side == Side.Red ? "redClicker" : "blueClicker") { Hittable = true };
        if (side == Side.Red)
            clicker.Stretch(top: Scene.CanvasHeight / 2);
        else
            clicker.Stretch(bottom: Scene.CanvasHeight / 2);
        clicker.Add(new ClapClicker());
        return clicker;
    }
}

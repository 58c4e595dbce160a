using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The crumbling floor's template: ten by nineteen pale stone tiles over darkness, walls exactly at the floor's edge, red's
/// runner below and blue's above, a stick for each at the middle of its edge and both lives at the right edge.
/// </summary>
public static class BrickGame
{
    public const string Name = "BrickGame";

    /// <summary>Where the runners start, above and below the middle, in box units.</summary>
    const float StartY = 520;

    /// <summary>The runner's solid circle: small, since any touch of a hole swallows it, in box units.</summary>
    const float RunnerRadius = 20;

    /// <summary>The sticks' centres from their edges, in canvas units.</summary>
    const float StickInset = 170;

    const int FloorOrder = -50,
        SplashOrder = 5,
        RunnerOrder = 10;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var gameBox = root.Add(new Node("gameBox"));
        gameBox.Stretch();
        gameBox.Add(new Node("abyss") { Size = new(1080, 1920), SortOrder = FloorOrder - 1 }).Add(BrickArt.Abyss);
        var floor = gameBox.Add(new Node("brickBox") { SortOrder = FloorOrder });
        // Walls exactly at the floor's edge: a margin off the floor would be safe for ever.
        BattleWalls.AddAround(gameBox, "Wall", new(BrickGameMg.Columns * BrickGameMg.BrickSize, BrickGameMg.Rows * BrickGameMg.BrickSize));

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Runner(Side.Red, new(0, -StartY), sticks.Red);
        var blue = Runner(Side.Blue, new(0, StartY), sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new BrickGameMg
            {
                brickBoxRt = floor,
                brickPrefab = Brick,
                gameBoxRt = gameBox,
                bloodPrefabGoList = [() => BattleHud.Splash(Side.Red, SplashOrder), () => BattleHud.Splash(Side.Blue, SplashOrder)],
                mBrickRoleMgRed = red,
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A tile of the floor: a trigger that the runners stand on.</summary>
    static BrickItemMg Brick()
    {
        var brick = new Node("brickItem") { Size = new(BrickGameMg.BrickSize, BrickGameMg.BrickSize) };
        var sprite = brick.Add(BrickArt.Tile);
        sprite.Tint = BrickArt.Whole;
        brick.Add(new BoxCollider(new(BrickGameMg.BrickSize - 4, BrickGameMg.BrickSize - 4)) { IsTrigger = true });
        return brick.Add(
            new BrickItemMg
            {
                brickRt = brick,
                brickImg = sprite,
                crumbleClip = BrickSounds.Crumble,
            }
        );
    }

    static BrickRoleMg Runner(Side side, Vector2 at, VariableJoystick stick)
    {
        var parts = RunnerParts.Build(side, at, side == Side.Red ? 0 : 180, BrickArt.Look, RunnerRadius, RunnerOrder);
        // A runner standing still must still fall when its brick goes.
        parts.Body.CanSleep = false;
        return parts.Root.Add(
            new BrickRoleMg
            {
                roleBoxRt = parts.Root,
                roleRb2d = parts.Body,
                roleAniRt = parts.Sprite,
                isRed = side == Side.Red,
                dieBoxRt = parts.Fallen,
                joystickMove = stick,
                animator = parts.Animator,
                fallClip = BrickSounds.Fall,
            }
        );
    }
}

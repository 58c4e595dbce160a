using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The black hole game's template: a town park from above, walled at the screen's edges, strewn with strollers, sheep, stones,
/// gold, flower beds, two cars and a ball; red's hole below and blue's above, a stick for each at its edge and both scores
/// at the right edge.
/// </summary>
public static class BlackHoleGame
{
    public const string Name = "BlackHoleGame";

    /// <summary>Where the holes start, above and below the middle, in box units.</summary>
    const float StartY = 600;

    /// <summary>A hole's scale before its first swallow: one power's fill plus the base.</summary>
    const float StartScale = 1f / 30 + BlackHoleBoxMg.ScaleBase;

    /// <summary>The hole's trigger at scale 1, and the items' colliders, in box units.</summary>
    const float HoleRadius = 180,
        ItemRadius = 40,
        BedRadius = 60,
        CarRadius = 70;

    /// <summary>The sticks' centres from their edges, in canvas units.</summary>
    const float StickInset = 170;

    /// <summary>Seconds of a stroller's stride, and how far its feet swing, in box units.</summary>
    const float StrideSeconds = 0.3f,
        Stride = 12;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        // The park lies outside the box, since the holes are reordered to the box's first places.
        root.Add(new Node("park") { Size = BattleWalls.BoardSize }).Add(BlackHoleArt.Park);
        var gameBox = root.Add(new Node("gameBox") { Size = BattleWalls.BoardSize });
        BattleWalls.AddAround(gameBox, "Wall");

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Hole(Side.Red, new(0, -StartY), sticks.Red);
        var blue = Hole(Side.Blue, new(0, StartY), sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redScore) = Kit.ScorePill(
            Side.Red,
            BattleHud.PillAt(Side.Red),
            KitArt.Icon(KitIcon.Star),
            width: BattleHud.LivesPillWidth
        );
        var (bluePill, blueScore) = Kit.ScorePill(
            Side.Blue,
            BattleHud.PillAt(Side.Blue),
            KitArt.Icon(KitIcon.Star),
            width: BattleHud.LivesPillWidth
        );
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new BlackHoleGameMg
            {
                gameBoxRt = gameBox,
                itemPrefabList =
                [
                    Person,
                    Sheep,
                    () => Still(EBlackHoleElType.stone, BlackHoleArt.Stone, ItemRadius),
                    () => Still(EBlackHoleElType.gold, BlackHoleArt.Gold, ItemRadius),
                    () => Still(EBlackHoleElType.parterre, BlackHoleArt.Parterre, BedRadius),
                    () => Still(EBlackHoleElType.car1, BlackHoleArt.Car1, CarRadius),
                    () => Still(EBlackHoleElType.car2, BlackHoleArt.Car2, CarRadius),
                    () => Still(EBlackHoleElType.ball, BlackHoleArt.Ball, ItemRadius),
                ],
                mBlackHoleList = [red, blue],
                audioClips = BlackHoleSounds.All,
                bloodPrefabGo = () => BattleHud.Splash(Side.Red, 0),
                Keys = sticks.Keys,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
            }
        );
        return root;
    }

    static BlackHoleBoxMg Hole(Side side, Vector2 at, Joystick stick)
    {
        bool isRed = side == Side.Red;
        var hole = new Node(isRed ? "holeRed" : "holeBlue")
        {
            Position = at,
            Rotation = isRed ? 0 : 180,
            Scale = new(StartScale),
        };
        hole.Add(new Node("ringBack")).Add(BlackHoleArt.RingBack);
        hole.Add(new Node("disc")).Add(BlackHoleArt.Hole);
        var ringRt = hole.Add(new Node("ring"));
        var ring = ringRt.Add(BlackHoleArt.Ring.For(side));
        ring.Mode = SpriteMode.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 1f / 30;
        hole.Add(new CircleCollider(HoleRadius) { IsTrigger = true });
        hole.Add(Body.Kinematic());
        return hole.Add(
            new BlackHoleBoxMg
            {
                boxRt = hole,
                tipsImg = ring,
                tipsImgRt = ringRt,
                isRed = isRed,
                joystickMove = stick,
            }
        );
    }

    /// <summary>An item that stands where it is put: a trigger the holes take.</summary>
    static BlackHoleElMg Still(EBlackHoleElType type, Picture picture, float radius)
    {
        var item = new Node(type + "_item");
        item.Add(new Node("sprite") { Rotation = 0 }).Add(picture);
        item.Add(new CircleCollider(radius) { IsTrigger = true });
        return item.Add(new BlackHoleElMg { elType = type });
    }

    /// <summary>A stroller in one of four shirts, who runs from near holes.</summary>
    static BlackHoleElMg Person()
    {
        var (item, sprite, body) = Runner(EBlackHoleElType.role);
        sprite.Add(new Node("footL") { Position = new(-14, 0) }).Add(BlackHoleArt.Foot);
        sprite.Add(new Node("footR") { Position = new(14, 0) }).Add(BlackHoleArt.Foot);
        sprite.Add(new Node("shirt")).Add(BlackHoleArt.Shirt);
        sprite.Add(new Node("head") { Position = new(0, -2) }).Add(BlackHoleArt.Head);
        var animator = sprite.Add(new Animator());
        for (int i = 0; i < MoveRole.RunStates.Length; i++)
            animator.Add(RunClip(MoveRole.RunStates[i], BlackHoleArt.Shirts[i]));
        return item.Add(
            new MoveRole
            {
                elType = EBlackHoleElType.role,
                roleBoxRt = item,
                roleRb2d = body,
                roleAniRt = sprite,
                animator = animator,
            }
        );
    }

    static BlackHoleElMg Sheep()
    {
        var (item, sprite, body) = Runner(EBlackHoleElType.sheep);
        sprite.Add(new Node("wool")).Add(BlackHoleArt.Sheep);
        return item.Add(
            new MoveRole
            {
                elType = EBlackHoleElType.sheep,
                roleBoxRt = item,
                roleRb2d = body,
                roleAniRt = sprite,
            }
        );
    }

    static (Node item, Node sprite, Body body) Runner(EBlackHoleElType type)
    {
        var item = new Node(type + "_item");
        if (type == EBlackHoleElType.role)
            item.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(BlackHoleArt.Shadow);
        var sprite = item.Add(new Node("roleAni") { Rotation = 90 });
        item.Add(new CircleCollider(ItemRadius));
        var body = item.Add(Body.TopDown());
        body.FixedRotation = true;
        return (item, sprite, body);
    }

    /// <summary>A stroller's run cycle in one shirt colour: the feet swing and the shirt keeps its colour.</summary>
    static AnimationClip RunClip(string name, Color shirt)
    {
        float half = StrideSeconds / 2;
        return new AnimationClip(name, StrideSeconds, loop: true)
        {
            Track.Position("footL", (0, new(-14, Stride)), (half, new(-14, -Stride)), (StrideSeconds, new(-14, Stride))),
            Track.Position("footR", (0, new(14, -Stride)), (half, new(14, Stride)), (StrideSeconds, new(14, -Stride))),
            Track.Tint("shirt", (0, shirt), (StrideSeconds, shirt)),
        };
    }
}

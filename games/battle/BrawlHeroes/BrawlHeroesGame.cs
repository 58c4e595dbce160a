using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// The brawl's template: a torch-lit arena of flagstones seen from above, walled just inside its stone rim and set in a dark
/// surround; red's hero starts low on the left and blue's high on the right, each circled by its blade. Each side's stick and
/// lives sit in the surround at its own end, so that no hero walks under them and no blade sweeps past the screen's sides.
/// </summary>
public static class BrawlHeroesGame
{
    public const string Name = "BrawlHeroesGame";

    /// <summary>The hero's solid circle, in box units.</summary>
    public const float RoleRadius = 55;

    /// <summary>What slows a hero once nothing drives it: a corpse slides to a stop.</summary>
    public const float RoleDrag = 4;

    /// <summary>The blade's trigger along its node's +x: from its inner to its outer end, and its width, in box units.</summary>
    public const float BladeFrom = 70,
        BladeTo = 250,
        BladeWidth = 40;

    /// <summary>The power-up's trigger, in box units.</summary>
    public const float PropRadius = 50;

    /// <summary>The field inside the stone rim, where the walls stand.</summary>
    public static readonly Vector2 FieldSize = new(980, 1820);

    /// <summary>
    /// The arena's scale on the screen: small enough that a blade's tip, its hero against a side wall, stays on the screen,
    /// and that the ends leave room for the sticks.
    /// </summary>
    public const float FieldScale = 0.76f;

    /// <summary>The sticks' centres from the middle of their edge, in canvas units: within the surround.</summary>
    public const float StickInset = 135;

    /// <summary>Red's lives pill in the surround at the bottom right, beside its stick; blue's at the top right.</summary>
    public static readonly Vector2 PillAt = new(380, -825);

    /// <summary>The torches on the rim, in box units: clear of the exit button and the pills in the middle.</summary>
    static readonly Vector2[] TorchAt =
    [
        new(-505, 300),
        new(-505, -300),
        new(-505, 780),
        new(-505, -780),
        new(505, 300),
        new(505, -300),
        new(505, 780),
        new(505, -780),
    ];

    /// <summary>The pale arc the blade's outer part sweeps: how long it lingers, and how broad it starts, in box units.</summary>
    const float SwooshSeconds = 0.12f,
        SwooshWidth = 70;

    /// <summary>Seconds of a flame's flicker.</summary>
    const float FlickerSeconds = 0.5f;

    /// <summary>Draw order within the arena.</summary>
    public const int GroundOrder = -100,
        TorchOrder = -20,
        PropOrder = 0,
        BladeOrder = 5,
        RoleOrder = 10,
        EffectOrder = 30;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("surround") { Size = BattleWalls.BoardSize }).Add(BrawlHeroesArt.Surround);
        var gameBox = root.Add(new Node("gameBox") { Scale = new(FieldScale) });
        gameBox.Stretch();
        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = BattleWalls.BoardSize }).Add(BrawlHeroesArt.Ground);
        BattleWalls.AddAround(gameBox, "Wall", FieldSize);
        for (int i = 0; i < TorchAt.Length; i++)
            gameBox.Add(Torch(TorchAt[i], i * FlickerSeconds / TorchAt.Length));

        var redStick = BattleHud.Stick(Side.Red, new(0.5f, 0), new(0, StickInset));
        var blueStick = BattleHud.Stick(Side.Blue, new(0.5f, 1), new(0, -StickInset));
        var red = Hero(Side.Red, redStick, gameBox);
        var blue = Hero(Side.Blue, blueStick, gameBox);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red, PillAt);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue, PillAt * new Vector2(1, -1));
        root.Add(redPill);
        root.Add(bluePill);
        root.Add(redStick.Node);
        root.Add(blueStick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redStick.Node, KeyGroup.Direction);
        keys.Stick(Side.Blue, blueStick.Node, KeyGroup.Direction);
        root.Add(keys);

        root.Add(
            new EscapeGameMg
            {
                gameBoxRt = gameBox,
                mRedRoleMg = red,
                mBlueRoleMg = blue,
                clipList = BrawlHeroesSounds.All,
                PropPrefab = Prop,
                Keys = keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A hero in the arena: the shared runner's parts with a cape and a gravestone, and its blade beside it.</summary>
    static EscapeRoleMg Hero(Side side, Joystick stick, Node box)
    {
        bool isRed = side == Side.Red;
        var start = isRed ? EscapeRoleMg.RedStart : -EscapeRoleMg.RedStart;
        var parts = RunnerParts.Build(side, start, isRed ? 0 : 180, BrawlHeroesArt.Look, RoleRadius, RoleOrder);
        parts.Body.Drag = RoleDrag;
        var blade = Blade(side, start);
        box.Add(parts.Root);
        box.Add(blade.Node);
        var hero = parts.Root.Add(
            new EscapeRoleMg
            {
                isRed = isRed,
                roleAniRt = parts.Sprite,
                roleRb2d = parts.Body,
                mKnowMg = blade,
                dieBoxRt = parts.Fallen,
                joystickMove = stick,
                animator = parts.Animator,
            }
        );
        parts.Root.Add(new BrawlBoostMg { role = hero, glow = blade.Node.Find("glow")! });
        parts.Root.Add(new BrawlFaceMg { face = parts.Face, wince = parts.Wince });
        return hero;
    }

    /// <summary>
    /// A blade on a body of its own that follows its hero and turns about the hero's centre, so that it turns without
    /// reshaping the hero's body; drawn under both heroes, so that its grip disappears into its hero's hand. Its looks are
    /// the plain blade and red's six skins.
    /// </summary>
    static knowMg Blade(Side side, Vector2 at)
    {
        bool isRed = side == Side.Red;
        var know = new Node(isRed ? "knowRed" : "knowBlue") { Position = at, SortOrder = BladeOrder };
        var middle = new Vector2((BladeFrom + BladeTo) / 2, 0);
        know.Add(
                new Node("glow")
                {
                    Position = middle,
                    Size = new(BladeTo - BladeFrom + 40, BladeWidth + 40),
                    Active = false,
                }
            )
            .Add(Shape.Rounded(KitColors.Yellow.WithAlpha(0.55f), 40));
        know.Add(new Node("swoosh") { Position = new(BladeTo - SwooshWidth / 2, 0) })
            .Add(
                new Trail
                {
                    Time = SwooshSeconds,
                    StartWidth = SwooshWidth,
                    EndWidth = 0,
                    StartColor = Color.White.WithAlpha(0.5f),
                    EndColor = Color.White.WithAlpha(0),
                }
            );
        var looks = new List<Node>();
        var plain = know.Add(new Node("knowLook0") { Position = middle });
        plain.Add(BrawlHeroesArt.Blade.For(side));
        looks.Add(plain);
        for (int i = 0; i < BrawlHeroesArt.Skins.Count; i++)
        {
            var look = know.Add(new Node("knowLook" + (i + 1)) { Position = middle, Active = false });
            look.Add(BrawlHeroesArt.Skins[i]);
            looks.Add(look);
        }
        know.Add(new BoxCollider(new(BladeTo - BladeFrom, BladeWidth)) { IsTrigger = true, Offset = middle });
        know.Add(Body.Kinematic());
        return know.Add(new knowMg { knowGoList = looks });
    }

    /// <summary>A torch in its iron cup, its flame flickering from <paramref name="phase"/> seconds in.</summary>
    static Node Torch(Vector2 at, float phase)
    {
        var torch = new Node("torch") { Position = at, SortOrder = TorchOrder };
        torch.Add(BrawlHeroesArt.Torch);
        var flame = torch.Add(new Node("flame"));
        flame.Add(BrawlHeroesArt.Flame);
        var animator = torch.Add(new Animator());
        float s = FlickerSeconds;
        animator.Add(
            new AnimationClip("flicker", s, loop: true)
            {
                Track.Scale("flame", (0, Vector2.One), (s * 0.3f, new(1.12f, 0.9f)), (s * 0.6f, new(0.92f, 1.1f)), (s, Vector2.One)),
                Track.Rotation("flame", (0, -6), (s / 2, 6), (s, -6)),
            }
        );
        animator.Play("flicker", phase / s);
        return torch;
    }

    /// <summary>A power-up with a trigger of its own, named "prop"; a hero takes it, a blade passes over it.</summary>
    static PaintPropMg Prop()
    {
        var prop = PaintProp.Build(PropOrder, BrawlHeroesArt.PropIcons);
        prop.Node.Add(new CircleCollider(PropRadius) { IsTrigger = true });
        return prop;
    }
}

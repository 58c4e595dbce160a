using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The skyscraper race's template: two sunny building sites lying on their sides, red's in the lower half and blue's in the
/// upper, the ground at the right. Along each left edge a yellow crane runs its hook to and fro; the clock sits between them.
/// </summary>
public static class SkyscraperGame
{
    public const string Name = "SkyscraperGame";

    /// <summary>A building site's size, upright, in site units; turned, it fills its half of the screen.</summary>
    public static readonly Vector2 SiteSize = new(960, 1080);

    /// <summary>The sites' turn: anticlockwise, so that their "down" is the world's +x, the way the game's gravity pulls.</summary>
    public const float SiteTurn = 90;

    /// <summary>The collision layers of red's and blue's sites, which never touch each other.</summary>
    public const int RedLayer = 2,
        BlueLayer = 3;

    /// <summary>A house's size, hanging from its top middle, in site units.</summary>
    public static readonly Vector2 HouseSize = new(200, 142);

    /// <summary>Houses grip each other and do not bounce.</summary>
    const float HouseFriction = 0.8f;

    /// <summary>Where the hook runs, across the site's top, in site units.</summary>
    public const float HookY = 400;

    /// <summary>
    /// The foundation's top. A one-house tower's top lies about 220 under a hanging house, the fall that carries a house
    /// dropped about 96 from the middle to the middle; the floor then sinks a storey a house and keeps that top.
    /// </summary>
    public const float FloorTop = HookY - 34 - 142 - 220 - 142;

    /// <summary>The foundation block, named so that the first house rests on it as on a house.</summary>
    public static readonly Vector2 FoundationSize = new(240, 44);

    /// <summary>The ground either side of the foundation, where a house crashes, in site units.</summary>
    public static readonly Vector2 GroundSize = new(1000, 220);

    /// <summary>How far the ground picture reaches above its grass line, for the cones, in site units.</summary>
    const float GroundGrassInset = 20;

    const float JibY = 505;

    /// <summary>
    /// The jib runs from beyond the site's outer edge to this far short of the middle line, past the trolley's reach, so
    /// that the exit button between the two sites covers neither, in site units.
    /// </summary>
    const float JibOuterEnd = 500,
        JibInnerEnd = 390;

    const float PlusOneFontSize = 96;

    /// <summary>How far the hook's picture reaches under the hook's point, so that its tip meets a hanging house's roof.</summary>
    const float HookTipDrop = 36;

    /// <summary>The score pills, on the ground side of the middle line, in canvas units.</summary>
    static readonly Vector2 PillPoint = new(340, -80);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var red = Site(Side.Red);
        var blue = Site(Side.Blue);
        root.Add(red);
        root.Add(blue);

        var clock = Kit.Clock(SkyscraperGameMg.MatchSeconds);
        root.Add(clock.Node);
        var redPill = Kit.ScorePill(Side.Red, PillPoint, SkyscraperArt.Houses[0], text: "0");
        var bluePill = Kit.ScorePill(
            Side.Blue,
            new(PillPoint.X, -PillPoint.Y),
            SkyscraperArt.Houses[0].For(Side.Blue),
            facing: true,
            text: "0"
        );
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new SkyscraperGameMg
            {
                timeTxt = clock,
                tensionClip = SkyscraperSounds.Tension,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A building site, upright in its own units: sky, crane and hook, the floor with its foundation, the tower's holder.</summary>
    static Node Site(Side side)
    {
        bool isRed = side == Side.Red;
        int layer = isRed ? RedLayer : BlueLayer;
        var site = new Node(isRed ? "redSite" : "blueSite")
        {
            Position = new(0, (isRed ? -1 : 1) * Scene.CanvasHeight / 4),
            Rotation = SiteTurn,
            Size = SiteSize,
        };
        site.Add(new Node("sky") { Size = SiteSize }).Add(SkyscraperArt.Site);

        var floorBox = site.Add(new Node("floorBox") { Position = new(0, FloorTop) });
        var floor = floorBox.Add(new Node("floor"));
        var floorBody = floor.Add(Body.Kinematic());
        var ground = floor.Add(new Node("floorGround") { Position = new(0, -FoundationSize.Y - GroundSize.Y / 2) });
        // The picture's grass line meets the collider's top; its earth runs far down, as the floor sinks out of sight.
        float groundImgY = GroundSize.Y / 2 + GroundGrassInset - SkyscraperArt.Ground.Size.Y / 2;
        ground.Add(new Node("groundImg") { Position = new(0, groundImgY), Size = SkyscraperArt.Ground.Size }).Add(SkyscraperArt.Ground);
        ground.Add(new BoxCollider(GroundSize) { Layer = layer, Friction = HouseFriction });
        var foundation = floor.Add(new Node("houseBase") { Position = new(0, -FoundationSize.Y / 2) });
        foundation.Add(new Node("baseImg") { Position = new(0, -4), Size = SkyscraperArt.Foundation.Size }).Add(SkyscraperArt.Foundation);
        foundation.Add(new BoxCollider(FoundationSize) { Layer = layer, Friction = HouseFriction });

        var tower = site.Add(new Node("successBox"));

        // Red's site meets the middle line at its +x end, blue's at its -x end.
        float inward = isRed ? 1 : -1;
        site.Add(
                new Node("jib")
                {
                    Position = new(inward * (JibInnerEnd - JibOuterEnd) / 2, JibY),
                    Size = new(JibInnerEnd + JibOuterEnd, SkyscraperArt.Jib.Size.Y),
                }
            )
            .Add(SkyscraperArt.Jib);
        var slider = site.Add(new Node("slider") { Position = new(0, HookY) });
        var hookBody = slider.Add(Body.Kinematic());
        slider
            .Add(new Node("hookImg") { Position = new(0, SkyscraperArt.Hook.Size.Y / 2 - HookTipDrop), Size = SkyscraperArt.Hook.Size })
            .Add(SkyscraperArt.Hook.For(side));
        var mover = slider.Add(new SkyscraperSlider { sliderRt = slider, hookBody = hookBody });

        var houses = SkyscraperArt.Houses.Select(picture => (Func<Node>)(() => House(picture.For(side), side, layer))).ToList();
        site.Add(
            new SkyscraperFactoryMg
            {
                isRed = isRed,
                housePrefabList = houses,
                hookRd2D = hookBody,
                successBoxGo = tower,
                floorRt = floor,
                floorBody = floorBody,
                sliderRt = slider,
                mSlider = mover,
            }
        );
        return site;
    }

    /// <summary>A house, hanging from its top middle: picture, box, body, joint to the hook, crash dust.</summary>
    static Node House(Picture picture, Side side, int layer)
    {
        var house = new Node("house");
        var img = house.Add(new Node("img") { Position = new(0, -HouseSize.Y / 2), Size = picture.Size });
        img.Add(picture);
        house.Add(
            new BoxCollider(HouseSize)
            {
                Offset = new(0, -HouseSize.Y / 2),
                Layer = layer,
                Friction = HouseFriction,
                Bounciness = 0,
            }
        );
        var body = house.Add(new Body());
        var joint = house.Add(new FixedJoint());
        var dust = house.Add(new Node("dust") { Position = new(0, -HouseSize.Y) }).Add(Dust());
        house.Add(
            new SkyscraperHouseMg
            {
                fixedJoint2D = joint,
                horseImg = img,
                smokeParticleSystem = dust,
                rd2D = body,
                hourseRt = house,
                soureTxtPrefab = () => PlusOne(side),
                audioClipBoomList = SkyscraperSounds.Booms,
                audioClipsDownList = SkyscraperSounds.Drops,
            }
        );
        return house;
    }

    /// <summary>The "+1" that rises from a counted house, turned upright for its player across the sideways site.</summary>
    static Node PlusOne(Side side)
    {
        var node = new Node("soure") { Rotation = side == Side.Red ? -SiteTurn : SiteTurn };
        var label = node.Add(
            new Label("+1")
            {
                FontSize = PlusOneFontSize,
                Bold = true,
                OutlineWidth = 8,
            }
        );
        node.Size = new(200, 120);
        node.Add(new SkyscraperSoure { TextRt = node, text = label });
        return node;
    }

    static Particles Dust() =>
        new()
        {
            Looping = false,
            PlayOnEnable = false,
            Burst = 34,
            Lifetime = new(0.6f, 1f),
            Speed = new(120, 320),
            Direction = 90,
            Spread = 170,
            EmitRadius = 80,
            StartSize = new(34, 72),
            Gravity = new(0, -120),
            Tint = Color.Hex("#E9D7AE"),
        };
}

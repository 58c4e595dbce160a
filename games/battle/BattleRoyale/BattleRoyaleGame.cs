using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The duck pond's template: a teal lily pond from above, walled at the screen's edges; the ducks are made when the match is
/// set up. Each side has a stick at its edge, a hidden banner that the killer's side shows at the start, and its lives at the
/// right edge.
/// </summary>
public static class BattleRoyaleGame
{
    public const string Name = "BattleRoyaleGame";

    /// <summary>The duck's solid circle before its scale, in box units.</summary>
    const float DuckRadius = 60;

    /// <summary>The limits the start places are drawn within: low enough that every duck starts on screen.</summary>
    const float StartMaxY = 960;

    /// <summary>The sticks' centres from their edges, in canvas units.</summary>
    const float StickInset = 170;

    static readonly Vector2 BannerSize = new(900, 370);

    const int SplashOrder = -1;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        // The pond lies outside the box, since ripples become the box's first children.
        root.Add(new Node("pond") { Size = BattleWalls.BoardSize }).Add(BattleRoyaleArt.Pond);
        var gameBox = root.Add(new Node("gameBox") { Size = BattleWalls.BoardSize });
        BattleWalls.AddAround(gameBox, "Wall");

        var sticks = BattleHud.EdgeSticks(StickInset);
        var redBanner = SideBanner(Side.Red);
        var blueBanner = SideBanner(Side.Blue);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);
        root.Add(redBanner);
        root.Add(blueBanner);

        root.Add(
            new BattleRoyaleGameMg
            {
                gameBoxRt = gameBox,
                bloodPrefabGoList = [() => BattleHud.Splash(Side.Red, SplashOrder), () => BattleHud.Splash(Side.Blue, SplashOrder)],
                duckBoxPrefab = Duck,
                joystickMoveRed = sticks.Red,
                joystickMoveBlue = sticks.Blue,
                redBoxRt = redBanner,
                blueBoxRt = blueBanner,
                ripplePrefab = Ripple,
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A side's banner, its base on the side's edge and hidden beyond it until it swings in.</summary>
    static Node SideBanner(Side side)
    {
        bool isRed = side == Side.Red;
        var banner = new Node(isRed ? "redBanner" : "blueBanner")
        {
            Anchor = new(0.5f, isRed ? 0 : 1),
            Pivot = new(0.5f, isRed ? 0 : 1),
            Size = BannerSize,
            Position = new(0, isRed ? -BattleRoyaleGameMg.BannerHiddenY : BattleRoyaleGameMg.BannerHiddenY),
        };
        banner.Add(new Node("ribbon") { Size = BannerSize, Rotation = isRed ? 0 : 180 }).Add(BattleRoyaleArt.Banner.For(side));
        return banner;
    }

    static DuckBoxMg Duck()
    {
        var box = new Node("duckBox");
        var shadow = box.Add(new Node("killerShadow") { Active = false });
        shadow.Add(BattleRoyaleArt.KillerShadow);
        var ringRt = box.Add(new Node("killerRing") { Active = false });
        var ring = ringRt.Add(BattleRoyaleArt.KillRing);
        ring.Mode = SpriteMode.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 1;
        var sprite = box.Add(new Node("duckAni"));
        var picture = sprite.Add(BattleRoyaleArt.Duck);
        var collider = box.Add(new CircleCollider(DuckRadius));
        var body = box.Add(Body.TopDown());
        body.FixedRotation = true;
        return box.Add(
            new DuckBoxMg
            {
                roleBoxRt = box,
                roleAniRt = sprite,
                duckImg = picture,
                killerShadowRt = shadow,
                killerBoxImg = ring,
                killerBoxImgRt = ringRt,
                roleRb2d = body,
                circleCollider2 = collider,
                audioSource = BattleRoyaleSounds.Quack,
                duckSpr = [BattleRoyaleArt.Duck, BattleRoyaleArt.Duck.For(Side.Blue)],
                maxY = StartMaxY,
            }
        );
    }

    static duckRippleMg Ripple()
    {
        var node = new Node("ripple");
        node.Add(BattleRoyaleArt.Ripple);
        return node.Add(new duckRippleMg { rippleRt = node });
    }
}

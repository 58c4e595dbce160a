using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Mole tapping, the template: a sunny vegetable patch with twelve earth mounds in four rows. In each mound a mole hides in
/// a clipping window whose lower edge is the hole's lip; the hole's own fixed box takes the taps. Red's score is at the
/// bottom, blue's at the top, and each side has a key cursor over the whole patch.
/// </summary>
public static class WhackamoleGame
{
    public const string Name = "WhackamoleGame";

    /// <summary>
    /// The holes' columns and rows, centres in canvas units; rows from the top, so that nearer mounds draw later. The middle
    /// rows keep clear of the exit button at the left edge.
    /// </summary>
    static readonly float[] Columns = [-340, 0, 340];
    static readonly float[] Rows = [645, 255, -255, -645];

    /// <summary>The hole's tap box, in canvas units.</summary>
    static readonly Vector2 TapBox = new(300, 350);

    /// <summary>
    /// The mound's front lip, over the mole: centre from the hole's centre and size, in canvas units. The back of every mound
    /// is drawn into the ground at the holes' centres, which saves a picture a hole on every frame.
    /// </summary>
    static readonly Vector2 FrontAt = new(0, -134),
        FrontSize = new(340, 80);

    /// <summary>The lip: the lower edge of the mole's window, below the hole's centre.</summary>
    const float LipY = -132;

    /// <summary>
    /// The window is as high as the body travels, a little wider than the body, and reaches higher by the headroom so that
    /// the stars over a hit mole's cap are not cut off.
    /// </summary>
    static readonly Vector2 Window = new(260, -MouseBoxMg.DownY);

    const float Headroom = 80;

    /// <summary>The mole's picture; its bottom sits this far below the body's centre.</summary>
    static readonly Vector2 MoleSize = new(240, 320);
    const float MoleFoot = -160;

    /// <summary>Where the rise and sink effects start, and the shadow lies, from the hole's centre.</summary>
    static readonly Vector2 EffectAt = new(0, -110),
        ShadowAt = new(30, -150);

    /// <summary>
    /// Where the key cursors go, in screen units: over every hole's centre and most of its box, but never onto the exit
    /// button at the left edge, which a held action key would otherwise hold.
    /// </summary>
    static readonly Rect CursorRange = new(160, 140, 870, 1640);

    /// <summary>The trowel is drawn small, so that it covers no neighbouring mole.</summary>
    static readonly Vector2 TrowelSize = new(105, 196);

    /// <summary>The score pills' centres, in canvas units.</summary>
    const float PillY = 880,
        PillX = 380;

    /// <summary>Seconds of the first hole's breath, how much longer each next hole's is, and the blink near its end.</summary>
    const float BreathSeconds = 2.4f,
        BreathSpread = 0.13f,
        BlinkBeforeEnd = 0.4f,
        BlinkSeconds = 0.16f;

    /// <summary>The hole's first animation state: the trowel and the stars put away.</summary>
    const string RestState = "rest";

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("ground") { Size = new(1080, 1920) }).Add(WhackamoleArt.Ground);

        var patch = root.Add(new Node("patch"));
        int n = 0;
        foreach (float y in Rows)
        foreach (float x in Columns)
            patch.Add(Hole(n++, new(x, y)));

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new Vector2(PillX, -PillY));
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new Vector2(-PillX, PillY));
        // Both players read one screen, so blue's score stands upright too.
        bluePill.Rotation = 0;
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        keys.Cursor(Side.Red, range: CursorRange);
        keys.Cursor(Side.Blue, range: CursorRange);

        // The manager comes before the key map, so that the map knows from its first frame whether blue has keys.
        root.Add(
            new WhackamoleGameMg
            {
                gameBoxRt = patch,
                triggerAniPrefab = Burst,
                audioClipList = WhackamoleSounds.All,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                redPill = redPill,
                bluePill = bluePill,
                Keys = keys,
            }
        );
        root.Add(keys);
        return root;
    }

    /// <summary>A mound with its mole: back of the mound, the window with the body, the front lip, and the hit effect's props.</summary>
    static Node Hole(int index, Vector2 at)
    {
        var hole = new Node("hole" + index)
        {
            Position = at,
            Size = TapBox,
            Hittable = true,
        };

        var window = hole.Add(
            new Node("window") { Position = new(0, LipY + (Window.Y + Headroom) / 2), Size = Window + new Vector2(0, Headroom) }
        );
        window.Add(new Mask());
        var rail = window.Add(new Node("rail") { Position = new(0, -Headroom / 2), Size = Window });
        var body = rail.Add(new Node("body") { Position = new(0, MouseBoxMg.DownY), Size = MoleSize });
        var pop = body.Add(new Node("pop") { Position = new(0, MoleFoot) });
        var breath = pop.Add(new Node("breath"));
        var image = breath.Add(new Node("image") { Size = MoleSize, Pivot = new(0.5f, 0) });
        var sprite = image.Add(WhackamoleArt.Mole);
        sprite.Hittable = false;
        var lids = breath.Add(new Node("lidsBox") { Size = MoleSize, Pivot = new(0.5f, 0) });
        lids.Add(Art("lids", WhackamoleArt.MoleLids, MoleSize));
        breath.Add(Breathing(index));

        hole.Add(Art("front", WhackamoleArt.HoleFront, FrontSize)).Position = FrontAt;
        var shadow = hole.Add(Art("shadow", WhackamoleArt.MoleShadow, new(260, 80)));
        shadow.Position = ShadowAt;
        var rise = hole.Add(SoilSpray());
        var sink = hole.Add(DustPuff());
        var trowel = hole.Add(Art("trowel", WhackamoleArt.Trowel, TrowelSize));
        trowel.Active = false;
        var stars = body.Add(Art("stars", WhackamoleArt.Stars, new(240, 110)));
        stars.Active = false;

        var animator = hole.Add(new Animator());
        animator.Add(
            new AnimationClip(RestState, 0.1f) { Track.Active("trowel", (0, false)), Track.Active("window/rail/body/stars", (0, false)) }
        );
        animator.Add(HitClip());
        hole.Add(
            new MouseBoxMg
            {
                moveBoxRt = body,
                mouseImg = sprite,
                redSpr = WhackamoleArt.Mole,
                buleSpr = WhackamoleArt.Mole.For(Side.Blue),
                hitSpr = WhackamoleArt.MoleHit,
                hitBuleSpr = WhackamoleArt.MoleHit.For(Side.Blue),
                shadowGo = shadow,
                showAniGo = rise,
                hideAniGo = sink,
                animator = animator,
            }
        );
        return hole;
    }

    /// <summary>A picture on a node of its own that takes no taps, so that they reach the hole's box.</summary>
    static Node Art(string name, Picture picture, Vector2 size)
    {
        var node = new Node(name) { Size = size };
        node.Add(picture).Hittable = false;
        return node;
    }

    /// <summary>
    /// The hit: a trowel swings flat onto the mole's cap, the mole squashes, stars circle; all back at rest in 0.5 s. The hit
    /// picture is drawn wide already, and nothing here scales a picture above its size, so that each is rasterised once.
    /// </summary>
    static AnimationClip HitClip()
    {
        const string body = "window/rail/body",
            image = body + "/pop/breath/image",
            stars = body + "/stars";
        float end = MouseBoxMg.RemoveHitSeconds;
        return new AnimationClip(MouseBoxMg.HitState, end)
        {
            Track.Active("trowel", (0, true), (end, false)),
            Track.Position("trowel", (0, new(150, 260)), (0.07f, new(50, 125)), (0.25f, new(50, 125)), (0.4f, new(150, 260))),
            Track.Rotation("trowel", (0, 40), (0.07f, 95), (0.25f, 95), (0.4f, 40)),
            Track.Alpha("trowel", (0, 1), (0.3f, 1), (0.42f, 0)),
            Track.Active(stars, (0, false), (0.07f, true), (end, false)),
            Track.Position(stars, (0.07f, new(0, 70)), (0.25f, new(0, 95)), (end, new(0, 90))),
            Track.Scale(stars, (0.07f, new(0.3f)), (0.17f, Vector2.One), (end, Vector2.One)),
            Track.Alpha(stars, (0.07f, 1), (0.4f, 1), (end, 0)),
            Track.Scale(
                image,
                (0, Vector2.One),
                (0.07f, new(1, 0.7f)),
                (0.25f, new(1, 0.74f)),
                (0.35f, new(1, 0.97f)),
                (0.45f, Vector2.One)
            ),
            Track.Active(body + "/pop/breath/lidsBox", (0, false), (end, true)),
        };
    }

    /// <summary>An idle mole breathes and blinks; each hole's breath is a little longer than the last, so that they never keep step.</summary>
    static Animator Breathing(int index)
    {
        float breath = BreathSeconds + BreathSpread * index;
        float blink = breath - BlinkBeforeEnd;
        return new Animator
        {
            new AnimationClip("idle", breath, loop: true)
            {
                Track.Scale("", (0, Vector2.One), (breath / 2, new(0.98f, 0.96f)), (breath, Vector2.One)),
                Track.Alpha(
                    "lidsBox/lids",
                    (0, 0),
                    (blink, 0),
                    (blink + 0.01f, 1),
                    (blink + BlinkSeconds, 1),
                    (blink + BlinkSeconds + 0.01f, 0),
                    (breath, 0)
                ),
            },
        };
    }

    /// <summary>Clods of soil thrown up as a mole comes out.</summary>
    static Node SoilSpray()
    {
        var spray = new Node("showAni") { Position = EffectAt, Active = false };
        spray.Add(
            new Particles
            {
                Looping = false,
                Burst = 9,
                Duration = 0.1f,
                Lifetime = new(0.35f, 0.5f),
                Speed = new(350, 650),
                Direction = 90,
                Spread = 110,
                EmitRadius = 60,
                Gravity = new(0, -2200),
                StartSize = new(26, 34),
                Spin = new(-360, 360),
                Shape = ParticleShape.Picture,
                Picture = WhackamoleArt.Clod,
                Hittable = false,
            }
        );
        return spray;
    }

    /// <summary>A dust puff as a mole goes down.</summary>
    static Node DustPuff()
    {
        var puff = new Node("hideAni") { Position = EffectAt, Active = false };
        puff.Add(
            new Particles
            {
                Looping = false,
                Burst = 6,
                Duration = 0.1f,
                Lifetime = new(0.5f, 0.75f),
                Speed = new(60, 140),
                Direction = 90,
                Spread = 160,
                EmitRadius = 70,
                StartSize = new(66, 88),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Shape = ParticleShape.Picture,
                Picture = WhackamoleArt.Puff,
                Hittable = false,
            }
        );
        return puff;
    }

    /// <summary>The burst of a tap on the grass: a star that grows and a few blades of grass.</summary>
    static Node Burst()
    {
        var burst = new Node("triggerAni") { Active = false, SortOrder = 30 };
        burst.Add(Art("star", WhackamoleArt.Burst, new(120, 120)));
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 8,
                Lifetime = new(0.25f, 0.4f),
                Speed = new(200, 380),
                StartSize = new(10, 16),
                Shape = ParticleShape.Spark,
                Tint = Color.Hex("#3DD66B"),
                Hittable = false,
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }
}

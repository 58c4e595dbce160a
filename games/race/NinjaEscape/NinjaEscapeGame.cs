using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The ninja escape's template: a moonlit fortress corridor with a floor, a ceiling and a beam along the middle. Red runs
/// by the floor and blue by the ceiling, each flipping onto its own side of the beam, while the strip of scenes streams
/// at them. Lives sit in the floor and the ceiling.
/// </summary>
public static class NinjaEscapeGame
{
    public const string Name = "NinjaEscapeGame";

    /// <summary>Where the ninjas run along the corridor, in box units.</summary>
    public const float NinjaX = -300;

    /// <summary>The ninjas' parents stand off the middle by this much, so that each one's centre line is on its side of the beam.</summary>
    public const float LineOffset = 70;

    /// <summary>The ninja's contact box, in box units.</summary>
    public static readonly Vector2 NinjaSize = new(70, 100);

    /// <summary>The ninja's picture is drawn larger than its contact box, which stays forgiving.</summary>
    const float PictureScale = 1.5f;

    /// <summary>The lives pills' distance from the screen's top and bottom edges, in canvas units.</summary>
    const float PillInset = 90;

    /// <summary>Draw order.</summary>
    const int StripOrder = 0,
        NinjaOrder = 10,
        BurstOrder = 20;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("corridor") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(NinjaArt.Corridor);

        var strip = new Node("sceneStrip") { SortOrder = StripOrder };
        strip.Add(NinjaEscapeScenes.Empty());
        var scenes = strip.Add(
            new NinjaScnenMg
            {
                sceneRt = strip,
                scenePrefabList = NinjaEscapeScenes.Templates,
                runClip = NinjaSounds.Run,
            }
        );
        root.Add(strip);
        root.Add(NinjaEscapeScenes.Frame());

        var red = Ninja(Side.Red, root);
        var blue = Ninja(Side.Blue, root);

        var redPill = Kit.ScorePill(Side.Red, new(0, -Scene.CanvasHeight / 2 + PillInset), NinjaArt.Life, text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, new(0, Scene.CanvasHeight / 2 - PillInset), NinjaArt.Life, text: "0");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new NinjaEscapeGameMg
            {
                SceneMoveGo = scenes.Node,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
                RedNinja = red,
                BlueNinja = blue,
            }
        );
        return root;
    }

    /// <summary>A ninja on its base line: its contact box, and its picture (upside down for blue) with two running legs.</summary>
    static NinjaRoleBoxMg Ninja(Side side, Node root)
    {
        bool isRed = side == Side.Red;
        var parent = new Node(isRed ? "redNinja" : "blueNinja")
        {
            Position = new(NinjaX, isRed ? -LineOffset : LineOffset),
            SortOrder = NinjaOrder,
        };
        root.Add(parent);
        var box = new Node(isRed ? "redRoleBox" : "blueRoleBox")
        {
            Position = new(0, isRed ? NinjaRoleBoxMg.RedBaseY : NinjaRoleBoxMg.BlueBaseY),
            Size = NinjaSize,
        };
        box.Add(new BoxCollider(NinjaSize) { IsTrigger = true });
        box.Add(Body.Kinematic());
        parent.Add(box);

        var look = new Node("look");
        var picture = new Node("picture") { Scale = new Vector2(1, isRed ? 1 : -1) * PictureScale };
        var legBack = new Node("legBack")
        {
            Position = new(-8, -26),
            Size = new(30, 40),
            Pivot = new(0.5f, 0.9f),
        };
        legBack.Add(NinjaArt.Leg.For(side));
        var legFront = new Node("legFront")
        {
            Position = new(10, -26),
            Size = new(30, 40),
            Pivot = new(0.5f, 0.9f),
        };
        legFront.Add(NinjaArt.Leg.For(side));
        var body = new Node("body") { Position = new(0, 6), Size = new(110, 110) };
        body.Add(NinjaArt.Body.For(side));
        picture.Add(legBack);
        picture.Add(body);
        picture.Add(legFront);
        look.Add(picture);
        box.Add(look);

        string run = NinjaRoleBoxMg.AniState(ENinjaRoleAni.Run, isRed);
        string flip = NinjaRoleBoxMg.AniState(ENinjaRoleAni.Jump, isRed);
        var animator = box.Add(
            new Animator
            {
                new AnimationClip(run, 0.32f, loop: true)
                {
                    Track.Rotation("look/picture/legBack", (0, 35), (0.16f, -35), (0.32f, 35)),
                    Track.Rotation("look/picture/legFront", (0, -35), (0.16f, 35), (0.32f, -35)),
                    Track.Position(
                        "look/picture/body",
                        (0, new Vector2(0, 6)),
                        (0.08f, new Vector2(0, 12)),
                        (0.16f, new Vector2(0, 6)),
                        (0.24f, new Vector2(0, 12)),
                        (0.32f, new Vector2(0, 6))
                    ),
                    Track.Rotation("look/picture", (0, 0), (0.32f, 0)),
                },
                new AnimationClip(flip, NinjaRoleBoxMg.JumpSeconds)
                {
                    Track.Rotation("look/picture", (0, 0), (NinjaRoleBoxMg.JumpSeconds, isRed ? -360 : 360)),
                    Track.Rotation("look/picture/legBack", (0, 60)),
                    Track.Rotation("look/picture/legFront", (0, 60)),
                },
            }
        );
        var mg = box.Add(
            new NinjaRoleBoxMg
            {
                isRed = isRed,
                aniBoxRt = look,
                animator = animator,
                audioClipsList = NinjaSounds.All,
            }
        );
        mg.Hurt += () => Kit.Burst(root, parent.Position + box.Position, 180).Node.SortOrder = BurstOrder;
        return mg;
    }
}

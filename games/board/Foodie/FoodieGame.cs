/*
 * Assembles the node tree of the frog game and wires its components together; the rules of play
 * live in the components it creates. Build lays out the pond, food, frogs, score pills and keys
 * first, because the manager added last takes references to several of them. Each frog comes from
 * one method that serves both sides, with its own animator filled from Clips. The clips find their
 * targets by node path and the components find clips by name, so renaming a node or a state here
 * breaks that link.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Frog food snap, the template: a pond from above with a plate on the middle pad, red's frog on the pad below and blue's
/// on the pad above, turned to face the plate; each frog's tongue and reactions are animation states.
/// </summary>
public static class FoodieGame
{
    /// <summary>
    /// Names the root node and also the banner templates in FoodieBanner, so a change here carries
    /// over to both.
    /// </summary>
    public const string Name = "FoodieGame";

    /// <summary>The explosion's animation state.</summary>
    public const string BoomState = "boom";

    /// <summary>The frogs' centres, above and below the plate, and their mouths ahead of the centre, in canvas units.</summary>
    const float FrogY = 780,
        MouthAhead = 20;

    /// <summary>How far a tongue reaches: from the mouth to the plate.</summary>
    const float TongueReach = FrogY - MouthAhead;

    /// <summary>The food's size on the plate, in canvas units.</summary>
    const float FoodSize = 220;

    /// <summary>
    /// The tip is wider than the tongue's line, so it shows as a round blob at the end.
    /// </summary>
    const float TongueWidth = 30,
        TipSize = 54;

    /// <summary>
    /// FoodieBanner writes the same colour out by itself, so change both to keep the banner like
    /// the game.
    /// </summary>
    static readonly Color TonguePink = Color.Hex("#FF7FA8");

    /// <summary>
    /// Builds a fresh tree on each call. The food component is not handed the manager: its Start
    /// looks it up through FoodieGameMg.Instance, which must be set by then, or the food never
    /// hears of a round starting.
    /// </summary>
    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("pond") { Size = new(1080, 1920) }).Add(FoodieArt.Pond);
        root.Add(new Node("plate")).Add(FoodieArt.Plate);

        var foodBox = root.Add(new Node("foodBox") { SortOrder = 5 });
        // Scale zero keeps the plate empty at first; the food's component pops the node up to full
        // size when a food appears.
        var foodNode = foodBox.Add(new Node("food") { Size = new(FoodSize, FoodSize), Scale = Vector2.Zero });
        // The first picture only fills the sprite while it is invisible, since a random one
        // replaces it before each food is shown.
        var foodImg = foodNode.Add(FoodieArt.Foods[0]);
        var food = foodNode.Add(
            new FoodieFoodMg
            {
                foodImg = foodImg,
                foodRt = foodNode,
                foodSprList = FoodieArt.Foods,
            }
        );
        var hint = root.Add(new Node("tipsNull") { Active = false, SortOrder = 6 });
        hint.Add(FoodieArt.Puff);

        root.Add(Frog(Side.Red));
        root.Add(Frog(Side.Blue));

        // The two places are a half turn apart, so each player, seated at opposite ends, sees
        // their own score at the same spot.
        var (redPill, redScore) = Kit.ScorePill(Side.Red, new(400, -420), facing: true);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new(-400, 420), facing: true);
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new FoodieGameMg
            {
                mFoodieFoodMg = food,
                audioClipsMap = FoodieSounds.All,
                tipsNull = hint,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>A frog on its pad: its faces on a body that the animations squash and turn, and the tongue in front.</summary>
    static Node Frog(Side side)
    {
        // Both frogs are built facing up their own y axis; blue's half turn points that axis down
        // at the plate, so the rest of the method and all the clips need no case for the side.
        bool red = side == Side.Red;
        var frog = new Node(red ? "redFrog" : "blueFrog")
        {
            Position = new(0, red ? -FrogY : FrogY),
            Rotation = red ? 0 : 180,
            SortOrder = 10,
        };
        // Red's mouth sits at -780 + 20 = -760 and a reach of 760 ends at 0, the plate's centre;
        // blue's mirrors it from 760 down to 0.
        var tongue = frog.Add(new Node("tongue") { Position = new(0, MouthAhead) });
        // Both points start at the mouth, giving a tongue of no length; the clips move the second
        // point, so the line must keep two.
        tongue.Add(new Line { Width = TongueWidth, Color = TonguePink }).SetPoints([Vector2.Zero, Vector2.Zero]);
        var tip = tongue.Add(new Node("tip") { Size = new(TipSize, TipSize), Active = false });
        tip.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = TonguePink,
                Outline = Label.Ink,
                OutlineWidth = 6,
            }
        );
        // The clips squash and spin this node and not the frog itself, which leaves blue's half
        // turn untouched and the tongue, a sibling, undisturbed.
        var body = frog.Add(new Node("body"));
        body.Add(new Node("idle")).Add(FoodieArt.FrogIdle.For(side));
        body.Add(new Node("happy") { Active = false }).Add(FoodieArt.FrogHappy.For(side));
        body.Add(new Node("sad") { Active = false }).Add(FoodieArt.FrogSad.For(side));
        body.Add(new Node("sooty") { Active = false }).Add(FoodieArt.FrogSooty.For(side));

        // Track paths such as "body/idle" count from the frog's node, which holds this animator;
        // the two components below share it.
        var animator = frog.Add(new Animator());
        string colour = red ? "Red" : "Blue";
        foreach (var clip in Clips(colour))
            animator.Add(clip);
        frog.Add(new FrogAniMg { animator = animator });
        frog.Add(
            new FrogBoxMg
            {
                IsRed = red,
                animator = animator,
                boomPrefab = Boom,
            }
        );
        return frog;
    }

    /// <summary>The frog's animation states, named with the side's colour.</summary>
    static IEnumerable<AnimationClip> Clips(string colour)
    {
        // Every clip sets all four faces, so whichever state played before, just one is left
        // showing. "sad" turns body/sad on and the other three off; a name matching no node would
        // hide them all.
        static Track[] Faces(string shown) =>
            [
                Track.Active("body/idle", (0, shown == "idle")),
                Track.Active("body/happy", (0, shown == "happy")),
                Track.Active("body/sad", (0, shown == "sad")),
                Track.Active("body/sooty", (0, shown == "sooty")),
            ];
        // Moves only the line's far end along the frog's own y axis; the lone key (0, 0) used by
        // most clips keeps the tongue in.
        static Track Reach(params (float time, float length)[] keys) =>
            Track.Float("tongue", static (n, v) => n.Get<Line>()!.SetPoint(1, new(0, v)), keys);
        // Takes the same lengths as Reach and turns them into positions, so equal keys keep the
        // blob on the tongue's end.
        static Track Tip(params (float time, float length)[] keys) =>
            Track.Position("tongue/tip", [.. keys.Select(k => (k.time, new Vector2(0, k.length)))]);

        var idle = new AnimationClip("foodie_animation_idleLoop" + colour, 1.6f, loop: true)
        {
            Track.Scale("body", (0, Vector2.One), (0.8f, new(1.05f, 0.97f)), (1.6f, Vector2.One)),
            Track.Rotation("body", (0, 0)),
            Reach((0, 0)),
            Track.Active("tongue/tip", (0, false)),
        };
        // The tongue is fully out at TongueOut and back at the literal 0.5, while the clip's
        // length is the sum of the two constants; changing either constant means checking the 0.5
        // keys too.
        var get = new AnimationClip("foodie_animation_get" + colour, FrogBoxMg.TongueOut + FrogBoxMg.TongueBack)
        {
            Track.Scale("body", (0, Vector2.One), (0.1f, new(1.1f, 0.92f)), (0.5f, Vector2.One)),
            Track.Rotation("body", (0, 0)),
            Reach((0, 0), (FrogBoxMg.TongueOut, TongueReach), (0.5f, 0)),
            Tip((0, 0), (FrogBoxMg.TongueOut, TongueReach), (0.5f, 0)),
            Track.Active("tongue/tip", (0, true), (0.5f, false)),
        };
        get.Add(0, FrogAniMg.StartEvent);
        // Raised at the moment the tip reaches the plate, between the start event at 0 and the end
        // event on the clip's last instant.
        get.Add(FrogBoxMg.TongueOut, FrogAniMg.SideEvent);
        get.Add(FrogBoxMg.TongueOut + FrogBoxMg.TongueBack, FrogAniMg.EndEvent);
        // The movement is over by 0.7 seconds; the rest of the 1.5 holds the happy face still.
        var fun = new AnimationClip("foodie_animation_fun" + colour, 1.5f)
        {
            Track.Scale("body", (0, Vector2.One), (0.15f, new(1.2f)), (0.35f, new(0.95f)), (0.5f, new(1.1f)), (0.7f, Vector2.One)),
            Track.Rotation("body", (0, 0), (0.2f, -8), (0.4f, 8), (0.6f, 0)),
            Reach((0, 0)),
        };
        var sad = new AnimationClip("foodie_animation_sad" + colour, 1f)
        {
            Track.Scale("body", (0, Vector2.One), (0.15f, new(1.1f, 0.85f)), (1f, Vector2.One)),
            Track.Rotation("body", (0, 0), (0.1f, -6), (0.2f, 6), (0.3f, -4), (0.4f, 0)),
            Reach((0, 0)),
        };
        var getLess = new AnimationClip("foodie_animation_getLess" + colour, 1f)
        {
            Track.Scale("body", (0, Vector2.One), (0.3f, new(0.92f)), (1f, Vector2.One)),
            Track.Rotation("body", (0, 0), (0.3f, 10), (1f, 0)),
            Reach((0, 0)),
        };
        // Two full turns by 1.2 seconds, then a hold: 720 degrees looks the same as 0, so the next
        // clip's rotation of 0 shows no jump.
        var bomb = new AnimationClip("foodie_animation_bomb" + colour, 1.5f)
        {
            Track.Scale("body", (0, new(1.2f)), (0.3f, new(0.9f)), (1.5f, Vector2.One)),
            Track.Rotation("body", (0, 0), (1.2f, 720), (1.5f, 720)),
            Reach((0, 0)),
        };
        // The snap keeps the idle face, so the frog shows no reaction until a clip for the outcome
        // plays.
        foreach (
            var (clip, face) in new[] { (idle, "idle"), (get, "idle"), (fun, "happy"), (sad, "sad"), (getLess, "sad"), (bomb, "sooty") }
        )
        {
            foreach (var t in Faces(face))
                clip.Add(t);
            yield return clip;
        }
    }

    /// <summary>The explosion: it bursts, swells and fades, then hides itself.</summary>
    static Node Boom()
    {
        // Passed to each frog as a factory, so every call yields a separate explosion with its own
        // animator.
        var boom = new Node("boom") { SortOrder = 20 };
        boom.Add(FoodieArt.Boom);
        var animator = boom.Add(new Animator());
        // The empty paths address the explosion's own node; the key at 0 turns it on and the last
        // one turns it off just as the fade reaches zero.
        animator.Add(
            new AnimationClip(BoomState, 0.6f)
            {
                Track.Scale("", (0, new(0.3f)), (0.15f, new(1.3f)), (0.6f, new(1.5f))),
                Track.Alpha("", (0, 1), (0.3f, 1), (0.6f, 0)),
                Track.Active("", (0, true), (0.6f, false)),
            }
        );
        return boom;
    }
}

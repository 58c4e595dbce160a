/*
 * Builds the node tree of a match and wires it to the components that run it. Build makes the
 * stage and speakers, then a half for each side with its lanes, and hands both lane lists to the
 * match component. Coordinates inside a half are local to it, so one layout serves both sides and
 * only the half's place and rotation differ. Tracks find the button's face by its node name, so
 * the two must stay matched.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The rhythm duel's template: a dark stage with speakers, three neon lanes a side (red's below the centre line, blue's
/// above and turned to face blue), each with a round button at its foot, the GREAT and GOOD bands, a flash and its words.
/// </summary>
public static class MusicGame
{
    public const string Name = "MusicGame";

    /// <summary>Lanes a side, and their spacing, in canvas units.</summary>
    public const int LaneCount = 3;

    /// <summary>
    /// LaneWidth sizes only the judgement bands; the track and the touch area are 240 wide, which
    /// leaves 60 clear between lanes set 300 apart.
    /// </summary>
    const float LaneGap = 300,
        LaneWidth = 220;

    /// <summary>The note box's origin, below the middle of a half, in canvas units: the foot where notes are judged.</summary>
    const float FootY = -300;

    /// <summary>The button's face sits on the GREAT band, so that a note is taken as it crosses the button.</summary>
    const float FaceY = FootY + 40;

    static readonly Color GreatBand = Color.Hex("#FFC83D").WithAlpha(0.35f),
        GoodBand = Color.White.WithAlpha(0.16f);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("stage") { Size = new(1080, 1920) }).Add(MusicArt.Stage);

        var speakers = root.Add(new Node("speakers"));
        foreach (var (x, y) in new[] { (-480f, -420f), (-480f, 420f), (480f, -420f), (480f, 420f) })
            speakers
                .Add(
                    new Node("speaker")
                    {
                        Position = new(x, y),
                        Scale = new(0.5f),
                        Rotation = y > 0 ? 180 : 0,
                    }
                )
                .Add(MusicArt.Speaker);
        var speakerAnimator = speakers.Add(new Animator());
        // One loop lasts a beat of the music: 60 / 128 is about 0.47 seconds. MusicSounds states
        // the tempo of 128 separately, so the two must change together. Equal first and last keys
        // close the loop without a jump.
        speakerAnimator.Add(
            new AnimationClip(nameof(EMusicAniName.SOUND), 60f / 128, loop: true)
            {
                Track.Scale("", (0, new(1.06f)), (0.12f, Vector2.One), (60f / 128, new(1.06f))),
            }
        );

        var keys = new KeyMap();
        var red = Half(Side.Red, keys);
        var blue = Half(Side.Blue, keys);
        root.Add(red.node);
        root.Add(blue.node);

        // The same figure as MusicGameMg.MatchSeconds, but a separate literal; the match writes
        // its own time to the clock once it starts.
        var clock = Kit.Clock(45);
        root.Add(clock.Node);

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new(430, -80), facing: true);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new(430, 80), facing: true);
        root.Add(redPill);
        root.Add(bluePill);
        root.Add(keys);

        // The two lane lists must match in length and order: the note generator walks red's by
        // index and gives blue's lane at that index the same note.
        root.Add(
            new MusicGameMg
            {
                mMusiceRoadMgListRed = red.lanes,
                mMusiceRoadMgListBlue = blue.lanes,
                timeTxt = clock,
                animator = speakerAnimator,
                musicClip = MusicSounds.Music,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>One side's half, masked at the centre line, with its lanes; blue's is turned to face blue.</summary>
    static (Node node, IReadOnlyList<MusicRoadBoxMg> lanes) Half(Side side, KeyMap keys)
    {
        bool isRed = side == Side.Red;
        var half = new Node(isRed ? "redHalf" : "blueHalf")
        {
            Position = new(0, isRed ? -480 : 480),
            Size = new(1080, 960),
            Rotation = isRed ? 0 : 180,
        };
        // Notes start at 900 in a box whose origin is at -300, so at 600, beyond this half's edge
        // of 480 and over the other side's. The mask hides them until they cross the centre line.
        half.Add(new Mask());
        var lanes = new List<MusicRoadBoxMg>();
        // Three lanes give x of -300, 0 and 300 in the half's own space, so blue's lane 0 shows on
        // the right of the screen.
        for (int i = 0; i < LaneCount; i++)
            lanes.Add(Lane(side, half, (i - (LaneCount - 1) / 2f) * LaneGap));
        // Keys press the lanes in screen order, which for blue's turned half is the other way round.
        SideKey[] order = [SideKey.Left, SideKey.Down, SideKey.Right];
        // Blue's Left key takes lanes[2], whose local x of 300 appears at -300 once turned. The
        // order array has three entries, so a larger LaneCount would run past its end.
        for (int i = 0; i < LaneCount; i++)
            keys.Tap(side, lanes[isRed ? i : LaneCount - 1 - i].btnPlay.Node, order[i]);
        return (half, lanes);
    }

    static MusicRoadBoxMg Lane(Side side, Node half, float x)
    {
        var lane = half.Add(new Node("lane") { Position = new(x, 0), Size = new(240, 960) });
        lane.Add(new Node("track") { Size = new(240, 960) }).Add(MusicArt.Lane.For(side));
        // A band is 100 tall about its middle, so these cover 100 to 200 and 0 to 100 in the note
        // box. Those are the windows MusicRoadBoxMg judges by, so bands and windows must move
        // together.
        Band(lane, "good", FootY + 150, GoodBand);
        Band(lane, "great", FootY + 50, GreatBand);
        var flash = lane.Add(
            new Node("flash")
            {
                Position = new(0, FootY + 200),
                Size = new(220, 600),
                Active = false,
            }
        );
        flash.Add(MusicArt.Flash);
        var face = lane.Add(new Node("face") { Position = new(0, FaceY), Size = new(190, 200) });
        face.Add(MusicArt.Button.For(side));
        var notes = lane.Add(new Node("sliderBox") { Position = new(0, FootY) });
        // Covers the whole lane, so a press anywhere in it counts, not just one on the drawn face.
        var buttonNode = lane.Add(new Node("button") { Size = new(240, 960), Hittable = true });
        var button = buttonNode.Add(new MusicLaneButton());
        var good = Word(lane, "GOOD", Color.Hex("#8BEBFF"));
        var great = Word(lane, "GREAT", Color.Hex("#FFC83D"));

        // The lane plays these clips by their EMusicAniName names. Each ends with what it animates
        // back at rest: scale 1, or FaceY and a white tint.
        var animator = lane.Add(new Animator());
        animator.Add(new AnimationClip(nameof(EMusicAniName.GOOD), 0.25f) { Track.Scale("face", (0, new(0.85f)), (0.25f, Vector2.One)) });
        animator.Add(
            new AnimationClip(nameof(EMusicAniName.GREAT), 0.3f)
            {
                Track.Scale("face", (0, new(0.8f)), (0.12f, new(1.15f)), (0.3f, Vector2.One)),
            }
        );
        animator.Add(
            new AnimationClip(nameof(EMusicAniName.MISS), 0.3f)
            {
                Track.Position(
                    "face",
                    (0, new(0, FaceY)),
                    (0.06f, new(-14, FaceY)),
                    (0.12f, new(12, FaceY)),
                    (0.18f, new(-8, FaceY)),
                    (0.3f, new(0, FaceY))
                ),
                Track.Tint("face", (0, Color.Hex("#9A95B5")), (0.3f, Color.White)),
            }
        );
        return lane.Add(
            new MusicRoadBoxMg
            {
                btnPlay = button,
                ligthImg = flash,
                mGoodEf = good,
                mGreatEf = great,
                sliderBox = notes,
                sliderPrefab = Note,
                animator = animator,
                audioClipList = MusicSounds.Judgements,
                isRed = side == Side.Red,
            }
        );
    }

    static void Band(Node lane, string name, float y, Color colour) =>
        lane.Add(new Node(name) { Position = new(0, y), Size = new(LaneWidth, 100) }).Add(new Shape { Fill = colour });

    /// <summary>
    /// Two nodes, because the effect fades the outer one and scales the inner one.
    /// </summary>
    static MusicTxtEffectMg Word(Node lane, string text, Color colour)
    {
        var word = lane.Add(new Node(text.ToLowerInvariant()) { Position = new(0, FootY + 300) });
        var box = word.Add(new Node("txt") { Size = new(240, 90) });
        box.Add(
            new Label(text)
            {
                FontSize = 64,
                Color = colour,
                OutlineWidth = 10,
            }
        );
        return word.Add(new MusicTxtEffectMg { txtRt = box });
    }

    /// <summary>A note: its head centred on its anchor and, for a long note, a ribbon growing upwards from it.</summary>
    static MusicSliderMg Note()
    {
        // Starts hidden; the lane hangs it in its note box, and Init shows it, sizes the ribbon
        // and picks the side's pictures, which is why both colours are handed over. Hiding this
        // node also marks the note free for reuse.
        var note = new Node("slider") { Active = false };
        var body = note.Add(new Node("xian") { Size = new(60, 300), Active = false });
        var bodyImg = body.Add(MusicArt.Ribbon);
        var head = note.Add(new Node("di") { Size = new(110, 110) });
        var headImg = head.Add(MusicArt.Note);
        return note.Add(
            new MusicSliderMg
            {
                sliderRt = note,
                xianRt = body,
                diImg = headImg,
                xianImg = bodyImg,
                diSprRed = MusicArt.Note,
                xianSprRed = MusicArt.Ribbon,
                diSprBlue = MusicArt.Note.For(Side.Blue),
                xianSprBlue = MusicArt.Ribbon.For(Side.Blue),
            }
        );
    }
}

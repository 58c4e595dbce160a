using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The horse race's template: a sandy oval on grass seen from above, the gold target on the track, the clock and both
/// scores in the infield (red's below, blue's above and turned to face blue), and two horses that share the track's points,
/// one on each side of its centre line.
/// </summary>
public static class HorseRacingGame
{
    public const string Name = "HorseRacingGame";

    /// <summary>The animation state of the score sparkle.</summary>
    public const string ScoreState = "horse_score";

    /// <summary>How far each horse's picture sits beside the shared track point, in box units: red inside, blue outside.</summary>
    public const float LaneOffset = 40;

    /// <summary>Where the floating "+5" starts, above and below the clock, in box units.</summary>
    public const float ScoreTextY = 120;

    /// <summary>The score pills sit on the grass beyond the bends, this far from the middle, in box units.</summary>
    const float PillY = 840;

    /// <summary>The horses' pictures are drawn a little small for the track and scaled up by this.</summary>
    const float HorseScale = 1.3f;

    /// <summary>The target band: its width on the track and its edge, in box units.</summary>
    const float TargetWidth = 150,
        TargetEdge = 12;

    /// <summary>Seconds of one gallop stride, of a rear and of the score sparkle.</summary>
    const float StrideSeconds = 0.22f,
        RearSeconds = HorseRacingRoleMg.StopSeconds,
        SparkleSeconds = 0.6f;

    /// <summary>Draw order within the track box.</summary>
    const int TargetOrder = 10,
        HorseOrder = 20,
        TextOrder = 30;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("ground") { Size = new(1080, 1920) }).Add(HorseArt.Track);

        var runway = root.Add(new Node("runwayBox") { Size = new(1080, 1920) });
        var edge = new Line { Width = TargetWidth + TargetEdge, Color = Color.Hex("#F09A1F").WithAlpha(0.8f) };
        var fill = new Line { Width = TargetWidth - TargetEdge, Color = Color.Hex("#FFC83D").WithAlpha(0.8f) };
        var target = runway.Add(new Node("target") { SortOrder = TargetOrder });
        target.Add(edge);
        var targetFill = target.Add(new Node("fill"));
        targetFill.Add(fill);
        var targetMg = target.Add(new TragetShowMg { lines = [edge, fill] });

        var red = Horse(Side.Red);
        var blue = Horse(Side.Blue);
        runway.Add(red);
        runway.Add(blue);
        var redText = runway.Add(new Node("redTextPoint") { Position = new(0, -ScoreTextY) });
        var blueText = runway.Add(new Node("blueTextPoint") { Position = new(0, ScoreTextY) });

        var clock = Kit.Clock(30);
        root.Add(clock.Node);

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new(0, -PillY), facing: true);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new(0, PillY), facing: true);
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new HorseRacingGameMg
            {
                BaseRt = runway,
                timeTxt = clock,
                mTragetMg = targetMg,
                runwayBoxRt = runway,
                redRt = redText,
                blueRt = blueText,
                soureTextPrefab = ScoreText,
                gallopClip = HorseSounds.Gallop,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>A horse: the box the game moves along the track, the rider's pictures beside it, and the score sparkle.</summary>
    static Node Horse(Side side)
    {
        bool isRed = side == Side.Red;
        var box = new Node(isRed ? "redHorse" : "blueHorse") { SortOrder = HorseOrder + (isRed ? 1 : 0) };
        var rider = box.Add(new Node("rider") { Position = new(isRed ? LaneOffset : -LaneOffset, 0), Scale = new(HorseScale) });
        rider.Add(new Node("run1")).Add(HorseArt.RunA.For(side));
        rider.Add(new Node("run2") { Active = false }).Add(HorseArt.RunB.For(side));
        rider.Add(new Node("rear") { Active = false }).Add(HorseArt.Rear.For(side));
        var animator = rider.Add(new Animator());
        string colour = isRed ? "red" : "blue";
        animator.Add(RunClip("horse_run_" + colour));
        animator.Add(RearClip("horse_stop_" + colour));

        var sparkle = rider.Add(new Node("score") { Position = new(0, 70), SortOrder = 5 });
        sparkle.Add(HorseArt.Sparkle);
        var sparkleAnimator = sparkle.Add(new Animator());
        sparkleAnimator.Add(SparkleClip());
        var effect = sparkle.Add(new HorseSoureEffect { animator = sparkleAnimator });

        box.Add(
            new HorseRacingRoleMg
            {
                isRed = isRed,
                roleRt = box,
                animator = animator,
                scoreEffect = effect,
                audioClipSoure = HorseSounds.Score,
                audioClipList = HorseSounds.Neighs,
            }
        );
        return box;
    }

    /// <summary>A gallop: the two strides in turn, with a small bob.</summary>
    static AnimationClip RunClip(string name)
    {
        float half = StrideSeconds / 2;
        return new AnimationClip(name, StrideSeconds, loop: true)
        {
            Track.Active("run1", (0, true), (half, false)),
            Track.Active("run2", (0, false), (half, true)),
            Track.Active("rear", (0, false)),
            Track.Rotation("", (0, 0)),
            Track.Scale(
                "",
                (0, new(HorseScale)),
                (half / 2, new(HorseScale * 1.04f, HorseScale * 1.05f)),
                (half, new(HorseScale)),
                (half * 1.5f, new(HorseScale * 1.04f, HorseScale * 1.05f)),
                (StrideSeconds, new(HorseScale))
            ),
        };
    }

    /// <summary>Reined in: the horse rears and tosses, then settles.</summary>
    static AnimationClip RearClip(string name) =>
        new(name, RearSeconds)
        {
            Track.Active("run1", (0, false)),
            Track.Active("run2", (0, false)),
            Track.Active("rear", (0, true)),
            Track.Rotation("", (0, 0), (0.08f, -14), (0.2f, 10), (0.34f, -6), (RearSeconds, 0)),
            Track.Scale("", (0, new(HorseScale)), (0.1f, new(HorseScale * 1.12f, HorseScale * 0.9f)), (RearSeconds, new(HorseScale))),
        };

    /// <summary>The score sparkle: it bursts, turns and fades, then says it has ended.</summary>
    static AnimationClip SparkleClip()
    {
        var clip = new AnimationClip(ScoreState, SparkleSeconds)
        {
            Track.Scale("", (0, Vector2.Zero), (0.15f, new(1.4f)), (0.3f, Vector2.One), (SparkleSeconds, new(1.2f))),
            Track.Alpha("", (0, 1), (0.35f, 1), (SparkleSeconds, 0)),
            Track.Rotation("", (0, 0), (SparkleSeconds, 90)),
        };
        clip.Add(SparkleSeconds, HorseSoureEffect.EndEvent);
        return clip;
    }

    /// <summary>The floating "+5".</summary>
    static Node ScoreText()
    {
        var text = new Node("soureText") { Size = new(260, 140), SortOrder = TextOrder };
        var label = text.Add(new Label("+" + HorseRacingGameMg.ScorePoints) { FontSize = 110, OutlineWidth = 10 });
        text.Add(new SoureTextMg { TextRt = text, text = label });
        return text;
    }
}

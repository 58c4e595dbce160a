/*
 * Assembles one side's token as a tree of nodes and hands the moving parts to the `MonopolyRoleMg`
 * that drives them. The body and the effects have an animator each, so a hop and an effect can run
 * at the same time. The role plays clips by name, and the clips reach their nodes by name, so a
 * name changed here must change in both places. The three effect clips share one set of coin,
 * sparkle and cloud nodes, and each clip switches on what it shows and off what it doesn't.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The snail tokens: the body that idles and hops, the coin, sparkle and rain-cloud effects over it, the free-toll shield and the money text.</summary>
static class MonopolyToken
{
    /// <summary>A side's token, standing beside the start square, with its effects, its free-toll marker and its money text.</summary>
    public static MonopolyRoleMg Build(Side side)
    {
        bool isRed = side == Side.Red;
        string colour = isRed ? "red" : "blue";
        // The same offset as `StandPoint` gives, so a token that comes back to the start square
        // stands exactly where it began.
        var at = MonopolyGame.SquarePoint(0) + new Vector2(isRed ? -MonopolyRoleMg.SideOffset : MonopolyRoleMg.SideOffset, 0);
        var token = new Node(isRed ? "redRole" : "blueRole") { Position = at, SortOrder = MonopolyGame.TokenOrder + (isRed ? 1 : 0) };
        var body = token.Add(new Node("body"));
        // Blue's snail is mirrored on this inner node because the clips write the scale of `body`,
        // which would overwrite a negative scale put there.
        var snail = body.Add(new Node("snail") { Scale = new(isRed ? 1 : -1, 1) });
        snail.Add(MonopolyArt.Snail.For(side)).Hittable = false;
        var animator = body.Add(new Animator());
        // The single position key puts the body back on the ground if idling begins while a hop
        // has it raised.
        animator.Add(
            new AnimationClip("monopoly_animation_Idle_" + colour, 1.4f, loop: true)
            {
                Track.Scale("", (0, Vector2.One), (0.7f, new(1.05f, 0.95f)), (1.4f, Vector2.One)),
                Track.Position("", (0, Vector2.Zero)),
            }
        );
        // One loop lasts one walking step, so the snail hops once per square. The keys at 0.25 and
        // 0.5 are written out and must be changed along with `StepSeconds`.
        animator.Add(
            new AnimationClip("monopoly_animation_move_" + colour, MonopolyRoleMg.StepSeconds, loop: true)
            {
                Track.Position("", (0, Vector2.Zero), (0.25f, new(0, 46)), (0.5f, Vector2.Zero)),
                Track.Scale("", (0, new(1.1f, 0.88f)), (0.12f, new(0.92f, 1.1f)), (0.38f, Vector2.One), (0.5f, new(1.1f, 0.88f))),
            }
        );

        var buff = token.Add(new Node("buff") { Position = new(0, 30) });
        var coins = new Node[3];
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i] = buff.Add(new Node("coin" + i) { Scale = new(0.8f) });
            coins[i].Add(MonopolyArt.Coin).Hittable = false;
        }
        var sparkle = buff.Add(new Node("sparkle"));
        sparkle.Add(MonopolyArt.Sparkle).Hittable = false;
        var cloud = buff.Add(new Node("cloud"));
        cloud.Add(MonopolyArt.Cloud).Hittable = false;
        var buffAnimator = buff.Add(new Animator());
        buffAnimator.Add(PayClip());
        buffAnimator.Add(SparkleClip("monopoly_animation_positiveBuff_" + colour));
        buffAnimator.Add(CloudClip("monopoly_animation_negativeBuff_" + colour));
        buff.Add(new MonopolyEffectAniMg { animator = buffAnimator });
        // Hidden until `PlayEffect` activates this node, which it does before it plays a clip.
        buff.Active = false;

        var hg = token.Add(new Node("hg") { Position = new(0, MonopolyHgMg.LowY), Active = false });
        hg.Add(new Node("shield") { Scale = new(0.8f) }).Add(MonopolyArt.Shield).Hittable = false;
        hg.Add(new MonopolyHgMg { hbRt = hg });

        // The holder carries the height above the token, because `OnShow` resets the text's own
        // position to zero. The text therefore rises from 60 to 260.
        var priceHolder = token.Add(new Node("priceHolder") { Position = new(0, 60), SortOrder = 5 });
        var priceRt = priceHolder.Add(new Node("price") { Size = new(220, 90) });
        var priceTxt = priceRt.Add(
            new Label("+20")
            {
                FontSize = 64,
                OutlineWidth = 10,
                Color = isRed ? KitColors.Red : KitColors.Blue,
            }
        );
        var price = priceRt.Add(new MonopolyPrice { priceTxt = priceTxt, priceRt = priceRt });

        // `roleRt` is the whole token, so the effects, shield and money text travel with the
        // snail.
        return token.Add(
            new MonopolyRoleMg
            {
                isRed = isRed,
                roleRt = token,
                animatorRole = animator,
                animatorBuff = buffAnimator,
                mPrice = price,
                hgGo = hg,
            }
        );
    }

    /// <summary>Seconds of the pay, buff and bad-luck effects.</summary>
    const float EffectSeconds = 0.9f;

    /// <summary>Coins burst up and out of the token and fade.</summary>
    static AnimationClip PayClip()
    {
        var clip = new AnimationClip("monopoly_animation_pay", EffectSeconds)
        {
            Track.Active("sparkle", (0, false)),
            Track.Active("cloud", (0, false)),
            Track.Alpha("", (0, 1), (0.6f, 1), (EffectSeconds, 0)),
        };
        float[] xs = [-60, 0, 60];
        for (int i = 0; i < xs.Length; i++)
        {
            clip.Add(Track.Active("coin" + i, (0, true)));
            // The outer coins pass through (-42, 110) and (42, 110) and the middle one through (0,
            // 140), then all sink to height 60, spread 60 apart.
            clip.Add(
                Track.Position(
                    "coin" + i,
                    (0, Vector2.Zero),
                    (0.3f, new(xs[i] * 0.7f, 110 + (i == 1 ? 30 : 0))),
                    (EffectSeconds, new(xs[i], 60))
                )
            );
            // The spin follows the sideways throw: -180 for the left coin, none for the middle,
            // 180 for the right.
            clip.Add(Track.Rotation("coin" + i, (0, 0), (EffectSeconds, xs[i] * 3)));
        }
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
    }

    /// <summary>A star swells, turns and fades over the token.</summary>
    static AnimationClip SparkleClip(string name)
    {
        // The coins are switched off here because the pay clip leaves them active when it ends.
        var clip = new AnimationClip(name, EffectSeconds)
        {
            Track.Active("sparkle", (0, true)),
            Track.Active("cloud", (0, false)),
            Track.Active("coin0", (0, false)),
            Track.Active("coin1", (0, false)),
            Track.Active("coin2", (0, false)),
            Track.Scale("sparkle", (0, Vector2.Zero), (0.2f, new(1.5f)), (0.4f, Vector2.One), (EffectSeconds, new(1.3f))),
            Track.Rotation("sparkle", (0, 0), (EffectSeconds, 120)),
            Track.Alpha("", (0, 1), (0.5f, 1), (EffectSeconds, 0)),
        };
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
    }

    /// <summary>A rain cloud drops over the token, shakes and fades.</summary>
    static AnimationClip CloudClip(string name)
    {
        // Alpha starts at 0, unlike in the other two effects, so the cloud fades in while it drops
        // from 140 to 80.
        var clip = new AnimationClip(name, EffectSeconds)
        {
            Track.Active("cloud", (0, true)),
            Track.Active("sparkle", (0, false)),
            Track.Active("coin0", (0, false)),
            Track.Active("coin1", (0, false)),
            Track.Active("coin2", (0, false)),
            Track.Position(
                "cloud",
                (0, new(0, 140)),
                (0.2f, new(0, 80)),
                (0.35f, new(-10, 80)),
                (0.5f, new(10, 80)),
                (EffectSeconds, new(0, 80))
            ),
            Track.Alpha("", (0, 0), (0.15f, 1), (0.6f, 1), (EffectSeconds, 0)),
        };
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
    }
}

using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// The computer's judgement for a kangaroo pair. At the start of each leap it finds the pieces under the landing span; when
/// the span ends in a gap it plans a cut over the far edge of the last piece before it, and at that point it taps, unless
/// the strength's odds spoil the cut. It reads gaps as narrower than they are.
/// </summary>
public sealed class JumpAi
{
    /// <summary>The chance in percent (of a roll in [0, 100]) that a planned cut is skipped: easy, normal and hard.</summary>
    public static readonly float[] SkipPercent = [25, 15, 5];

    /// <summary>Jumper and mark closer than this (world units) compare as on the mark when it is reached from below.</summary>
    const float SameX = 0.001f;

    public required Node Jumper1 { get; init; }
    public required Node Jumper2 { get; init; }
    public required INext<ISpaceMsg> SpaceMsgRef { get; init; }
    public float JumpDistance { get; init; } = 1.8f;
    public bool IsRed { get; init; }

    /// <summary>0 easy, 1 normal, 2 hard.</summary>
    public int AiLevel { get; init; }

    public required Rng Random { get; init; }

    public Node? jumper,
        anchor;

    /// <summary>The landing span: from, to (world x).</summary>
    public (float start, float end) line;

    public readonly List<ISpaceMsg> tempList = [];
    public bool NeedBreak;
    public float targetX;

    public void StartThink()
    {
        tempList.Clear();
        NeedBreak = false;
        SpaceMsgRef.Reset();
        float x1 = Jumper1.WorldPosition.X,
            x2 = Jumper2.WorldPosition.X;
        if (IsRed)
        {
            (jumper, anchor) = x1 < x2 ? (Jumper1, Jumper2) : (Jumper2, Jumper1);
            float a = anchor.WorldPosition.X;
            line = (a, a + JumpDistance);
        }
        else
        {
            (jumper, anchor) = x2 > x1 ? (Jumper2, Jumper1) : (Jumper1, Jumper2);
            float a = anchor.WorldPosition.X;
            line = (a - JumpDistance, a);
        }
        FindCrossMsgs();
        if (tempList.Count < 2 || tempList[^1].IsGround)
            return;
        NeedBreak = true;
        var before = tempList[^2];
        targetX = IsRed ? before.WorldSpacePosX + before.WorldSpaceWidth / 2 : before.WorldSpacePosX - before.WorldSpaceWidth / 2;
    }

    /// <summary>Collects the pieces overlapping the span, in course order, stopping after the first one past it.</summary>
    public void FindCrossMsgs()
    {
        while (SpaceMsgRef.Next(out var piece))
        {
            if (piece == null)
                break;
            if (HasCrossSpace(piece))
                tempList.Add(piece);
            else if (tempList.Count > 0)
                break;
        }
    }

    public bool HasCrossSpace(ISpaceMsg piece)
    {
        float half = piece.WorldSpaceWidth / 2;
        float left = piece.WorldSpacePosX - half,
            right = piece.WorldSpacePosX + half;
        var (start, end) = line;
        bool rightIn = right >= start && right <= end;
        bool leftIn = left >= start && left <= end;
        bool covers = left <= start && right >= end;
        return rightIn || leftIn || covers;
    }

    /// <summary>Whether to tap now: once, when the jumper reaches the mark, unless the roll spoils it.</summary>
    public bool Excute()
    {
        if (!NeedBreak || !Equals())
            return false;
        NeedBreak = false;
        return !Noise();
    }

    /// <summary>The jumper has reached the mark.</summary>
    public bool Equals()
    {
        float x = jumper!.WorldPosition.X;
        if (MathF.Abs(x - targetX) < SameX)
            return x >= targetX;
        return IsRed ? x >= targetX : x <= targetX;
    }

    /// <summary>True when the roll spoils the cut.</summary>
    public bool Noise() => Random.Range(0f, 100f) <= SkipPercent[Math.Clamp(AiLevel, 0, SkipPercent.Length - 1)];
}

using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// The course both sides of the kangaroo race share: the start map from the template, then pieces drawn at random as the
/// leading pair needs them. Each entry is a piece width in hundredths of a course unit, ground when positive and a gap when
/// negative; each side reads the same list at its own pace, so both courses hold the same pieces in the same order.
/// </summary>
public sealed class GoundData
{
    /// <summary>Entries drawn from the wider ground and the narrower gap range, before the narrow grounds begin.</summary>
    public const int EarlyEntries = 100;

    /// <summary>A generated ground piece: twice a whole number in [from, to), in hundredths; early and late.</summary>
    public const int EarlyGroundFrom = 100,
        EarlyGroundTo = 300,
        LateGroundFrom = 50,
        LateGroundTo = 140;

    /// <summary>A generated gap: twice a whole number in [from, to), in hundredths; early and late.</summary>
    public const int GapFrom = 50,
        EarlyGapTo = 100,
        LateGapTo = 110;

    /// <summary>The start map: widths in hundredths of a course unit, positive for ground, negative for a gap.</summary>
    public List<int> standardMapData { get; init; } = [];

    public IReadOnlyList<int> DefualtData => standardMapData;

    /// <summary>The generated pieces, in the same encoding.</summary>
    public List<float>? CreateData;

    /// <summary>The next generated entry for red's and for blue's builder.</summary>
    public int redIndex,
        noRedIndex;

    /// <summary>The dice; the match's own, so that a seed replays the course.</summary>
    public Rng Random { get; set; } = new(1);

    public void ResetData()
    {
        redIndex = 0;
        noRedIndex = 0;
        CreateData ??= [];
        CreateData.Clear();
    }

    /// <summary>The side's next generated entry, drawing a new one when that side is the first to need it.</summary>
    public float GatMapData(bool isRed)
    {
        CreateData ??= [];
        int index = isRed ? redIndex : noRedIndex;
        if (index >= CreateData.Count)
            RandomData();
        float entry = CreateData[index];
        if (isRed)
            redIndex++;
        else
            noRedIndex++;
        return entry;
    }

    /// <summary>Appends one entry: ground at even lengths of the list, a gap at odd ones.</summary>
    public void RandomData()
    {
        CreateData ??= [];
        CreateData.Add(CreateData.Count % 2 == 1 ? RandomSpace() : RandomGround());
    }

    public float RandomGround() =>
        CreateData!.Count < EarlyEntries
            ? 2 * Random.Range(EarlyGroundFrom, EarlyGroundTo)
            : 2 * Random.Range(LateGroundFrom, LateGroundTo);

    public float RandomSpace() => -2 * Random.Range(GapFrom, CreateData!.Count < EarlyEntries ? EarlyGapTo : LateGapTo);
}

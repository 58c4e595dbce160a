using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race.River;

/// <summary>
/// Drives two lanes with one pattern of traffic: the same items at the same times, mirrored when the lanes run opposite
/// ways. It runs from the game's creation, countdowns included, unless a crosser's death stops it.
/// </summary>
public sealed class RoadGroup : Component
{
    public required Road road1 { get; init; }
    public required Road road2 { get; init; }

    /// <summary>The shortest and longest seconds between two items, both included.</summary>
    public required Vector2 CreateTimeRange { get; init; }

    /// <summary>Item speed, in world units a second.</summary>
    public required float TransMoveSpeed { get; init; }

    /// <summary>The along-lane coordinate of every item, oldest first.</summary>
    public readonly List<float> PosXs = [];

    /// <summary>Game-clock time of the next item.</summary>
    public float nextTime;

    /// <summary>The group moves and spawns.</summary>
    /// <remarks>It hides the component's sequence starter, which the group does not use.</remarks>
    public new bool Run;

    /// <summary>Where items enter: beyond the view's right edge by an item's length.</summary>
    float Entry => ScreenRange.WorldRange.Y + road1.TransLength;

    public void Initialize()
    {
        Run = true;
        PosXs.Clear();
        PosXs.Add(Entry);
        road1.Initialize(TransMoveSpeed);
        road2.Initialize(TransMoveSpeed);
    }

    protected override void Update()
    {
        if (Run)
            UpdatePos();
    }

    public void AddPos() => PosXs.Add(Entry);

    /// <summary>Next time: now and a random time of the range.</summary>
    public void SetNextTime() => nextTime = Time.TimeF + Random.Range(CreateTimeRange.X, CreateTimeRange.Y);

    public void UpdatePos()
    {
        if (Time.TimeF >= nextTime)
        {
            AddPos();
            SetNextTime();
        }
        float step = TransMoveSpeed * Time.DeltaTime;
        for (int i = 0; i < PosXs.Count; i++)
        {
            PosXs[i] -= step;
            road1.UpdateTrans(i, new Vector2(PosXs[i] * road1.XDir, road1.Node.Y));
            road2.UpdateTrans(i, new Vector2(PosXs[i] * road2.XDir, road2.Node.Y));
        }
        float exit = ScreenRange.WorldRange.X - road1.TransLength;
        for (int i = PosXs.Count - 1; i >= 0; i--)
            if (PosXs[i] < exit)
            {
                PosXs.RemoveAt(i);
                road1.RemoveTrans(i);
                road2.RemoveTrans(i);
            }
    }
}

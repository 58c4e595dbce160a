using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// The causeway: its lane markings slide by under the cars, its engine hum runs while a round does, and traffic comes in
/// ones and twos, one lane each, at an interval drawn once a match.
/// </summary>
public sealed class CarRoadMg : Component
{
    /// <summary>The interval between waves of traffic, drawn once a match, in seconds (both ends included).</summary>
    public const float IntervalMin = 4,
        IntervalMax = 10;

    /// <summary>The chance that a wave brings two cars rather than one.</summary>
    public const float PairChance = 0.2f;

    /// <summary>The chance of the first type, and then of the second among the rest.</summary>
    public const float Car1Chance = 0.2f,
        Car2Chance = 0.6f;

    /// <summary>Where the markings jump back to their start, in box units: a whole number of their period.</summary>
    public const float MarkingsWrap = 1125;

    /// <summary>The running road; the computer driver asks it for traffic.</summary>
    public static CarRoadMg? Instance { get; private set; }

    /// <summary>The strip of lane markings.</summary>
    public required Node roadXianRt { get; init; }

    /// <summary>The markings' speed, in box units a second.</summary>
    public float speedXian { get; init; } = 1200;

    /// <summary>Parent of the traffic cars.</summary>
    public required Node npcCarRt { get; init; }

    public required Func<Node> carNpc1 { get; init; }
    public required Func<Node> carNpc2 { get; init; }
    public required Func<Node> carNpc3 { get; init; }

    /// <summary>The engine hum, played again whenever it has finished while a round runs.</summary>
    public required Clip audioSource { get; init; }

    /// <summary>Every traffic car made so far, on the road or not.</summary>
    public readonly List<CarNpcBox> mCarNpcList = [];

    /// <summary>The interval this match uses, in seconds.</summary>
    public float Interval { get; private set; }

    static CarGameMg Game => CarGameMg.Instance ?? throw new InvalidOperationException("No car game is running.");

    protected override void Start()
    {
        Instance = this;
        mCarNpcList.Clear();
        Run(IEDelayAddCar());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    IEnumerator IEDelayAddCar()
    {
        Interval = Random.Range(IntervalMin, IntervalMax);
        while (!Game.GameOver)
        {
            yield return Wait.Seconds(Interval);
            if (!Game.GameOver)
                AddNpcCar();
        }
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        var x = roadXianRt.X + speedXian * Time.DeltaTime;
        roadXianRt.Position = x >= MarkingsWrap ? Vector2.Zero : new Vector2(x, roadXianRt.Y);
        if (ConfigData.IsSound && !Scene!.Audio.IsPlaying(audioSource))
            Scene.Audio.Play(audioSource);
    }

    /// <summary>One wave: one car, or two in opposite lanes.</summary>
    public void AddNpcCar()
    {
        int count = Random.Value() < PairChance ? 2 : 1;
        bool upper = Random.Value() >= 0.5f;
        for (int i = 0; i < count; i++)
        {
            var type = DrawType();
            var car = mCarNpcList.FirstOrDefault(c => c.CarType == type && !c.Node.IsDestroyed && !c.Node.Active);
            if (car == null)
            {
                var node = Template(type)();
                npcCarRt.Add(node);
                car = node.Require<CarNpcBox>();
                mCarNpcList.Add(car);
            }
            car.Init(i == 0 ? upper : !upper);
        }
    }

    ECarNpcType DrawType()
    {
        if (Random.Value() < Car1Chance)
            return ECarNpcType.car1;
        return Random.Value() < Car2Chance ? ECarNpcType.car2 : ECarNpcType.car3;
    }

    Func<Node> Template(ECarNpcType type) =>
        type switch
        {
            ECarNpcType.car1 => carNpc1,
            ECarNpcType.car2 => carNpc2,
            _ => carNpc3,
        };

    /// <summary>The traffic car on the road nearest to a point; the earlier made among equals; none when the road is empty.</summary>
    public CarNpcBox? GetCarNpcList(Vector2 point)
    {
        CarNpcBox? nearest = null;
        float best = float.MaxValue;
        foreach (var car in mCarNpcList)
        {
            if (car.Node.IsDestroyed || !car.Node.Active)
                continue;
            float d = Vector2.Distance(car.carNpcRt.Position, point);
            if (d < best)
            {
                best = d;
                nearest = car;
            }
        }
        return nearest;
    }
}

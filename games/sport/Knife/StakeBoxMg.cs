using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// The log that turns in the middle: it reverses every few seconds of play, carries the knives stuck in it, and between rounds
/// slides out to the left and back in from the right with a few knives already in it.
/// </summary>
public sealed class StakeBoxMg : Component
{
    /// <summary>How far the log slides out and where it comes in from, canvas units; each leg's seconds.</summary>
    public const float SlideX = 1200,
        SlideSeconds = 1;

    /// <summary>The box that slides sideways between rounds; it holds the turning log.</summary>
    public required Node stakeBoxRt { get; init; }

    /// <summary>A knife to set in the log before a round (never initialised, so it stays grey and still).</summary>
    public required Func<Node> knifePrefab { get; init; }

    /// <summary>Turning speed, degrees a second; its sign is the direction.</summary>
    public int rotationSpeed = 100;

    /// <summary>The angles, 30 degrees apart, at which knives are set before a round.</summary>
    public readonly List<int> randomDegList = [.. Enumerable.Range(0, 12).Select(i => i * 30)];

    /// <summary>Play time since the last reversal, seconds.</summary>
    public float rotationTime;

    /// <summary>Seconds of play between reversals.</summary>
    public float changeTime = 5;

    Vector2 restPosition;

    protected override void Awake() => restPosition = Node.Position;

    /// <summary>Sets up a round's log: at once for the first round, else slid out and back in.</summary>
    public void Init(int knifeNum, bool isAni)
    {
        var game = KnifeGameMg.Instance!;
        game.IsGameStart = false;
        if (isAni)
        {
            Refresh(knifeNum);
            return;
        }
        RemoveKnife();
        AddKnife(knifeNum);
        game.IsGameStart = true;
    }

    /// <summary>Slides the log out to the left, swaps its knives, jumps it to the right and slides it back to the middle.</summary>
    public void Refresh(int knifeNum)
    {
        stakeBoxRt.KillTweens();
        var slide = Tween.Sequence(stakeBoxRt);
        slide.Append(stakeBoxRt.MoveTo(new(-SlideX, 0), SlideSeconds));
        slide.AppendCallback(() =>
        {
            RemoveKnife();
            AddKnife(knifeNum);
            stakeBoxRt.Position = new(SlideX, 0);
        });
        slide.Append(stakeBoxRt.MoveTo(Vector2.Zero, SlideSeconds));
        slide.AppendCallback(() =>
        {
            if (KnifeGameMg.Instance is { } game)
                game.IsGameStart = true;
        });
    }

    /// <summary>Sets <paramref name="num"/> grey knives in the log one frame later, at distinct angles.</summary>
    public void AddKnife(int num) => Run(AddKnifeLater(num));

    IEnumerator AddKnifeLater(int num)
    {
        yield return null;
        var angles = ListUtils.Instance.RandomSortList(randomDegList, Random);
        for (int i = 0; i < num && i < angles.Count; i++)
        {
            var knife = knifePrefab();
            knife.Position = Vector2.Zero;
            knife.Rotation = angles[i];
            Node.Add(knife);
        }
    }

    /// <summary>Takes every knife out of the log.</summary>
    public void RemoveKnife()
    {
        for (int i = Node.Children.Count - 1; i >= 0; i--)
            if (KnifeMg.IsKnifeName(Node.Children[i].Name))
                Node.Children[i].Destroy();
    }

    /// <summary>The sideways jolt of a knife that sticks.</summary>
    public void OnShake() => Jolt(KnifeMg.Jolt, KnifeMg.JoltSeconds, KnifeMg.JoltVibrato, KnifeMg.JoltElasticity);

    /// <summary>A punch of the log's place; a new one replaces the last, so that overlapping jolts end where the log rests.</summary>
    public void Jolt(Vector2 amount, float seconds, int vibrato, float elasticity)
    {
        Node.KillTweens();
        Node.Position = restPosition;
        Node.PunchPosition(amount, seconds, vibrato, elasticity);
    }

    protected override void Update()
    {
        if (KnifeGameMg.Instance is not { IsGameStart: true })
            return;
        float dt = Time.DeltaTime;
        rotationTime += dt;
        if (rotationTime > changeTime)
        {
            rotationTime = 0;
            rotationSpeed = -rotationSpeed;
        }
        Node.Rotation += rotationSpeed * dt;
    }
}

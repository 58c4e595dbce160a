using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// A log that slides from side to side across its column at a steady speed, turning just past either bound. It moves in
/// every physics step, in play or not; a monkey that lands on it rides it.
/// </summary>
public sealed class WoodMg : Component
{
    /// <summary>How far either side of the column's middle a log slides before it turns, in box units.</summary>
    public const float TrackBound = 155;

    /// <summary>The length of one whole slide there and back, in box units.</summary>
    public const float TrackLength = 4 * TrackBound;

    /// <summary>The log's own box: its x is the log's place in the column.</summary>
    public Node woodRt => Node;

    /// <summary>The log's body; the rules move the log, never the body.</summary>
    public Body? rb2d { get; init; }

    /// <summary>Sliding speed, in box units a second.</summary>
    public float speed { get; init; } = 100;

    /// <summary>The level's number, which a monkey records when it lands here: 1 for the lowest log.</summary>
    public required int woodIndex { get; init; }

    /// <summary>The signed speed now: positive to the right.</summary>
    public float _speed;

    public bool isStop;

    protected override void Awake() => _speed = speed;

    protected override void FixedUpdate()
    {
        if (!isStop)
            woodRt.X += _speed * Clock.FixedStep;
        if (woodRt.X > TrackBound)
            _speed = -speed;
        else if (woodRt.X < -TrackBound)
            _speed = speed;
    }

    protected override void Update()
    {
        if (isStop && Scene!.Input.TestKeyPressed(Key.A))
            isStop = false;
    }

    /// <summary>Holds the log where it is until the test key A frees it.</summary>
    public void stop() => isStop = true;

    /// <summary>Where the log will be after <paramref name="time"/> seconds, folding back at each bound it reaches.</summary>
    public float GetPoint(float time)
    {
        float x = woodRt.X;
        float d = speed * time % TrackLength;
        if (_speed > 0)
        {
            float u = x + d;
            return u <= TrackBound ? u
                : u <= 3 * TrackBound ? 2 * TrackBound - u
                : u - TrackLength;
        }
        else
        {
            float u = x - d;
            return u >= -TrackBound ? u
                : u >= -3 * TrackBound ? -2 * TrackBound - u
                : u + TrackLength;
        }
    }
}

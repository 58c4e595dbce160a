using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The gauge's needle: it sweeps from −<see cref="Angle"/> to +<see cref="Angle"/> and back, and its angle at a strike is the
/// strike's reading: full within <see cref="fullAngle"/> of the centre, near full within <see cref="postAngle"/>, then falling.
/// </summary>
public sealed class Needle : Component
{
    /// <summary>How far the needle closes on its target angle each frame.</summary>
    public const float Follow = 0.8f;

    /// <summary>The least reading, at the ends of the swing.</summary>
    public const float MinProc = 0.1f;

    /// <summary>One sweep of the needle: its clock, in seconds, and its ends, in degrees.</summary>
    public sealed class RunData
    {
        public float TotalTime;
        public float CurrTime;
        public float StartAnlge;
        public float EndAnlge;

        public float Progress => TotalTime <= 0 ? 1 : CurrTime / TotalTime;

        public float AngleAt(float p) => StartAnlge + (EndAnlge - StartAnlge) * p;
    }

    /// <summary>The swing's half-range, in degrees.</summary>
    public required float Angle { get; init; }

    /// <summary>Half-widths of the full-score and the near-full zones, in degrees.</summary>
    public float fullAngle = 2,
        postAngle = 8;

    /// <summary>Seconds of one sweep.</summary>
    public required float moveTime { get; init; }

    /// <summary>The easing of each sweep.</summary>
    public required Curve minCurve { get; init; }

    public RunData runData1 { get; private set; } = new();
    public RunData runData2 { get; private set; } = new();

    public float TotalTargetAngle { get; private set; }

    public bool Running;

    /// <summary>Raised every frame the needle swings.</summary>
    public event Action? OnUpdate;

    bool initialized;

    // The world may set the needle up before it wakes; waking must not undo that.
    protected override void Awake()
    {
        if (!initialized)
            Initialize();
    }

    public void Initialize()
    {
        initialized = true;
        Running = false;
        TotalTargetAngle = -Angle;
        Node.Rotation = 0;
        // The first sweep starts from its middle, so the needle sets off from the centre.
        runData1 = new RunData
        {
            StartAnlge = -Angle,
            EndAnlge = Angle,
            TotalTime = moveTime,
            CurrTime = moveTime / 2,
        };
        runData2 = new RunData
        {
            StartAnlge = Angle,
            EndAnlge = -Angle,
            TotalTime = moveTime,
        };
    }

    public void Run() => Running = true;

    public void Stop() => Running = false;

    protected override void Update()
    {
        if (!Running)
            return;
        Step(Scene!.Clock.DeltaTime);
    }

    /// <summary>One frame of the swing.</summary>
    public void Step(float deltaTime)
    {
        if (runData1.Progress < 1)
            Advance(runData1, deltaTime);
        else if (runData2.Progress < 1)
            Advance(runData2, deltaTime);
        else
        {
            runData1.CurrTime = 0;
            runData2.CurrTime = 0;
        }
        Node.Rotation = Maths.LerpAngle(Node.Rotation, TotalTargetAngle, Follow);
        OnUpdate?.Invoke();
    }

    void Advance(RunData run, float deltaTime)
    {
        run.CurrTime += deltaTime;
        TotalTargetAngle = run.AngleAt(minCurve.Evaluate(run.Progress));
    }

    /// <summary>The reading at the needle's present angle, from <see cref="MinProc"/> to 1.</summary>
    public float Proc => ProcAt(Node.Rotation);

    /// <summary>The reading at a needle angle in degrees, folded so that either side of the centre reads the same.</summary>
    public float ProcAt(float degrees)
    {
        float a = Maths.Repeat(degrees, 360);
        if (a >= 180)
            a = 360 - a;
        if (a <= fullAngle)
            return 1;
        if (a <= postAngle)
            return 0.9f + 0.1f * (postAngle - a) / postAngle;
        return MathF.Max(MinProc, 1 - (a - fullAngle) / (Angle - fullAngle));
    }

    /// <summary>The score a reading gives, as the strike counts it.</summary>
    public static int ScoreOf(float proc) => (int)(proc * 100);
}

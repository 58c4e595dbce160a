namespace Halfsies.Engine;

/// <summary>
/// Game time. A frame is exactly 1/60 s, or 1/30 s when the rate is set so, on any monitor; game time moves only with frames.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed physics step, in seconds.</summary>
    public const float FixedStep = 0.02f;

    int frameRate = 60;

    /// <summary>Frames per second: 60 or 30.</summary>
    public int FrameRate
    {
        get => frameRate;
        set => frameRate = value == 30 ? 30 : 60;
    }

    /// <summary>The length of a frame in seconds.</summary>
    public float DeltaTime => 1f / frameRate;

    /// <summary>Seconds of game time since the scene began.</summary>
    public double Time { get; private set; }

    public float TimeF => (float)Time;

    /// <summary>Frames since the scene began.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds of wall time since launch, from the host.</summary>
    public double RealTime { get; internal set; }

    /// <summary>How far the next physics step has come, 0..1, for smoothing motion when drawn.</summary>
    public float PhysicsAlpha { get; internal set; }

    internal void Advance()
    {
        Frame++;
        Time += DeltaTime;
    }
}

using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// A side's owl on its slate: it breathes and blinks while it waits, cheers when its side scores and winces when the other
/// side does. Decoration only: it draws from the decoration's numbers and changes no rule.
/// </summary>
public sealed class QuizOwl : Component
{
    /// <summary>Seconds between blinks, and how long one lasts.</summary>
    const float BlinkMin = 2,
        BlinkMax = 5,
        BlinkSeconds = 0.14f;

    /// <summary>Seconds a cheer or a wince shows.</summary>
    const float MoodSeconds = 0.9f;

    /// <summary>A breath: how much the owl swells and the seconds of one.</summary>
    const float BreathGrowth = 0.035f,
        BreathSeconds = 1.6f;

    /// <summary>The cheer's hop in board units and the wince's shake in degrees.</summary>
    const float HopHeight = 40,
        WinceDegrees = 12;

    public required Sprite face { get; init; }
    public required Picture idle { get; init; }
    public required Picture blink { get; init; }
    public required Picture cheer { get; init; }
    public required Picture wince { get; init; }

    float nextBlink;
    float moodLeft;
    float blinkLeft;
    Vector2 rest;

    protected override void Start()
    {
        rest = Node.Position;
        nextBlink = Scene!.Decor.Range(BlinkMin, BlinkMax);
        Breathe();
    }

    void Breathe() =>
        Node.ScaleTo(new Vector2(1 - BreathGrowth, 1 + BreathGrowth), BreathSeconds / 2)
            .WithEase(Ease.InOutSine)
            .WithLoops(-1, LoopType.Yoyo);

    void Settle()
    {
        Node.KillTweens();
        Node.Position = rest;
        Node.Rotation = 0;
        Node.Scale = Vector2.One;
        Breathe();
    }

    /// <summary>Its side has scored.</summary>
    public void Cheer()
    {
        Show(cheer);
        Settle();
        Node.PunchPosition(new Vector2(0, HopHeight), MoodSeconds * 0.6f, vibrato: 2);
    }

    /// <summary>The other side has scored.</summary>
    public void Wince()
    {
        Show(wince);
        Settle();
        Node.PunchRotation(WinceDegrees, MoodSeconds * 0.6f, vibrato: 6);
    }

    void Show(Picture mood)
    {
        face.Picture = mood;
        moodLeft = MoodSeconds;
        blinkLeft = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (moodLeft > 0)
        {
            moodLeft -= dt;
            if (moodLeft <= 0)
                face.Picture = idle;
            return;
        }
        if (blinkLeft > 0)
        {
            blinkLeft -= dt;
            if (blinkLeft <= 0)
                face.Picture = idle;
            return;
        }
        nextBlink -= dt;
        if (nextBlink <= 0)
        {
            face.Picture = blink;
            blinkLeft = BlinkSeconds;
            nextBlink = Scene!.Decor.Range(BlinkMin, BlinkMax);
        }
    }
}

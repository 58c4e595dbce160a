using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// A player's mascot. It breathes while it stands, blinks now and then while happy, and shows a mood when told;
/// <see cref="React"/> shows one for a moment and returns to happy. Decoration only: it draws from the scene's decor numbers.
/// </summary>
public sealed class Mascot : Component
{
    /// <summary>Seconds between blinks, at least and at most.</summary>
    const float BlinkEveryMin = 2.2f,
        BlinkEveryMax = 4.5f;

    /// <summary>Seconds the eyes stay shut.</summary>
    const float BlinkSeconds = 0.12f;

    /// <summary>One breath, in seconds, and how far it stretches the body (a part of its height).</summary>
    const float BreathSeconds = 2.4f,
        BreathDepth = 0.025f;

    /// <summary>The pop a change of mood gives, as a part of the size, and its seconds.</summary>
    const float MoodPop = 0.12f,
        MoodPopSeconds = 0.3f;

    Mood mood = Mood.Happy;
    float untilBlink = BlinkEveryMax;
    float blinkLeft;
    float breath;
    Engine.Timer? back;

    public required Side Side { get; init; }

    /// <summary>The sprite that shows the face; its node breathes.</summary>
    public required Sprite Face { get; init; }

    public Mood Mood
    {
        get => mood;
        set
        {
            if (mood == value)
                return;
            mood = value;
            blinkLeft = 0;
            Show(value);
            if (IsActive)
                Face.Node.PunchScale(new Vector2(MoodPop, MoodPop), MoodPopSeconds, vibrato: 4);
        }
    }

    /// <summary>Shows a mood for some seconds, then happy again.</summary>
    public void React(Mood feeling, float seconds = 1.2f)
    {
        back?.Stop();
        Mood = feeling;
        back = After(seconds, () => Mood = Mood.Happy);
    }

    protected override void Awake()
    {
        Show(mood);
        untilBlink = BlinkEveryMin;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        breath += dt;
        float s = 1 + MathF.Sin(breath / BreathSeconds * MathF.Tau) * BreathDepth;
        Face.Node.Scale = new(2 - s, s);
        if (mood != Mood.Happy)
            return;
        if (blinkLeft > 0)
        {
            blinkLeft -= dt;
            if (blinkLeft <= 0)
                Show(Mood.Happy);
            return;
        }
        untilBlink -= dt;
        if (untilBlink <= 0)
        {
            untilBlink = Scene!.Decor.Range(BlinkEveryMin, BlinkEveryMax);
            blinkLeft = BlinkSeconds;
            Show(Mood.Blink);
        }
    }

    void Show(Mood shown) => Face.Picture = KitArt.Mascot(Side, shown);
}

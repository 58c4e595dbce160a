using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A mascot's life (its sprite sits on a child, so the mascot's own node stays free to move and scale): it breathes, blinks now and then while happy, and changes face on <see cref="Mood"/>.</summary>
public sealed class MascotLook : Component
{
    /// <summary>How much the body swells with a breath, as a part of its height.</summary>
    public const float BreathDepth = 0.025f;

    /// <summary>Seconds from one breath to the next.</summary>
    public const float BreathSeconds = 2.4f;

    /// <summary>Seconds the eyes stay shut in a blink.</summary>
    public const float BlinkSeconds = 0.14f;

    /// <summary>Seconds between blinks, picked afresh each time from the decoration numbers.</summary>
    public static readonly FloatRange BlinkGap = new(2.2f, 4.8f);

    public required Side Side { get; init; }
    public required Sprite Sprite { get; init; }

    Mood mood;
    float phase,
        untilBlink = 3,
        blinking;

    public Mood Mood
    {
        get => mood;
        set
        {
            mood = value;
            blinking = 0;
            Show(value);
        }
    }

    void Show(Mood face) => Sprite.Picture = KitArt.Mascot(face).For(Side);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        phase = (phase + dt / BreathSeconds) % 1;
        float breath = MathF.Sin(phase * MathF.Tau) * BreathDepth;
        Sprite.Node.Scale = new(1 - breath * 0.5f, 1 + breath);
        if (mood != Mood.Happy)
            return;
        if (blinking > 0)
        {
            blinking -= dt;
            if (blinking <= 0)
                Show(Mood.Happy);
            return;
        }
        untilBlink -= dt;
        if (untilBlink <= 0)
        {
            untilBlink = BlinkGap.Pick(Scene!.Decor);
            blinking = BlinkSeconds;
            Show(Mood.Blink);
        }
    }
}

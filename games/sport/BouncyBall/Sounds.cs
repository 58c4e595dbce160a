using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>The game's sound player: the serve chime, the point sting and two springy boings, heard while the sound switch is on.</summary>
public sealed class Sounds : SoundPlayer<Sounds>
{
    public required Clip startClip { get; init; }
    public required Clip scoreClip { get; init; }
    public required Clip elastoClip1 { get; init; }
    public required Clip elastoClip2 { get; init; }

    public static void PlayStart() => Play(s => s.startClip);

    public static void PlayScore() => Play(s => s.scoreClip);

    public static void PlayElasto1() => Play(s => s.elastoClip1);

    public static void PlayElasto2() => Play(s => s.elastoClip2);

    static Clip? start,
        score,
        elasto1,
        elasto2;

    /// <summary>A rising two-note chime.</summary>
    public static Clip StartChime =>
        start ??= Synth.Sound(Wave.Triangle).Sweep(660, 1320).Length(0.35).Adsr(0.01, 0.1, 0.5, 0.2).Gain(0.6).Render("start");

    /// <summary>A falling zap as the ball slips into a goal.</summary>
    public static Clip ScoreZap =>
        score ??= Synth.Sound(Wave.Square).Sweep(900, 180).Length(0.4).Adsr(0.005, 0.1, 0.4, 0.25).Gain(0.4).Render("score");

    /// <summary>A bright spring: the neon strip.</summary>
    public static Clip StripSpring =>
        elasto1 ??= Synth.Sound(Wave.Sine).Sweep(520, 1040).Length(0.16).Adsr(0.002, 0.05, 0.4, 0.1).Gain(0.7).Render("elasto1");

    /// <summary>A rounder, lower boing: a saucer.</summary>
    public static Clip SaucerBoing =>
        elasto2 ??= Synth.Sound(Wave.Triangle).Sweep(260, 520).Length(0.2).Adsr(0.002, 0.06, 0.4, 0.12).Gain(0.8).Render("elasto2");
}

using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The bull fight's clips: each side's push, a hoof stamp and a snort, the bull's a little deeper.</summary>
static class BullfightSounds
{
    public static readonly Clip RedPush = Synth.Effect(
        "ox-push",
        Wave.Triangle,
        220,
        90,
        0.18,
        noise: 0.55,
        release: 0.08,
        lowPass: 1400,
        volume: 0.5
    );

    public static readonly Clip BluePush = Synth.Effect(
        "bull-push",
        Wave.Triangle,
        170,
        70,
        0.2,
        noise: 0.55,
        release: 0.08,
        lowPass: 1200,
        volume: 0.5
    );
}

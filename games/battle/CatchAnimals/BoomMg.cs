using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>A bomb's blast in a pen: it sounds, swells and fades, then runs its callback and goes.</summary>
public sealed class BoomMg : Component
{
    /// <summary>Seconds the flash takes to swell and then to fade: the blast's whole animation.</summary>
    public const float SwellSeconds = 0.2f,
        FadeSeconds = 0.5f;

    const float FromScale = 0.3f,
        ToScale = 1.3f;

    public required Clip audioSource { get; init; }
    public required Node blastRt { get; init; }

    public Action? EndCallback { get; set; }

    protected override void Start()
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(audioSource);
        var blast = blastRt;
        blast.Scale = new Vector2(FromScale);
        blast.ScaleTo(ToScale, SwellSeconds).Then(() => blast.FadeTo(0, FadeSeconds).Then(onBoomEnd));
    }

    /// <summary>The end of the blast's animation: the callback, then the blast goes.</summary>
    public void onBoomEnd()
    {
        EndCallback?.Invoke();
        if (!Node.IsDestroyed)
            Node.Destroy();
    }
}

using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A button's tap: a tick, a shrink to 80 % and back.</summary>
public sealed class ScaleAni : Component, IPointerClickHandler
{
    /// <summary>The shrunk size as a part of the resting one, and each half's seconds.</summary>
    const float Shrink = 0.8f,
        HalfSeconds = 0.2f;

    Tween? running;

    /// <summary>The resting scale, taken when created.</summary>
    public Vector2 oldV3;

    protected override void Awake()
    {
        oldV3 = Node.Scale;
        Node.Hittable = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        SoundUtil.Instance.PlaySoundClip(ESoundName.game_sound_tap, 1);
        running?.Kill();
        running = Node.ScaleTo(oldV3 * Shrink, HalfSeconds).Then(() => running = Node.ScaleTo(oldV3, HalfSeconds));
    }
}

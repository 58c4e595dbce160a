using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A button's press animation: each tap plays the tap sound and squeezes the button to 80 % and back.</summary>
public sealed class ScaleAni : Component, IPointerClickHandler
{
    /// <summary>The squeezed scale, as a part of the resting one.</summary>
    public const float Squeeze = 0.8f;

    /// <summary>Seconds to squeeze, and again to spring back.</summary>
    public const float HalfSeconds = 0.2f;

    /// <summary>The resting scale, taken when created.</summary>
    public Vector2 oldV3;

    TweenSequence? press;

    protected override void Awake()
    {
        oldV3 = Node.Scale;
        Node.Hittable = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        SoundUtil.Instance.PlaySoundClip(ESoundName.game_sound_tap, 1);
        press?.Kill();
        press = Tween.Sequence(this);
        press.Append(Node.ScaleTo(oldV3 * Squeeze, HalfSeconds)).Append(Node.ScaleTo(oldV3, HalfSeconds));
    }
}

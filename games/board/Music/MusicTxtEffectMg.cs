using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>A floating judgement word: it pops up and fades.</summary>
public sealed class MusicTxtEffectMg : Component
{
    /// <summary>Seconds to pop up, and then to fade.</summary>
    public const float PopSeconds = 0.5f,
        FadeSeconds = 0.5f;

    public required Node txtRt { get; init; }

    protected override void Awake()
    {
        Node.Alpha = 0;
        txtRt.Scale = default;
    }

    public void Show()
    {
        Node.KillTweens();
        txtRt.KillTweens();
        Node.Alpha = 0;
        txtRt.Scale = default;
        txtRt.ScaleTo(1, PopSeconds);
        var fade = Tween.Sequence(Node);
        fade.Append(Node.FadeTo(1, PopSeconds));
        fade.Append(Node.FadeTo(0, FadeSeconds));
    }
}

using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Short notices that drop in at the top of the screen, stand a while and rise away, one above the other's place.</summary>
public sealed class Toasts
{
    /// <summary>Seconds to drop in and to rise away.</summary>
    public const float SlideSeconds = 0.3f;

    /// <summary>How far below the top edge a notice stands, in canvas units.</summary>
    const float TopInset = 260;

    static readonly Vector2 Size = new(860, 170);

    readonly List<Node> layers = [];

    /// <summary>The node that notices are shown on: the one of the scene on screen now; none shows nothing.</summary>
    public Node? Layer
    {
        get
        {
            layers.RemoveAll(l => l.IsDestroyed);
            return layers.LastOrDefault(l => l.Scene is { } s && (s.Runner == null || s.Runner.Scene == s));
        }
        set
        {
            if (value != null && !layers.Contains(value))
                layers.Add(value);
        }
    }

    /// <summary>Whether to play the notice's chime.</summary>
    public Func<bool> SoundOn { get; set; } = () => true;

    /// <summary>The texts shown, in order, for tests and tools.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Shows a notice for <paramref name="seconds"/>; a blank title shows the text alone.</summary>
    public void Msg(string title, string text, float seconds)
    {
        Shown.Add(text);
        if (Layer is not { IsDestroyed: false } layer)
            return;
        var toast = new Node("toast")
        {
            Anchor = new(0.5f, 1),
            Size = Size,
            Position = new(0, Size.Y),
        };
        toast.Add(new Sprite(Look.Card(Size, Tone.Cream.Base, radius: 70)));
        toast.Add(Look.Pic("icon", Look.Icon("heart"), new(86, 86), new(-Size.X / 2 + 90, 6)));
        string shown = string.IsNullOrWhiteSpace(title) ? text : title + "  " + text;
        Look.TextNode(toast, "text", shown, new(Size.X - 220, 100), new(50, 6), 48, onColour: false);
        layer.Add(toast);
        toast.Add(new ToastLife { Seconds = seconds });
        if (SoundOn() && layer.Scene is { } scene)
            scene.Audio.Play(ShellSounds.Chime);
    }

    sealed class ToastLife : Component
    {
        public required float Seconds { get; init; }

        protected override void Start()
        {
            Node.MoveTo(new(0, -TopInset), SlideSeconds).WithEase(Ease.OutBack);
            After(
                SlideSeconds + Seconds,
                () =>
                {
                    Node.MoveTo(new(0, Size.Y), SlideSeconds).WithEase(Ease.InBack);
                    Node.FadeTo(0, SlideSeconds).Then(Node.Destroy);
                }
            );
        }
    }
}

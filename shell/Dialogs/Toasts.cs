using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>Short notices, shown with the kit's toast on the scene that is on screen.</summary>
public sealed class Toasts
{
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
        TipsUtil.Instance.Msg(text, string.IsNullOrWhiteSpace(title) ? "" : title, layer, seconds);
        if (SoundOn() && layer.Scene is { } scene)
            scene.Audio.Play(ShellSounds.Chime);
    }
}

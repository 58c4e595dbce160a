using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The frame every panel dialog shares: a dimmer, a cream panel that pops in, a ribbon with its title and a close button.</summary>
internal sealed record DialogFrame(Node Root, Node Panel, Label Title, Node Close)
{
    /// <summary>The ribbon's height over the panel's top edge, in canvas units.</summary>
    const float RibbonHeight = 150;

    public static DialogFrame Build(string name, Vector2 panelSize, string title, Tone ribbon, float panelY = 0)
    {
        var root = new Node(name);
        root.Stretch();
        var dim = root.Add(Look.Dimmer());
        dim.Stretch();
        var panel = root.Add(Kit.Panel(panelSize));
        panel.Position = new(0, panelY);
        var head = panel.Add(
            new Node("ribbon") { Size = new(Math.Min(panelSize.X - 120, 700), RibbonHeight), Position = new(0, panelSize.Y / 2) }
        );
        head.Add(new Sprite(Look.Slab(head.Size, ribbon)));
        var label = Look.Text(head.Add(new Node("title") { Size = new(head.Size.X - 80, 96), Position = new(0, 6) }), title, 68);
        var close = panel.Add(Look.CloseButton());
        close.Position = new(panelSize.X / 2 - 40, panelSize.Y / 2 - 24);
        return new DialogFrame(root, panel, label, close);
    }

    /// <summary>Adds the dialog's component and gives it the frame's motion and sounds.</summary>
    public T Wire<T>(T view)
        where T : ViewBase
    {
        view.IsOpenAni = true;
        view.PopTarget = Panel;
        view.Backdrop = Root.Children[0];
        view.OpenSound = ShellSounds.Pop;
        view.CloseSound = ShellSounds.Close;
        Root.Add(view);
        return view;
    }
}

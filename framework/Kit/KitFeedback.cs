using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

public static partial class Kit
{
    /// <summary>Size of a toast, in canvas units.</summary>
    public static readonly Vector2 ToastSize = new(640, 180);

    /// <summary>Side of the loading spinner, in canvas units.</summary>
    public const float SpinnerSize = 180;

    /// <summary>The toast's frame alone: a night-purple plate with a title and a message in white.</summary>
    public static Node ToastFrame(string name = "TipsFrame") => ToastParts(name).frame;

    static (Node frame, Label title, Label message) ToastParts(string name)
    {
        var node = new Node(name) { Size = ToastSize };
        node.Add(new Sprite(KitArt.Toast) { Mode = SpriteMode.NineSlice, Border = new(60) });
        var title = new Node("title") { Size = new(560, 44), Position = new(0, 46) };
        var titleText = title.Add(Text("", 40));
        var content = new Node("content") { Size = new(560, 76), Position = new(0, -10) };
        var message = content.Add(Text("", 48));
        message.Wrap = true;
        node.Add(title);
        node.Add(content);
        return (node, titleText, message);
    }

    /// <summary>The toast template that <see cref="TipsUtil.Msg"/> shows: the frame with its pop-in and pop-out.</summary>
    public static Node Toast()
    {
        var (frame, title, message) = ToastParts(TipsUtil.TemplateName);
        frame.Add(new InfoTipsFrameScale { text_TipsTitle = title, text_TipsContent = message });
        return frame;
    }

    /// <summary>
    /// The loading overlay over the whole screen: a dimmed backdrop that swallows taps and a turning spinner.
    /// It starts hidden; <see cref="LoadBoxMg.OnShow"/> shows it.
    /// </summary>
    public static LoadBoxMg LoadingOverlay(string name = "LoadBox")
    {
        var node = new Node(name);
        node.Stretch();
        var box = new Node("mainBox") { Active = false, Hittable = true };
        box.Stretch();
        box.Add(new Shape { Fill = KitColor.Ink.WithAlpha(0.55f) });
        var spinner = SpinnerNode("load");
        box.Add(spinner);
        node.Add(box);
        return node.Add(new LoadBoxMg { loadRt = spinner, mainBox = box });
    }

    /// <summary>The turning loading spinner on its own.</summary>
    public static Node SpinnerNode(string name = "spinner")
    {
        var node = new Node(name) { Size = new(SpinnerSize, SpinnerSize) };
        node.Add(KitArt.Spinner);
        return node;
    }
}

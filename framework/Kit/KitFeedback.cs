using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

public static partial class Kit
{
    /// <summary>Size of a toast, in canvas units.</summary>
    public static readonly Vector2 ToastSize = new(640, 180);

    /// <summary>Side of the loading spinner, in canvas units.</summary>
    public const float SpinnerSize = 180;

    /// <summary>The toast's frame: a night-purple plate with a title and a message in white.</summary>
    public static Node ToastFrame(string name = "TipsFrame")
    {
        var node = new Node(name) { Size = ToastSize };
        node.Add(new Sprite(KitArt.Toast) { Mode = SpriteMode.NineSlice, Border = new(60) });
        var title = new Node("title") { Size = new(560, 50), Position = new(0, 40) };
        title.Add(Text("", 44));
        var content = new Node("content") { Size = new(560, 76), Position = new(0, -14) };
        var message = content.Add(Text("", 48));
        message.Wrap = true;
        node.Add(title);
        node.Add(content);
        return node;
    }

    /// <summary>The turning loading spinner on its own.</summary>
    public static Node SpinnerNode(string name = "spinner")
    {
        var node = new Node(name) { Size = new(SpinnerSize, SpinnerSize) };
        node.Add(KitArt.Spinner);
        return node;
    }
}

using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

public static partial class Kit
{
    static readonly Insets ToastEdges = new(70);

    /// <summary>The toast template that <see cref="TipsUtil"/> shows: a dark pill with a small title over the message.</summary>
    public static Node Toast()
    {
        var node = new Node(TipsUtil.TemplateName) { Size = new(840, 270) };
        node.Add(new Sprite(KitArt.Toast) { Mode = SpriteMode.NineSlice, Border = ToastEdges });
        var title = new Label("")
        {
            FontSize = 40,
            Color = KitColors.Yellow,
            OutlineWidth = 0,
            ShrinkToFit = true,
        };
        node.Add(new Node("title") { Position = new(0, 78), Size = new(680, 46) }).Add(title);
        var content = new Label("")
        {
            FontSize = 52,
            Color = KitColors.White,
            OutlineWidth = 0,
            ShrinkToFit = true,
            Wrap = true,
        };
        node.Add(new Node("content") { Position = new(0, -14), Size = new(720, 140) }).Add(content);
        node.Add(new InfoTipsFrameScale { text_TipsTitle = title, text_TipsContent = content });
        return node;
    }

    /// <summary>The loading overlay: a dimmed screen with the turning spinner, hidden until <see cref="LoadBoxMg.OnShow"/>.</summary>
    public static LoadBoxMg Spinner(string name = "LoadBox")
    {
        var root = new Node(name);
        root.Stretch();
        var box = new Node("mainBox") { Active = false, Hittable = true };
        box.Stretch();
        box.Add(new Shape { Fill = KitColors.Ink.WithAlpha(0.55f) });
        var spinner = new Node("spinner") { Size = new(180, 180) };
        spinner.Add(new Sprite(KitArt.Spinner));
        box.Add(spinner);
        root.Add(box);
        return root.Add(new LoadBoxMg { loadRt = spinner, mainBox = box });
    }

    /// <summary>Makes the kit's toast the one <see cref="TipsUtil"/> shows, unless another is registered.</summary>
    public static void RegisterTemplates()
    {
        if (!Templates.Contains(LoadPrefabs.Folder + TipsUtil.TemplateName))
            Templates.Register(LoadPrefabs.Folder + TipsUtil.TemplateName, Toast);
    }
}

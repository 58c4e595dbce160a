using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The world x range the screen shows, for games played in world space; kept fresh across resizes once asked to.</summary>
public sealed class ScreenRange : Component
{
    public const string NodeName = "ScreenRange";

    static bool hasSet;
    static Vector2 worldRange;
    static ScreenRange? instance;

    int seenWidth,
        seenHeight;

    /// <summary>(-w, +w): the visible world x range, computed on first use.</summary>
    public static Vector2 WorldRange
    {
        get
        {
            if (!hasSet)
                CalculateSize();
            return worldRange;
        }
    }

    /// <summary>Recomputes the range: the camera's half-width in world units.</summary>
    public static void CalculateSize()
    {
        hasSet = true;
        float w = ScreenView.Main.orthographicSize * ScreenView.Width / ScreenView.Height;
        worldRange = new(-w, w);
    }

    /// <summary>Makes the one "ScreenRange" node under the current scene's canvas, which recomputes the range whenever the screen changes shape.</summary>
    public static void SetUpdateOnRectTransformDimensionsChange()
    {
        if (instance is { IsDestroyed: false })
            return;
        var canvas = Platform.CurrentScene()?.Canvas;
        if (canvas == null)
            return;
        var node = new Node(NodeName);
        node.Stretch();
        instance = node.Add(new ScreenRange());
        canvas.Add(node);
    }

    /// <summary>Forgets the computed range, so that the next read computes it afresh.</summary>
    public static void Forget()
    {
        hasSet = false;
        instance = null;
    }

    protected override void Awake()
    {
        seenWidth = ScreenView.Width;
        seenHeight = ScreenView.Height;
    }

    protected override void Update()
    {
        if (ScreenView.Width == seenWidth && ScreenView.Height == seenHeight)
            return;
        seenWidth = ScreenView.Width;
        seenHeight = ScreenView.Height;
        CalculateSize();
    }
}

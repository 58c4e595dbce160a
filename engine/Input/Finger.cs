using System.Numerics;

namespace Halfsies.Engine;

public enum FingerSource
{
    Mouse,
    Touch,
    Key,
}

/// <summary>
/// One finger on the screen: the held mouse button, a finger of a touch screen, or a key stand-in.
/// Positions are screen points: canvas units with the origin at the lower left, y up.
/// </summary>
public sealed class Finger
{
    internal Finger(long id, FingerSource source, Vector2 position, double time)
    {
        Id = id;
        Source = source;
        Position = position;
        StartPosition = position;
        LastPosition = position;
        DownTime = time;
    }

    public long Id { get; }
    public FingerSource Source { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 StartPosition { get; }
    public Vector2 LastPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta => Position - LastPosition;

    public Vector2 WorldPosition => Scene.ScreenToWorld(Position);

    public bool IsDown { get; internal set; } = true;

    /// <summary>Put down in this frame (reported once, even when lifted in the same frame).</summary>
    public bool Began { get; internal set; } = true;

    /// <summary>Lifted in this frame.</summary>
    public bool Ended { get; internal set; }

    public double DownTime { get; }

    /// <summary>The red (lower) half of the screen owns a finger that started below the middle.</summary>
    public bool IsRedHalf => StartPosition.Y < Scene.CanvasHeight / 2;

    /// <summary>For key stand-ins: the side whose keys hold it.</summary>
    public Side? KeySide { get; internal set; }

    internal Node? pressTarget;
    internal Node? clickTarget;
    internal Node? dragTarget;
    internal bool dragging;
    internal bool clickCancelled;

    public override string ToString() => $"finger {Id} ({Source}) at {Position}";
}

/// <summary>The two players: red plays from the bottom, blue from the top.</summary>
public enum Side
{
    Red,
    Blue,
}

public static class SideExtensions
{
    public static bool IsRed(this Side side) => side == Side.Red;

    public static Side Other(this Side side) => side == Side.Red ? Side.Blue : Side.Red;

    public static Side Of(bool isRed) => isRed ? Side.Red : Side.Blue;
}

/// <summary>What a pointer handler is told.</summary>
public sealed class PointerEvent
{
    public required Finger Finger { get; init; }

    /// <summary>The screen point of the event.</summary>
    public Vector2 Position { get; init; }

    public Vector2 WorldPosition => Scene.ScreenToWorld(Position);

    /// <summary>Movement since the previous event of this finger.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The wheel's turn for scroll events, in lines.</summary>
    public float Scroll { get; init; }

    /// <summary>The node that was hit.</summary>
    public Node? Hit { get; init; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Conversions between world points, screen points and a node's local units. The screen is the 1080 x 1920 canvas, origin at the
/// lower left, y up; one camera shows both the world and the interface, so an interface node's world position converts like any other.
/// </summary>
public static class TransformUtility
{
    /// <summary>The screen point of a world point.</summary>
    public static Vector2 WorldPointToScreenPoint(Vector3 worldPoint) => Scene.WorldToScreen(new(worldPoint.X, worldPoint.Y));

    /// <summary>The world point under a screen point, on the plane planeZ away from the camera.</summary>
    public static Vector3 ScreenPointToWorldPoint(Vector2 screenPoint, float planeZ)
    {
        var w = Scene.ScreenToWorld(screenPoint);
        return new(w.X, w.Y, planeZ);
    }

    /// <summary>The screen point of an interface node's world position.</summary>
    public static Vector2 UIPointToScreenPoint(Vector3 worldPoint) => WorldPointToScreenPoint(worldPoint);

    /// <summary>The world point under a screen point on the plane of rt; (0, 0, 0) without a rectangle.</summary>
    public static Vector3 ScreenPointToWorldUIPoint(Node? rt, Vector2 screenPoint)
    {
        if (rt == null)
            return Vector3.Zero;
        var w = Scene.ScreenToWorld(screenPoint);
        return new(w.X, w.Y, 0);
    }

    /// <summary>A screen point in the local units of parentRT (origin at its pivot); (0, 0) when the node is squashed flat.</summary>
    public static Vector2 ScreenPointToUILocalPoint(Node parentRT, Vector2 screenPoint)
    {
        var local = parentRT.ToLocal(Scene.ScreenToWorld(screenPoint));
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : Vector2.Zero;
    }

    /// <summary>An interface node's world position in the local units of another node.</summary>
    public static Vector2 UGUIRectToRect(Vector3 worldPoint, Node parentRT) =>
        ScreenPointToUILocalPoint(parentRT, UIPointToScreenPoint(worldPoint));
}

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Halfsies.Engine;

/// <summary>
/// Whether two placed shapes touch, through the solver's own contact routines: they allocate nothing, unlike its general
/// distance test, and trigger tests run for every trigger at every step.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(AShape a, ATransform xa, AShape b, ATransform xb)
    {
        var m = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            default:
                return false;
        }
        return m.PointCount > 0;
    }
}

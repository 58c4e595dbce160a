using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Sport.Archery;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// The glowing ball: served slanted from the centre, it flies straight and bounces off the walls exactly and off the saucers
/// a little faster each time, at a few degrees' random tilt. Positions are the field's, in canvas units; speeds are in world
/// units a second.
/// </summary>
public sealed class Ball : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>Each saucer hit multiplies the speed factor by this, up to the cap.</summary>
    public const float SpeedUp = 1.1f,
        MaxVolecity = 3;

    /// <summary>A saucer's bounce is tilted by a whole number of degrees from the first to just under the second.</summary>
    public const int TiltMin = -10,
        TiltEnd = 10;

    /// <summary>A tilted bounce that would take longer than this, in seconds, to cross the field bounces untilted.</summary>
    public const float MaxCrossSeconds = 15;

    /// <summary>A serve's sideways slant, least and most, against a vertical part of 1.</summary>
    public const float SlantMin = 0.6f,
        SlantMax = 0.85f;

    /// <summary>The serving speed, world units a second for each unit of direction.</summary>
    public required float volecity { get; init; }

    /// <summary>How far the ball flies from saucer to saucer, canvas units.</summary>
    public required float fieldLength { get; init; }

    /// <summary>The ball's streak, cleared when it jumps back to the centre.</summary>
    public Trail? trail { get; init; }

    /// <summary>The direction of travel; not normalised.</summary>
    public Vector2 RunDir;

    float currVolecity;

    /// <summary>The ball moves; from the first serve on.</summary>
    public bool run;

    public Vector2 CurrDir => RunDir;

    /// <summary>The current speed factor.</summary>
    public float Volecity
    {
        get => currVolecity;
        set => currVolecity = value;
    }

    /// <summary>Raised at every serve and every bounce.</summary>
    public event Action? OnDirChanged;

    /// <summary>Serves from the centre: toward red a little more often than toward blue, always slanted.</summary>
    public void Initialize()
    {
        currVolecity = volecity;
        Node.Position = Vector2.Zero;
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        int a = Random.Range(0, 2);
        int b = Random.Range(0, 100);
        float r = Random.Range(SlantMin, SlantMax);
        RunDir = ServeDir(a, b, r);
        run = true;
        OnDirChanged?.Invoke();
    }

    /// <summary>The serve's direction from its three draws: <paramref name="b"/> up to 50 sends it to red.</summary>
    public static Vector2 ServeDir(int a, int b, float r) => new(a == 0 ? r : -r, b <= 50 ? -1 : 1);

    protected override void Update()
    {
        if (run)
            Node.Position += RunDir * (currVolecity * Scene.UnitsPerWorld * Time.DeltaTime);
    }

    public void OnTriggerEnter(Collider other) => Touch(other.Node);

    public void OnTriggerStay(Collider other) => Touch(other.Node);

    /// <summary>
    /// Bounces off a surface only while heading into it, so that a ball still overlapping a wall or saucer it has left is not
    /// sent back through it; a saucer bounces only a ball on its field side.
    /// </summary>
    void Touch(Node other)
    {
        if (other.Get<ReflectDir>() is not { } surface)
            return;
        var n = surface.NormalDir;
        if (Vector2.Dot(RunDir, n) >= 0)
            return;
        if (other.Get<UFO>() is { } ufo)
        {
            if (Vector2.Dot(Node.Position - ufo.Node.Position, n) < 0)
                return;
            currVolecity = Math.Min(currVolecity * SpeedUp, MaxVolecity);
            RunDir = SaucerBounce(RunDir, n, Random.Range(TiltMin, TiltEnd));
        }
        else
            RunDir = Reflect(RunDir, n);
        OnDirChanged?.Invoke();
    }

    /// <summary>
    /// A saucer's bounce about its normal tilted by <paramref name="degrees"/>; untilted where the tilt would send the ball
    /// into the saucer or so flat that it would take too long to cross the field.
    /// </summary>
    public Vector2 SaucerBounce(Vector2 dir, Vector2 n, int degrees)
    {
        var tilted = Reflect(dir, Utils.Rotate(n, degrees));
        if (Vector2.Dot(tilted, n) <= 0 || CrossSeconds(tilted) > MaxCrossSeconds)
            return Reflect(dir, n);
        return tilted;
    }

    float CrossSeconds(Vector2 dir) => fieldLength / (Math.Abs(dir.Y) * currVolecity * Scene.UnitsPerWorld);

    public static Vector2 Reflect(Vector2 dir, Vector2 n) => dir - 2 * Vector2.Dot(dir, n) * n;
}

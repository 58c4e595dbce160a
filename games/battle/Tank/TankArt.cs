/*
 * Loads the duel's pictures once, through static fields, and TankGame and TankBanner both draw
 * from these same objects.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The tank duel's pictures; players' pieces are drawn red and recoloured for blue.</summary>
static class TankArt
{
    /// <summary>
    /// Names are relative to Tank/art/ in this class's own assembly, so Load("hull") asks for
    /// "Tank/art/hull"; a renamed picture needs its string here changed too.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(TankArt).Assembly, "Tank/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Boulder = Load("boulder");
    public static readonly Picture Pebble = Load("pebble");
    public static readonly Picture Bush = Load("bush");
    public static readonly Picture Hull = Load("hull");
    public static readonly Picture Turret = Load("turret");
    public static readonly Picture Shadow = Load("shadow");
    public static readonly Picture Bullet = Load("bullet");
    public static readonly Picture BulletShadow = Load("bullet-shadow");
    public static readonly Picture Track = Load("track");
    public static readonly Picture Burst = Load("burst");
}

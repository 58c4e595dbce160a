/*
 * Loads each picture once into a static field, which the course, the score pills and the banners
 * then share.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>The kangaroo race's pictures; the kangaroo's jersey is drawn red and recoloured for blue.</summary>
static class KangarooArt
{
    /// <summary>
    /// Joins the name to a fixed prefix, so "sky" is looked up as "KanGaroo/art/sky" in this
    /// class's own assembly.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(KangarooArt).Assembly, "KanGaroo/art/" + name);

    public static readonly Picture Sky = Load("sky");
    public static readonly Picture Cliff = Load("cliff");
    public static readonly Picture Chasm = Load("chasm");
    public static readonly Picture Idle = Load("kangaroo-idle");
    /// <summary>
    /// Laid over Idle in a box of the same size and shown from 1.9 to 2.05 seconds of each breath,
    /// so the two drawings must line up.
    /// </summary>
    public static readonly Picture Lids = Load("kangaroo-lids");
    public static readonly Picture Crouch = Load("kangaroo-crouch");
    public static readonly Picture Vault = Load("kangaroo-vault");
    public static readonly Picture Land = Load("kangaroo-land");
    public static readonly Picture Tumble = Load("kangaroo-tumble");
}

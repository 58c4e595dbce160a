/*
 * Loads the meteor game's pictures by name from this assembly, once, into static fields that the
 * game and its banners share. The dinosaur pictures are also bundled into one look, from which the
 * runner parts are built.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The meteor shower's pictures; the dinosaurs are drawn red and recoloured for blue.</summary>
static class MeteorArt
{
    static Picture Load(string name) => Picture.Load(typeof(MeteorArt).Assembly, "Meteor/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Fern = Load("fern");
    public static readonly Picture Rock = Load("rock");
    public static readonly Picture Fireball = Load("fireball");
    public static readonly Picture Blast = Load("blast");
    public static readonly Picture Scorch = Load("scorch");
    public static readonly Picture Dino = Load("dino");
    public static readonly Picture Face = Load("dino-face");
    public static readonly Picture Wince = Load("dino-wince");
    public static readonly Picture Foot = Load("dino-foot");
    public static readonly Picture Tail = Load("tail");
    public static readonly Picture Shadow = Load("dino-shadow");
    public static readonly Picture Fallen = Load("dino-fallen");

    /// <summary>
    /// Must stay below the pictures: static fields are initialised in the order they are written,
    /// so placed above them it would capture nulls. The foot and tail offsets are repeated by hand
    /// in the banner's dinosaur.
    /// </summary>
    public static readonly RunnerLook Look = new(
        Dino,
        Foot,
        Face,
        Wince,
        Fallen,
        Shadow,
        FootAt: new(26, 2),
        Stride: 18,
        Tail: Tail,
        TailAt: new(0, -46)
    );
}

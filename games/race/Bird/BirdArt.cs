/*
 * Loads the duel's pictures once into static fields, which the playing field and the banners
 * share; blue versions come from calling For with the side on a red picture.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The bird duel's pictures; the bird and its feathers are drawn red and recoloured for blue.</summary>
static class BirdArt
{
    /// <summary>
    /// Pictures are looked up in this class's own assembly, so "sky" is asked for there as
    /// "Bird/art/sky".
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(BirdArt).Assembly, "Bird/art/" + name);

    public static readonly Picture Sky = Load("sky");
    public static readonly Picture Clouds = Load("clouds");
    public static readonly Picture FarClouds = Load("clouds-far");
    public static readonly Picture Pipe = Load("pipe");
    public static readonly Picture Body = Load("bird-body");
    public static readonly Picture Wing = Load("bird-wing");
    public static readonly Picture Dizzy = Load("bird-dizzy");
    public static readonly Picture Feather = Load("feather");
    public static readonly Picture Burst = Load("burst");
    public static readonly Picture Heart = Load("heart");
}

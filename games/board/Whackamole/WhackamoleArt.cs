using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The mole game's pictures; the moles are drawn in red overalls and recoloured for blue.</summary>
static class WhackamoleArt
{
    static Picture Load(string name) => Picture.Load(typeof(WhackamoleArt).Assembly, "Whackamole/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture HoleFront = Load("hole-front");
    public static readonly Picture Mole = Load("mole");
    public static readonly Picture MoleHit = Load("mole-hit");
    public static readonly Picture MoleLids = Load("mole-lids");
    public static readonly Picture MoleShadow = Load("mole-shadow");
    public static readonly Picture Trowel = Load("trowel");
    public static readonly Picture Stars = Load("stars");
    public static readonly Picture Clod = Load("clod");
    public static readonly Picture Puff = Load("puff");
    public static readonly Picture Burst = Load("burst");

    /// <summary>The pictures that first show during play, both colours of the moles among them.</summary>
    public static readonly Picture[] ShownInPlay =
    [
        Mole,
        Mole.For(Side.Blue),
        MoleHit,
        MoleHit.For(Side.Blue),
        MoleLids,
        MoleShadow,
        Trowel,
        Stars,
        Clod,
        Puff,
        Burst,
    ];
}

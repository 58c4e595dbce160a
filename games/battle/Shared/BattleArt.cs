using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>Pictures that several battle games share; players' pieces are drawn red and recoloured for blue.</summary>
static class BattleArt
{
    static Picture Load(string name) => Picture.Load(typeof(BattleArt).Assembly, "Shared/art/" + name);

    public static readonly Picture Splash = Load("splash");
}

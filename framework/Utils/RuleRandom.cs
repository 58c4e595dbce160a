using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The random numbers that the utilities' picks and shuffles draw from: the rules' generator of the running game, so that one seed
/// gives one match. The game host points it at its scene's generator.
/// </summary>
public static class RuleRandom
{
    public static Rng Source { get; set; } = new(1);
}

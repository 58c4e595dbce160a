/*
 * Builds each sport game's small and big banner in a scene of its own and checks its size, that it
 * has sprites and that their pictures exist.
 */
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class SportFamilyTests
{
    public static TheoryData<string> GameNames() => [.. SportGames.Games.Select(g => g.Name)];

    [Theory]
    [MemberData(nameof(GameNames))]
    public void EveryGameHasBothBannersBuiltFromItsOwnPictures(string game)
    {
        // The error count is shared by the whole process, so errors logged earlier must be cleared
        // before the final check.
        Log.ResetErrors();
        foreach (var name in new[] { game, game + "Big" })
        {
            var template = Assert.Single(SportGames.Banners, b => b.Name == name);
            var scene = new Scene("banner");
            var banner = template.Instantiate();
            scene.Canvas.Add(banner);
            // One tick lets the banner's components run before it is inspected.
            scene.Tick();
            Assert.Equal(name.EndsWith("Big", StringComparison.Ordinal) ? Banner.BigSize : Banner.TileSize, banner.Size);
            var sprites = new List<Sprite>();
            banner.GetAllInChildren(sprites);
            Assert.NotEmpty(sprites);
            // A sprite without a picture passes; only a named picture that cannot be found fails.
            Assert.All(sprites, s => Assert.False(s.Picture?.IsMissing ?? false, $"{name} misses {s.Picture?.Name}"));
        }
        Assert.Equal(0, Log.ErrorCount);
    }
}

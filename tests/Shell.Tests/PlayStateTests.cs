/*
 * Checks the state shared by a round: who plays blue, how hard the computer plays, whether a round
 * is on, and the links for sharing and the store. The tests use GameMg on its own, with no scene
 * or frames, and a small recorder in place of the platform's links.
 */
namespace Halfsies.Shell.Tests;

public class PlayStateTests
{
    [Fact]
    public void AFreshPlayStateIsTheComputerAtNormalWithNoRound()
    {
        var play = new GameMg();
        Assert.Equal(
            (EPKType.AI, EGameMode.normal, false, "", false),
            (play.pkType, play.gameMode, play.IsGameStart, play.PkGameName, play.IsHellMode)
        );
        Assert.Equal(Opponent.Normal, play.Opponent);
    }

    [Fact]
    public void OnlySettingTheRoundOnRaisesTheRoundStartOncePerSet()
    {
        var play = new GameMg();
        // Setting the round on with no subscribers must work without raising anything.
        play.IsGameStart = true;
        Assert.True(play.IsGameStart);
        var raised = new List<string>();
        void First() => raised.Add("first");
        void Second()
        {
            raised.Add("second");
            // Second removes First while the event is being raised. The first set therefore
            // records both names, setting false records nothing, and the next set records second
            // alone, which makes the three entries below.
            play.GameStartAfter -= First;
        }
        play.GameStartAfter += First;
        play.GameStartAfter += Second;
        play.IsGameStart = true;
        play.IsGameStart = false;
        play.IsGameStart = true;
        Assert.Equal(["first", "second", "second"], raised);
        play.GameStartAfter -= Second;
        // Both handlers are gone by now, one removed during the raise and one here, so the count
        // must be back at zero.
        Assert.Equal(0, play.StartSubscriberCount);
    }

    /// <summary>
    /// The capitalised case shows that parsing ignores case, while Name() gives the lower-case form
    /// back. Partner keeps the normal mode, although no computer plays.
    /// </summary>
    [Theory]
    [InlineData("partner", EPKType.User, EGameMode.normal)]
    [InlineData("easy", EPKType.AI, EGameMode.easy)]
    [InlineData("Normal", EPKType.AI, EGameMode.normal)]
    [InlineData("hard", EPKType.AI, EGameMode.hard)]
    public void AnOpponentNameSetsWhoPlaysBlue(string name, EPKType kind, EGameMode mode)
    {
        Assert.True(OpponentNames.TryParse(name, out var opponent));
        var play = new GameMg();
        play.Choose(opponent);
        Assert.Equal((kind, mode), (play.pkType, play.gameMode));
        Assert.Equal(name.ToLowerInvariant(), play.Opponent.Name());
        // Enum parsing in .NET accepts numbers as text, so a number has to be refused explicitly
        // or it would pass as an opponent.
        Assert.False(OpponentNames.TryParse("7", out _));
    }

    /// <summary>
    /// Writes each call down as one line of text, so a single list shows both the order and the
    /// arguments of the calls.
    /// </summary>
    sealed class Links : IAppLinks
    {
        public List<string> Opened { get; } = [];

        public void Share(string url) => Opened.Add("share " + url);

        public void OpenStoreApp(string uri, string marketPackage) => Opened.Add($"store {uri} {marketPackage}");
    }

    [Fact]
    public void ShareAndStoreLinksAreBuiltFromTheSettings()
    {
        var links = new Links();
        var play = new GameMg
        {
            Links = links,
            Store = new StoreLinks
            {
                AppId = "org.example.halfsies",
                StoreNumber = "123",
                AppPagePattern = "https://store.example/app?id={0}",
                ReviewPagePattern = "https://store.example/review/{0}",
            },
        };
        play.OnShare();
        // The first share used the app page without setting UsesAppPage, so that is the default;
        // switching it off selects the review pattern, filled with the store number instead of the
        // app id.
        play.Store = play.Store with { UsesAppPage = false };
        play.OnShare();
        // The identifier is wrapped into a market address, and the package name is passed on
        // unchanged as the second argument.
        play.JumpMarketShop("org.example.halfsies", "store.app");
        Assert.Equal(
            [
                "share https://store.example/app?id=org.example.halfsies",
                "share https://store.example/review/123",
                "store market://details?id=org.example.halfsies store.app",
            ],
            links.Opened
        );
    }
}

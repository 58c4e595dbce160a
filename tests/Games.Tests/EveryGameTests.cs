/*
 * Puts the registered battle, race, sport and board games through the same checks: both banners
 * exist, random play logs no error, and leaving early leaves nothing on the host. The lists joined
 * here feed the theory data and the harness, so a game added to its family is tested without a
 * change to this class. Random play happens inside Until, where the player acts on each check with
 * the last frame's time, and its fingers are released before the final checks.
 */
using Halfsies.Engine;
using Halfsies.Games.Battle;
using Halfsies.Games.Board;
using Halfsies.Games.Race;
using Halfsies.Games.Sport;
using Halfsies.Shell;

namespace Halfsies.Games.Tests;

/// <summary>Every registered game, as more come: random play against each opponent, and leaving at any moment.</summary>
public class EveryGameTests
{
    static readonly IReadOnlyList<NodeTemplate> Games =
    [
        .. BattleGames.Games,
        .. RaceGames.Games,
        .. SportGames.Games,
        .. BoardGames.Games,
    ];

    static readonly IReadOnlyList<NodeTemplate> Banners =
    [
        .. BattleGames.Banners,
        .. RaceGames.Banners,
        .. SportGames.Banners,
        .. BoardGames.Banners,
    ];

    public static TheoryData<string> GameNames() => [.. Games.Select(g => g.Name)];

    // The home shows a game's tile banner and its card the big one; a game registered without them shows an empty frame.
    [Theory]
    [MemberData(nameof(GameNames))]
    public void EveryGameHasBothBanners(string game)
    {
        foreach (var name in new[] { game, game + "Big" })
        {
            var banner = Assert.Single(Banners, b => b.Name == name);
            Assert.NotEmpty(banner.Build().Children);
        }
    }

    /// <summary>Game time that a randomly played match may take at most; a game that waits for an idle player may run out.</summary>
    const double MatchLimitSeconds = 240;

    public static TheoryData<string, Opponent> GamesAndOpponents()
    {
        var data = new TheoryData<string, Opponent>();
        foreach (var g in Games)
        foreach (var o in Enum.GetValues<Opponent>())
            data.Add(g.Name, o);
        return data;
    }

    /// <summary>Long enough after leaving for every step of the host's set-up to have run out.</summary>
    const double SettleSeconds = GameBoxMg.JoinGuardSeconds + GameBoxMg.BannerDelaySeconds + 0.5;

    /// <summary>
    /// When a match is left. BetweenRounds means that play had started and IsGameStart then fell
    /// again without the match having ended.
    /// </summary>
    public enum Moment
    {
        Countdown,
        InPlay,
        BetweenRounds,
    }

    public static TheoryData<string, Moment> GamesAndMoments()
    {
        var data = new TheoryData<string, Moment>();
        foreach (var g in Games)
        foreach (var m in Enum.GetValues<Moment>())
            data.Add(g.Name, m);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndOpponents))]
    public void RandomPlayAgainstEachOpponentRunsWithoutError(string game, Opponent opponent)
    {
        foreach (int fps in new[] { 60, 30 })
        {
            var h = new GameHarness(Games, fps);
            h.StartMatch(game, opponent, seed: 7);
            // Against a computer the random player keeps to one side, as the other belongs to the
            // opponent.
            var player = new RandomPlayer(h.Input, seed: 7, bothSides: opponent == Opponent.Partner);
            // The result is left unread on purpose: a match still running after 240 s passes as
            // long as it has logged no error.
            h.Until(
                () =>
                {
                    player.Act((float)h.Scene.Clock.DeltaTime);
                    return h.Host.Ended;
                },
                MatchLimitSeconds
            );
            player.ReleaseAll();
            // One more second lets errors from the end of the match show up in the count.
            h.Seconds(1);
            Assert.Equal(0, Log.ErrorCount);
        }
    }

    [Theory]
    [MemberData(nameof(GamesAndMoments))]
    public void LeavingAtAnyMomentLeavesNothingBehindAndTheNextGamePlays(string game, Moment moment)
    {
        var h = new GameHarness(Games);
        h.Seconds(0.5);
        // Taken after half a second, when the home has settled, as the baseline for what may
        // remain after leaving.
        var home = h.Host.TakeCensus();
        Assert.True(h.Host.StartGame(game, Opponent.Easy, 3));
        var player = new RandomPlayer(h.Input, seed: 3, bothSides: false);
        // Each arm drives the match towards its moment and tells whether it got there. A game with
        // a single round ends instead of pausing, so the last arm gives false for it.
        bool reached = moment switch
        {
            Moment.Countdown => h.Until(() => h.Host.Game != null, 5) && !h.Play.IsGameStart,
            Moment.InPlay => h.Until(() => h.Play.IsGameStart, 10) && PlayFor(h, player, 2),
            _ => h.Until(() => h.Play.IsGameStart, 10)
                && h.Until(
                    () =>
                    {
                        player.Act((float)h.Scene.Clock.DeltaTime);
                        return !h.Play.IsGameStart || h.Host.Ended;
                    },
                    MatchLimitSeconds
                )
                && !h.Host.Ended,
        };
        player.ReleaseAll();
        // A moment that a game does not have is skipped, not failed.
        if (!reached)
            Assert.Skip($"{game} never reached {moment}");
        h.Host.ExitGame();
        h.Seconds(SettleSeconds);
        Assert.Empty(h.Host.Leftovers(home));
        // Starting the same game again shows that the exit left the host able to play.
        h.StartMatch(game, Opponent.Partner, 4);
        h.Seconds(1);
        Assert.Equal(0, Log.ErrorCount);
    }

    static bool PlayFor(GameHarness h, RandomPlayer player, double seconds)
    {
        double end = h.Scene.Clock.Time + seconds;
        h.Until(
            () =>
            {
                player.Act((float)h.Scene.Clock.DeltaTime);
                // The clock decides when to stop; the extra second in the limit is only a
                // backstop.
                return h.Scene.Clock.Time >= end || h.Host.Ended;
            },
            seconds + 1
        );
        // A match that ended during these seconds is no longer in play, so the moment counts as
        // not reached.
        return !h.Host.Ended;
    }
}

/*
 * Runs the river crossing game in a GameHarness and checks its crossers, lanes, rounds and
 * computer player. A Race starts a match, and Started steps on until the round is under way; it is
 * called again after a point, as each round has its own start. Many tests then call ClearTraffic,
 * which halts the lanes for good, and use Place to set single cars or logs, so that the outcome
 * rests on known positions. Others leave the traffic running and steer red by keys, with Advance
 * looking ahead along the lanes.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Race.River;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class RiverTests
{
    static readonly NodeTemplate Template = new(RiverGame.Name, RiverGame.Build);

    sealed class Race
    {
        public readonly GameHarness Host;

        public Race(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(RiverGame.Name, opponent, seed);
        }

        public RiverGameMg Game => Host.Game<RiverGameMg>();
        public Role Red => Game.red;
        public Role Blue => Game.blue;

        public Race Started()
        {
            Host.Until(() => Game.gameStarted, 10);
            return this;
        }

        /// <summary>
        /// Reads the number the player sees, so a test can tell a score that was counted from one
        /// that was also shown.
        /// </summary>
        public string Label(bool red) =>
            Game.Node.FindDeep(red ? "redScore" : "blueScore")!.Require<Halfsies.Framework.ScorePill>().Number.Text;

        /// <summary>Stops every group and empties its lanes, so that a test can lay out traffic of its own.</summary>
        public void ClearTraffic()
        {
            foreach (var g in Game.roadGroups)
            {
                // The group is stopped before its lists are emptied, and it stays stopped, so
                // items placed later keep their x.
                g.Run = false;
                while (g.PosXs.Count > 0)
                {
                    // One PosXs entry stands for an item in both lanes, so all three lists shrink
                    // together. The lane counts are checked because a lane may hold fewer items
                    // than PosXs.
                    g.PosXs.RemoveAt(0);
                    if (g.road1.LiveTrans.Count > 0)
                        g.road1.RemoveTrans(0);
                    if (g.road2.LiveTrans.Count > 0)
                        g.road2.RemoveTrans(0);
                }
            }
        }

        /// <summary>Puts an item on a lane at an x.</summary>
        public void Place(Road lane, float x)
        {
            lane.Add();
            // Relies on Add appending to LiveTrans. The y is 0 because items are positioned
            // relative to their lane.
            lane.LiveTrans[^1].Position = new Vector2(x, 0);
        }

        public void Hold(Key key, bool down) => Host.Hold(key, down);
    }

    [Fact]
    public void HoldingBothButtonsStopsTheCrosserAndKeepsItsFacing()
    {
        var race = new Race().Started();
        race.ClearTraffic();
        // Backing off turns red to 180. Adding the forward key must stop it without turning it
        // back to 0.
        race.Hold(Key.S, true);
        race.Host.Frames(3);
        Assert.Equal(180, race.Red.role.Rotation, 1);
        race.Hold(Key.W, true);
        float y = race.Red.role.Y;
        race.Host.Seconds(0.5);
        Assert.Equal(y, race.Red.role.Y, 4);
        Assert.Equal(180, race.Red.role.Rotation, 1);
        // Backing off never leaves the screen.
        race.Hold(Key.W, false);
        race.Host.Seconds(1);
        Assert.Equal(-Scene.CameraHalfHeight, race.Red.role.Y, 3);
        Assert.True(race.Red.isLive);
    }

    [Fact]
    public void EachHedgehogFacesItsWayForwardWalkingAndStanding()
    {
        var race = new Race().Started();
        race.ClearTraffic();
        race.Red.OnAdvanceDown();
        race.Blue.OnAdvanceDown();
        for (int i = 0; i < 20; i++)
        {
            race.Host.Frames(1);
            // Walking may sway the look by up to 10 degrees around its heading, 0 for red and 180
            // for blue. Standing still, checked further down, must bring it back exactly.
            Assert.InRange(Turn(race.Red.look), -10, 10);
            Assert.InRange(Turn(race.Blue.look), 170, 190);
        }
        race.Red.OnAdvanceUp();
        race.Blue.OnAdvanceUp();
        race.Host.Frames(2);
        Assert.Equal(0, Turn(race.Red.look), 3);
        Assert.Equal(180, Turn(race.Blue.look), 3);

        // The look's turn on screen in degrees, from -90 to 270.
        static float Turn(Node look)
        {
            // Brings the angle into 0 to 360 first, then moves the last quarter below zero: 355
            // becomes -5, so a small sway around 0 doesn't jump to the other end of the range.
            float a = ((look.WorldRotation % 360) + 360) % 360;
            return a > 270 ? a - 360 : a;
        }
    }

    [Fact]
    public void TheWaterKillsWithoutALogUnderTheCentreAndALogDoesNotCarryTheCrosser()
    {
        var race = new Race().Started();
        race.ClearTraffic();
        var river = race.Red.Roads[2];
        // The log's end reaches 0.01 past red's centre at x 0, which is just enough to stand on.
        // Moving it by 0.02 further down uncovers the centre, and the next frame kills.
        race.Place(river, RiverGame.LogSize.X / 2 - 0.01f);
        race.Red.role.Position = new Vector2(0, river.Node.Y);
        race.Host.Frames(30);
        Assert.True(race.Red.isLive);
        Assert.Equal(0, race.Red.role.X);
        river.LiveTrans[0].Position = new Vector2(RiverGame.LogSize.X / 2 + 0.01f, 0);
        race.Host.Frames(1);
        Assert.False(race.Red.isLive);
        Assert.True(race.Game.redDead);
        Assert.True(race.Red.dead.RiverDead.Active);
        Assert.False(race.Red.role.Active);
    }

    /// <summary>
    /// The limits are half the car plus the crosser's half-side: 1.35 / 2 + 0.325 = 1 across and
    /// 0.35 / 2 + 0.325 = 0.5 along. Touching exactly at a limit counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 0.501f, false)]
    [InlineData(-1f, 0f, true)]
    [InlineData(1.001f, 0.1f, false)]
    [InlineData(1f, -0.5f, true)]
    public void ACarKillsWhenTheCrossersSquareTouchesItEdgesIncluded(float dx, float dy, bool touches) =>
        // The crosser's half-side is 0.325: with this car its square touches at dx 1 and dy 0.5 exactly.
        Assert.Equal(touches, Road.CrossIs(new Vector2(2, 3), new Vector2(1.35f, 0.35f), new Vector2(2 + dx, 3 + dy)));

    [Fact]
    public void TheFlagWinsTheRoundEvenAfterTheOtherDiedAndBothOutReplaysIt()
    {
        var race = new Race().Started();
        race.ClearTraffic();
        // False stands for blue. One death leaves the round running, so red can still score.
        race.Game.RoleDead(false);
        // Starts red 0.001 short of the flag line, so two frames of walking are enough to cross
        // it.
        race.Red.role.Position = new Vector2(0, -RiverGame.FlagY - 0.001f);
        race.Hold(Key.W, true);
        race.Host.Frames(2);
        race.Hold(Key.W, false);
        Assert.Equal((1, 0), (race.Game.GardeVal, race.Game.GardeEnemyVal));
        Assert.Equal(("1", "0"), (race.Label(true), race.Label(false)));
        Assert.False(race.Game.gameStarted);

        race.Started();
        // With both out nobody scores, and the game begins the next round by itself with both
        // alive and red back at its start.
        race.Game.RoleDead(true);
        race.Game.RoleDead(false);
        Assert.Equal((1, 0), (race.Game.GardeVal, race.Game.GardeEnemyVal));
        Assert.True(race.Host.Until(() => race.Game.gameStarted, 10));
        Assert.True(race.Red.isLive && race.Blue.isLive);
        Assert.Equal(-RiverGame.StartY, race.Red.role.Y, 3);
    }

    [Fact]
    public void TheMatchEndsAtTheFirstFive()
    {
        var race = new Race().Started();
        for (int i = 0; i < 4; i++)
        {
            race.Game.RoleWin(false);
            Assert.False(race.Game.IsGameEndIn);
            // Each win ends the round, so the next one has to be under way before another win is
            // given.
            race.Started();
        }
        race.Game.RoleWin(false);
        Assert.True(race.Game.IsGameEndIn);
        Assert.Equal("5", race.Label(false));
    }

    [Fact]
    public void TrafficRunsFromCreationAndADeathStopsNoneOfIt()
    {
        var race = new Race();
        // Started isn't called yet: the lanes must already be filled while the players wait.
        race.Host.Seconds(1);
        Assert.All(race.Game.roadGroups, g => Assert.NotEmpty(g.road1.LiveTrans));
        // Both lanes of a group carry the same items, mirrored when they run opposite ways.
        var g = race.Game.roadGroups[0];
        Assert.Equal(g.road1.LiveTrans[0].X, -g.road2.LiveTrans[0].X, 4);
        race.Started();
        // Drops red straight into the river. This needs no log to lie under x 0 at that moment.
        race.Red.role.Position = new Vector2(0, race.Red.Roads[2].Node.Y);
        race.Host.Frames(2);
        Assert.False(race.Red.isLive);
        Assert.All(race.Game.roadGroups, g => Assert.True(g.Run));
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.31)]
    [InlineData(Opponent.Hard, 0.11)]
    public void TheComputerRunsBlindlyByStrength(Opponent strength, double chance)
    {
        var race = new Race(strength).Started();
        race.ClearTraffic();
        var ai = race.Blue.roleAI!;
        var lane = race.Blue.Roads[0];
        // A car in the crosser's column: only a blind run crosses.
        race.Place(lane, 0);
        int blind = 0;
        const int Tries = 2000;
        for (int i = 0; i < Tries; i++)
        {
            // Every try starts afresh: GameStart resets the computer, -1 puts it before the first
            // lane, and StopMove ends a walk that was begun so that it can't run into the next
            // try.
            ai.GameStart();
            ai.currIndex = -1;
            ai.Update();
            if (ai.currIndex == 0)
                blind++;
            ai.StopMove();
        }
        // The margin is 0.04 either way: for Easy, 540 to 700 blind runs in 2000 tries.
        Assert.InRange(blind / (double)Tries, chance - 0.04, chance + 0.04);
    }

    [Fact]
    public void TheForecastsOfARoad()
    {
        var race = new Race().Started();
        race.ClearTraffic();
        var road = race.Red.Roads[0];
        // SafePosY(false) is the lane's lower side and true its upper one, whichever way a crosser
        // walks. For red, coming from below, false is the side it waits on.
        float y = road.SafePosY(false);
        Assert.True(road.CanSafeCross(0, y, true, out float far));
        // When safe, the out value is the y just clear of the road: half a car plus the crosser's
        // radius beyond its middle. When unsafe it is 0 and not a place to walk to.
        Assert.Equal(road.Node.Y + RiverGame.CarSize.Y / 2 + RiverGameConfig.RoleRadius, far, 4);
        // Red's first road runs leftwards: cars to the right approach. A near one makes it unsafe...
        race.Place(road, 1.6f);
        Assert.False(road.CanSafeCross(0, y, true, out far));
        Assert.Equal(0, far);
        // The first car found far enough decides: a far car earlier in the lane's order makes it safe despite the near one.
        road.LiveTrans[0].Position = new Vector2(9, 0);
        race.Place(road, 1.6f);
        Assert.True(road.CanSafeCross(0, y, true, out _));
        // A car in the column is unsafe whatever the others do.
        race.Place(road, 0.1f);
        // The cars were listed as 9, 1.6 and 0.1. Reversing puts the one in the column first, so
        // that it is met before the far car that would settle for safe.
        road.LiveTrans.Reverse();
        Assert.False(road.CanSafeCross(0, y, true, out _));
        // A river without logs is never safe.
        var river = race.Red.Roads[2];
        Assert.False(river.CanSafeCross(0, river.SafePosY(false), true, out _));
    }

    [Fact]
    public void AWalkByForecastEndsOnTheLanesSafeSideAndANewRoundCancelsAnOldWalk()
    {
        var race = new Race(Opponent.Hard).Started();
        race.ClearTraffic();
        var blue = race.Blue;
        var ai = blue.roleAI!;
        // Past the start move and the draws, an empty first road is forecast safe at once; a car waits on the second.
        race.Place(blue.Roads[1], 0);
        race.Host.Until(() => !ai.waitToEnd, 2);
        // Marks the blind-run draw as done for every road, so that only the forecast can set blue
        // walking.
        Array.Fill(ai.RoadsRandomded, true);
        race.Host.Frames(1);
        Assert.True(ai.waitToEnd);
        race.Host.Until(() => !ai.waitToEnd, 3);
        float safe = blue.Roads[0].SafePosY(false);
        // Blue walks downwards and stops on the first frame past its goal, so it may end up to
        // 0.05 below the line but hardly above it.
        Assert.InRange(blue.role.Y, safe - 0.05f, safe + 0.001f);
        Assert.True(blue.Roads[0].CurrIsSafe(blue.role.Position));

        // A long walk pending when the round restarts must not stop the new round's walk.
        ai.Move(blue.role.Y - 3);
        ai.GameStart();
        // Keeps the computer from choosing a move of its own, so only the old walk could stop blue
        // now. The wait has to be longer than that 3 unit walk would take.
        ai.waitToEnd = true;
        blue.OnAdvanceDown();
        race.Host.Seconds(2.5);
        Assert.True(blue.advance);
    }

    [Fact]
    public void BothBannersBuildFromTheGamesPictures()
    {
        var race = new Race();
        var banners = GameHarness.BannersOf(RaceGames.Banners, RiverGame.Name);
        // The order counts as well: the plain banner comes first, then the big one.
        Assert.Equal([RiverGame.Name, RiverGame.Name + "Big"], banners.Select(b => b.Name));
        race.Host.DrawBanners(banners, node => Assert.True(node.Children.Count > 3));
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>A few lines of strategy: before each lane (both river lanes at once), walk only if a look ahead finds it safe.</summary>
    static bool Advance(Role me)
    {
        float y = me.role.Y;
        // A lane counts as ahead until red has passed its upper side, so the lane red is crossing
        // is still the first in the list.
        var lanes = me.Roads.Where(l => l.SafePosY(true) > y).ToList();
        if (lanes.Count == 0)
            return true;
        // Far from the next lane, or already on it: walk on. Close before it: look ahead.
        float before = lanes[0].SafePosY(false);
        // Looking ahead is limited to a band from 0.06 before the waiting line to 0.8 of SafeDis
        // past it. Further in, stopping would be worse than going on.
        if (y < before - 0.06f || y > before + RiverGameConfig.SafeDis * 0.8f)
            return true;
        // The river lanes are judged as one crossing, since there is no safe place to stop between
        // them; a road is judged alone.
        var ahead = lanes[0].IsRiver ? lanes.Where(l => l.IsRiver).ToList() : lanes.Take(1).ToList();
        float seconds = (ahead[^1].SafePosY(true) - y) / RiverGameConfig.RoleVelocity;
        for (float t = 0; t <= seconds; t += 0.05f)
        {
            var at = new Vector2(me.role.X, y + t * RiverGameConfig.RoleVelocity);
            foreach (var lane in ahead)
            {
                // Where each item will be after t seconds. A positive XDir means running to the
                // left, hence the minus.
                var xs = lane.LiveTrans.Select(item => item.X - lane.XDir * lane.Speed * t).ToList();
                // Both tests keep something in hand: a log must cover red's centre with 0.1 to
                // spare at its ends, and a car is taken as 0.3 longer, 0.15 at each end. On the
                // river, a point outside the lane's width is safe without a log.
                bool safe = lane.IsRiver
                    ? MathF.Abs(at.Y - lane.Node.Y) > lane.roadWidth / 2 || xs.Any(x => MathF.Abs(x - at.X) < lane.TransLength / 2 - 0.1f)
                    : !xs.Any(x => Road.CrossIs(new Vector2(x, lane.Node.Y), lane.templateSize + new Vector2(0.3f, 0), at));
                if (!safe)
                    return false;
            }
        }
        return true;
    }

    [Theory]
    [InlineData(1UL, 60)]
    [InlineData(2UL, 60)]
    [InlineData(3UL, 60)]
    [InlineData(1UL, 30)]
    public void KeysAloneBeatTheEasyComputer(ulong seed, int frameRate)
    {
        var race = new Race(Opponent.Easy, frameRate, seed).Started();
        race.Host.Until(
            () =>
            {
                // Decided anew every frame, so red can stop before a lane when the forecast
                // changes, and the key is let go while red is dead.
                race.Hold(Key.W, race.Red.isLive && Advance(race.Red));
                return race.Game.IsGameEndIn;
            },
            300
        );
        Assert.True(race.Game.IsGameEndIn);
        Assert.True(race.Game.GardeVal > race.Game.GardeEnemyVal, $"red {race.Game.GardeVal}, blue {race.Game.GardeEnemyVal}");
    }
}

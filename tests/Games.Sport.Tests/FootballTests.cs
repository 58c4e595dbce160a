/*
 * Plays football matches inside a harness and checks ball physics, goals, the clock, steering,
 * keepers and the computer side. A test builds a Match, which starts a seeded game, places ball
 * and players by writing their positions and velocities, and then runs frames or seconds or waits
 * for a condition. Red defends the goal at negative Y and blue the one at positive Y; GardeVal
 * holds red's goals and GardeEnemyVal blue's. Players left at their kick-off spots keep acting, so
 * tests park those that could disturb the ball. The last test wins whole matches by holding keys.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Sport.Football;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class FootballTests
{
    static readonly NodeTemplate Template = new(FootballGame.Name, FootballGame.Build);

    sealed class Match
    {
        public readonly GameHarness Host;

        public Match(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(FootballGame.Name, opponent, seed);
        }

        public FootballGameMg Game => Host.Game<FootballGameMg>();
        public FootballMg Ball => Game.mFootBallMg;
        public FootballRoleMg RedAttack => Game.mRoleAttackRed;
        public FootballRoleMg RedKeeper => Game.mRoleDefenseRed;
        public FootballRoleMg BlueAttack => Game.mRoleAttackBlue;
        public FootballRoleMg BlueKeeper => Game.mRoleDefenseBlue;

        /// <summary>
        /// The text is read from the label on screen and not from the counters, so it also covers
        /// how the score is drawn.
        /// </summary>
        public string Score(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text;

        public string Clock => Game.timeTxt.Number.Text;

        /// <summary>Puts the ball somewhere with a velocity in world units a second, as play would.</summary>
        public void Place(Vector2 at, Vector2 velocity)
        {
            // The position is in the pitch's canvas units, unlike the velocity. Writing both
            // directly skips the kick logic, so FootballState stays as it was.
            Ball.ballRt.Position = at;
            Ball.ballRb2d.Velocity = velocity;
        }

        /// <summary>Moves a player out of play, so that it touches nothing.</summary>
        public static void Park(FootballRoleMg role, Vector2 at)
        {
            // Parking lasts only until something drives the player again: a player under the
            // computer or a held key can move off at the next step.
            role.roleBoxRt.Position = at;
            role.roleRb2d.Velocity = Vector2.Zero;
        }

        public void Hold(Key key, bool down) => Host.Hold(key, down);

        public List<string> Clips()
        {
            var names = new List<string>();
            // The list only receives clips played after this call, and it keeps filling while the
            // test runs. Clearing it therefore starts a new observation without subscribing again.
            Host.Scene.Audio.Played += c => names.Add(c.Name);
            return names;
        }
    }

    /// <summary>
    /// The side is read from the wall's name, and a name without a known side gives a zero normal
    /// instead of an error. Renaming a wall node would thus cost it its bounce direction.
    /// </summary>
    [Theory]
    [InlineData("downWall", 0, 1)]
    [InlineData("upWall", 0, -1)]
    [InlineData("leftWall", 1, 0)]
    [InlineData("rightWall", -1, 0)]
    [InlineData("wall", 0, 0)]
    public void AWallsNameGivesItsInwardNormal(string name, float x, float y) =>
        Assert.Equal(new Vector2(x, y), FootballMg.WallNormal(name));

    /// <summary>
    /// Two rows hit the walls at the ends and two hit the sides. Only the part of the velocity
    /// across the wall changes sign: (0.6, -0.8) at the bottom becomes (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(400, -870, 0.6f, -0.8f, 0.6f, 0.8f)]
    [InlineData(-400, 870, -0.6f, 0.8f, -0.6f, -0.8f)]
    [InlineData(-500, 200, -0.8f, 0.6f, 0.8f, 0.6f)]
    [InlineData(500, -200, 0.8f, -0.6f, -0.8f, -0.6f)]
    public void AWallMirrorsABallHeadingIntoItOnceAndNeverTurnsItBack(float x, float y, float vx, float vy, float outX, float outY)
    {
        var m = new Match();
        Match.Park(m.RedAttack, new(0, -500));
        Match.Park(m.BlueAttack, new(0, 500));
        m.Place(new(x, y), new Vector2(vx, vy) * 3);
        var outward = new Vector2(outX, outY);
        // On the way in this product is 0.36 - 0.64 = -0.28 times the speed, so it turns positive
        // only after the bounce.
        m.Host.Until(() => Vector2.Dot(m.Ball.ballRb2d.Velocity, outward) > 0, 1);
        var after = Vector2.Normalize(m.Ball.ballRb2d.Velocity);
        Assert.Equal(outX, after.X, 2);
        Assert.Equal(outY, after.Y, 2);
        // The contact lasts several steps; the ball keeps leaving the wall through all of them.
        for (int i = 0; i < 30; i++)
        {
            m.Host.Frames(1);
            Assert.True(Vector2.Dot(m.Ball.ballRb2d.Velocity, outward) > 0);
        }
        // The end-wall rows strike beside the goal, so a ball that slipped through as a goal would
        // show here.
        Assert.Equal((0, 0), (m.Game.GardeVal, m.Game.GardeEnemyVal));
    }

    [Fact]
    public void ABallKickedAwayFromAWallItOverlapsLeavesIt()
    {
        var m = new Match();
        m.Place(new(-530, 0), Vector2.Zero);
        // These frames let the contact with the left wall begin before the kick. A wall that acted
        // on overlap alone would then cancel or reverse the kick.
        m.Host.Frames(3);
        m.Ball.OnPlayFootball(new(1, 0.2f), true);
        m.Host.Seconds(0.3);
        Assert.True(m.Ball.ballRb2d.Velocity.X > 0);
        Assert.True(m.Ball.ballRt.Position.X > -400);
    }

    [Fact]
    public void TheBallStaysInsideTheClampsAtEverySpeed()
    {
        var m = new Match();
        foreach (var dir in new Vector2[] { new(1, 0.02f), new(-1, 0.3f), new(0.6f, 1), new(-0.7f, -1) })
        {
            // The ball starts in the half it is heading for, at 40 world units a second, over ten
            // times the speed used in the wall test. Fast balls cover much ground in one step,
            // where a wall contact could be missed, so the clamps have to hold them.
            m.Place(new(0, 300 * MathF.Sign(dir.Y)), Vector2.Normalize(dir) * 40);
            for (int i = 0; i < 40; i++)
            {
                m.Host.Frames(1);
                var p = m.Ball.ballRt.Position;
                Assert.InRange(p.X, -FootballMg.MaxX, FootballMg.MaxX);
                Assert.InRange(p.Y, -1000, 1000);
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ABallInAGoalScoresForTheOtherSideAndKicksOffAgainAfterTheCountdown(bool intoBlueGoal, bool redScores)
    {
        var m = new Match();
        var clips = m.Clips();
        float s = intoBlueGoal ? 1 : -1;
        // At X 220 the ball is inside the goal mouth but clear of the keeper, who stands at X 0.
        m.Place(new(220, s * 860), new(0, s * 4));
        Assert.True(m.Host.Until(() => m.Game.GardeVal + m.Game.GardeEnemyVal > 0, 1));
        Assert.Equal((redScores ? 1 : 0, redScores ? 0 : 1), (m.Game.GardeVal, m.Game.GardeEnemyVal));
        // A score that has changed is drawn with two digits, while the untouched side still shows
        // its plain starting "0".
        Assert.Equal(redScores ? "01" : "0", m.Score(true));
        Assert.Equal(redScores ? "0" : "01", m.Score(false));
        Assert.Contains("cheer", clips);
        Assert.False(m.Host.Play.IsGameStart);
        Assert.Equal(Vector2.Zero, m.Ball.ballRt.Position);
        // Players and ball are back on their spots as soon as the goal counts, before the
        // countdown has run.
        Assert.Equal(new Vector2(0, -370), m.RedAttack.roleBoxRt.Position);
        Assert.Equal(new Vector2(0, 370), m.BlueAttack.roleBoxRt.Position);
        Assert.Equal(new Vector2(0, -850), m.RedKeeper.roleBoxRt.Position);
        Assert.Equal(new Vector2(0, 850), m.BlueKeeper.roleBoxRt.Position);

        // Before the countdown ends a goal counts for nothing.
        m.Place(new(220, s * 970), Vector2.Zero);
        m.Host.Seconds(0.3);
        Assert.Equal(1, m.Game.GardeVal + m.Game.GardeEnemyVal);
        // Emptying the list here means the "win" clip must come from the rest of the countdown and
        // not from the goal.
        clips.Clear();
        Assert.True(m.Host.Until(() => m.Host.Play.IsGameStart, 10));
        Assert.Contains("win", clips);
    }

    [Fact]
    public void TheClockShowsPlainSecondsOfPlayAndStopsThroughEveryCountdown()
    {
        var m = new Match();
        Assert.Equal("90", m.Clock);
        m.Host.Seconds(10.5);
        // After 10.5 seconds of play, ten whole seconds are gone from 90, and one second either
        // way of a tick is accepted.
        Assert.InRange(m.Game.gameAllTime, 79, 80);
        Assert.Equal(m.Game.gameAllTime.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Clock);
        // Awarding a goal directly starts a countdown without needing a shot. If the clock ran
        // during it, the range checked below would be missed.
        m.Game.OnGarde(true);
        Assert.True(m.Host.Until(() => m.Host.Play.IsGameStart, 10));
        Assert.InRange(m.Game.gameAllTime, 79, 80);
        // gameAllTime counts down and GameTime counts up, so the two add up to 90.
        Assert.Equal(90 - m.Game.gameAllTime, m.Game.GameTime);
    }

    [Theory]
    [InlineData(0, 0, MatchOutcome.Red)]
    [InlineData(1, 2, MatchOutcome.Blue)]
    [InlineData(3, 2, MatchOutcome.Red)]
    public void TheMatchEndsWhenTheClockRunsOutAndATieGoesToRed(int red, int blue, MatchOutcome outcome)
    {
        var m = new Match();
        m.Game.GardeVal = red;
        m.Game.GardeEnemyVal = blue;
        // With three seconds left, the match must still run after 2 and be over by 3.1. The scores
        // are written straight into the counters, so the clock alone ends it.
        m.Game.gameAllTime = 3;
        Assert.False(m.Host.Until(() => m.Host.Host.Ended, 2));
        Assert.True(m.Host.Until(() => m.Host.Host.Ended, 1.1));
        Assert.Equal(outcome, m.Host.Host.Outcome);
    }

    /// <summary>
    /// Facing is in degrees turned anticlockwise from straight up the pitch, so A faces 90 and D
    /// faces 270.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0, 0, 1)]
    [InlineData(Key.S, 180, 0, -1)]
    [InlineData(Key.D, 270, 1, 0)]
    [InlineData(Key.A, 90, -1, 0)]
    public void TheStickTurnsAndRunsTheAttackerAndSlidesTheKeeperOnlySideways(Key key, float facing, float dx, float dy)
    {
        var m = new Match();
        // Blue's attacker is moved to a corner so that it cannot run into red's path while the
        // distance is measured.
        Match.Park(m.BlueAttack, new(500, 800));
        m.Hold(key, true);
        m.Host.Seconds(0.5);
        Assert.Equal(facing, m.RedAttack.Z, 1);
        Assert.Equal(facing, m.RedKeeper.Z, 1);
        var moved = m.RedAttack.roleBoxRt.Position - new Vector2(0, -370);
        Assert.InRange(Vector2.Dot(moved, new(dx, dy)), 150, 210);
        var slid = m.RedKeeper.roleBoxRt.Position;
        Assert.Equal(-850, slid.Y);
        // A keeper slides only for A and D. With W or S it still turns, but must stay near X 0.
        Assert.Equal(dx != 0, MathF.Abs(slid.X) > 100);
        Assert.Equal("runAni", m.RedAttack.animator.CurrentState);
        m.Hold(key, false);
        m.Host.Seconds(0.2);
        // Letting go stops the attacker dead instead of letting it coast, so the velocity is
        // exactly zero.
        Assert.Equal(Vector2.Zero, m.RedAttack.roleRb2d.Velocity);
        Assert.Equal("stopAni", m.RedAttack.animator.CurrentState);
    }

    [Fact]
    public void TheKeeperStaysOnItsLineWithinItsGoalAndTheAttackerOnThePitch()
    {
        var m = new Match();
        // An attacker covers at least 150 units in half a second and a keeper more than 100, so
        // three seconds press both against their limits.
        m.Hold(Key.D, true);
        m.Host.Seconds(3);
        // Each physics step holds them, then runs them one step on: at most 8 units past the limit.
        Assert.InRange(m.RedKeeper.roleBoxRt.Position.X, FootballRoleMg.KeeperMaxX, FootballRoleMg.KeeperMaxX + 8.5f);
        Assert.InRange(m.RedAttack.roleBoxRt.Position.X, FootballRoleMg.AttackerMaxX, FootballRoleMg.AttackerMaxX + 8.5f);
        Assert.Equal(-850, m.RedKeeper.roleBoxRt.Position.Y);
    }

    [Fact]
    public void SteeringIntoTheBallDribblesItLettingGoShootsAndTheEndZoneShootsAtTheGoal()
    {
        var m = new Match();
        Match.Park(m.BlueAttack, new(500, 800));
        m.Hold(Key.W, true);
        // The kick-off's cool-down runs out just as the attacker reaches the ball.
        Assert.True(m.Host.Until(() => m.Ball.FootballState == EFootballState.RedRun, 2));
        m.Host.Seconds(0.3);
        var ahead = m.Ball.ballRt.Position - m.RedAttack.roleBoxRt.Position;
        // While dribbling, the ball is carried 60 to 101 units in front of the attacker, in the
        // direction it faces, and not left to roll freely.
        Assert.InRange(ahead.Y, 60, 101);
        Assert.Equal(0, ahead.X, 1);
        Assert.Equal(EFootballRoleState.Dribble, m.RedAttack.roleState);

        m.Hold(Key.W, false);
        Assert.True(m.Host.Until(() => m.RedAttack.roleState == EFootballRoleState.Shoot, 0.5));
        var v = m.Ball.ballRb2d.Velocity;
        // The shot leaves at the fixed kick speed along the facing, here straight up, and the ball
        // then belongs to neither side.
        Assert.Equal(FootballGame.KickSpeed, v.Length(), 0.3);
        Assert.True(v.Y > 0 && MathF.Abs(v.X) < 0.01f);
        Assert.Equal(EFootballState.Idle, m.Ball.FootballState);

        // Dribbling deep into blue's half, the attacker shoots at the goal by itself.
        var m2 = new Match(seed: 3);
        // Both blue players are taken out of the middle: the attacker to red's end and the keeper
        // to the edge of its goal, so nothing stops the run before the end zone.
        Match.Park(m2.BlueAttack, new(-500, -800));
        Match.Park(m2.BlueKeeper, new(-270, 850));
        m2.Hold(Key.W, true);
        Assert.True(m2.Host.Until(() => m2.RedAttack.roleState == EFootballRoleState.Shoot, 5));
        var from = m2.Ball.ballRt.Position;
        Assert.True(MathF.Abs(m2.RedAttack.roleBoxRt.Position.Y) > 600);
        var shot = m2.Ball.ballRb2d.Velocity;
        // Extends the shot in a straight line to the goal line at Y 850. From (0, 700) with
        // velocity (1, 5) that gives 0 + 150 * 1 / 5 = 30, well inside the goal's 260 either side.
        float crossX = from.X + (850 - from.Y) * shot.X / shot.Y;
        Assert.InRange(crossX, -260, 260);
    }

    [Fact]
    public void AKeeperTouchingTheBallPassesItToItsOwnAttacker()
    {
        var m = new Match();
        Match.Park(m.BlueAttack, new(300, 300));
        // The ball lies still just in front of red's keeper, so its first movement can only come
        // from being touched.
        m.Place(new(40, -780), Vector2.Zero);
        Assert.True(m.Host.Until(() => m.Ball.ballRb2d.Velocity != Vector2.Zero, 0.5));
        var toAttacker = Vector2.Normalize(m.RedAttack.roleBoxRt.Position - m.RedKeeper.roleBoxRt.Position);
        var v = Vector2.Normalize(m.Ball.ballRb2d.Velocity);
        // A product above 0.99 allows about 8 degrees between the pass and the line from keeper to
        // attacker.
        Assert.True(Vector2.Dot(v, toAttacker) > 0.99f);
    }

    [Fact]
    public void BetweenTwoPeopleEachSideSteersItsOwnPlayersWithItsOwnStick()
    {
        var m = new Match();
        var redStick = m.RedAttack.fixedJointMove;
        var blueStick = m.BlueAttack.fixedJointMove;
        Assert.True(redStick.Node.IsLive && blueStick.Node.IsLive);
        // With two people playing, a stick's area is only half the pitch deep, which keeps a
        // finger on one side from steering the other.
        Assert.Equal(new Vector2(1125, 1000), redStick.Node.Size);
        Assert.Same(redStick, m.RedKeeper.fixedJointMove);
        // The left arrow belongs to blue's stick as A does to red's. Attacker and keeper of a side
        // share one stick, so both blue players move while red's attacker stays at exactly 0.
        m.Hold(Key.Left, true);
        m.Host.Seconds(0.4);
        Assert.True(m.BlueAttack.roleBoxRt.Position.X < -100);
        Assert.True(m.BlueKeeper.roleBoxRt.Position.X < -100);
        Assert.Equal(0, m.RedAttack.roleBoxRt.Position.X);
    }

    [Theory]
    [InlineData(Opponent.Partner)]
    [InlineData(Opponent.Easy)]
    public void KeysPressRedsStickBesideItsPenaltyBoxNeverOverTheKickOff(Opponent opponent)
    {
        // Against the computer red's stick grows to the whole pitch; its keys must still press it in red's own half.
        var m = new Match(opponent);
        var stick = m.RedAttack.fixedJointMove;
        m.Hold(Key.W, true);
        m.Host.Seconds(0.3);
        Assert.True(stick.IsDraging);
        // The stick lives in its own part of the node tree, so its world position is converted
        // into pitch coordinates before comparing it with pitch limits.
        var at = m.Game.gameBoxRt.ToLocal(stick.background.WorldPosition);
        Assert.InRange(at.Y, -700, -450);
        Assert.True(at.X < -250, $"the stick was pressed at {at}");
        Assert.True(m.RedAttack.roleBoxRt.Position.Y > -FootballRoleMg.KickOffY);
    }

    /// <summary>
    /// Strength changes four values at once. Only Hard gives blue's attacker red's own figures, a
    /// speed of 100 and a cool-down of 0.8; Easy runs at 70 and waits 1.2.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 70, 100, 1.2f, 0.3f)]
    [InlineData(Opponent.Normal, 85, 200, 0.96f, 0.5f)]
    [InlineData(Opponent.Hard, 100, 300, 0.8f, 0.7f)]
    public void TheComputerTakesItsStrengthsSpeedsCoolDownAndSaves(
        Opponent opponent,
        float attack,
        float keeper,
        float coolDown,
        float save
    )
    {
        var m = new Match(opponent);
        Assert.True(m.BlueAttack.isAi && m.BlueKeeper.isAi);
        Assert.False(m.RedAttack.isAi);
        Assert.Equal(attack, m.BlueAttack.moveSpeed, 2);
        Assert.Equal(keeper, m.BlueKeeper.moveSpeed, 2);
        Assert.Equal(coolDown, m.BlueAttack.shootDoorTimeMax, 3);
        Assert.Equal(save, m.BlueKeeper.aiDefenseGain, 3);
        Assert.Equal(100, m.RedAttack.moveSpeed);
        Assert.Equal(0.8f, m.RedAttack.shootDoorTimeMax, 3);
        // Blue's stick is gone, and red's covers the whole pitch.
        Assert.False(m.BlueAttack.fixedJointMove.Node.IsLive);
        Assert.Equal(m.Game.GetBoxSize(), m.RedAttack.fixedJointMove.Node.Size);
        Assert.Equal(600, m.BlueAttack.shotDoorOffY);
    }

    /// <summary>
    /// Facing -45 from (100, 400), the ray climbs 450 to the line at 850 and drifts 450 to the
    /// right, hence 550. Facing -90 it runs level with the goal lines and meets neither, which is
    /// reported as the zero vector.
    /// </summary>
    [Theory]
    [InlineData(100, 400, 0, 100, 850)]
    [InlineData(100, 400, -45, 550, 850)]
    [InlineData(100, 400, -90, 0, 0)]
    [InlineData(-100, -400, 180, -100, -850)]
    public void TheFacingRayFindsTheGoalLineItMeets(float x, float y, float facing, float hitX, float hitY)
    {
        var m = new Match();
        Match.Park(m.RedAttack, new(x, y));
        m.RedAttack.Z = facing;
        var hit = m.RedAttack.RayPoint();
        // The line is a thin box: the ray meets its near face.
        Assert.InRange(hit.X, hitX - 3, hitX + 3);
        Assert.InRange(hit.Y, hitY - 3, hitY + 3);
    }

    [Fact]
    public void TheHardKeeperReadsARedShotSevenTimesInTenAndJudgesEachShotOnce()
    {
        var m = new Match(Opponent.Hard, seed: 5);
        int saves = 0,
            trials = 120;
        for (int i = 0; i < trials; i++)
        {
            Match.Park(m.BlueAttack, new(-500, -900));
            Match.Park(m.BlueKeeper, new(-200, 850));
            // Red faces straight up from X 100, so its ray meets the goal line at X 100 while the
            // resting ball is at X 0. A keeper found near 100 has therefore followed the facing
            // and not the ball.
            Match.Park(m.RedAttack, new(100, 300));
            m.RedAttack.Z = 0;
            m.Place(new(0, 500), Vector2.Zero);
            // Writing the state directly stands for the moment of the shot. The keeper decides
            // while it lasts, and the wait below ends when it falls back to Idle.
            m.RedAttack.roleState = EFootballRoleState.Shoot;
            Assert.True(m.Host.Until(() => m.RedAttack.roleState == EFootballRoleState.Idle, 0.1));
            float x = m.BlueKeeper.roleBoxRt.Position.X;
            // There are only two valid results: the keeper went to the ray's point, or it stayed
            // where it was parked. The 40 units allow for movement in the frames between.
            Assert.True(MathF.Abs(x - 100) < 40 || MathF.Abs(x + 200) < 40, $"the keeper stood at {x}");
            if (MathF.Abs(x - 100) < 40)
                saves++;
        }
        // Seven in ten of 120 trials is 84, and 66 to 102 are accepted. Judging one shot twice
        // would raise the rate to 1 - 0.3 * 0.3 = 0.91, about 109 saves, and fail.
        Assert.InRange(saves, 0.55 * trials, 0.85 * trials);
    }

    [Fact]
    public void TheComputerChasesTheBallAndRunsItTowardRedsGoal()
    {
        var m = new Match(Opponent.Normal, seed: 4);
        Match.Park(m.RedAttack, new(-500, 900));
        Assert.True(m.Host.Until(() => m.BlueAttack.roleState == EFootballRoleState.Dribble, 3));
        float before = m.Ball.ballRt.Position.Y;
        m.Host.Seconds(1);
        // Red's goal is at negative Y, so progress for blue means that the ball's Y falls.
        Assert.True(m.Ball.ballRt.Position.Y < before - 150);
        Assert.Equal(EFootballState.BlueRun, m.Ball.FootballState);
    }

    [Fact]
    public void LeavingMidMatchLeavesNothingBehind()
    {
        // The error count is static and may hold errors from earlier tests, so it is reset before
        // the match is built.
        Log.ResetErrors();
        var m = new Match(Opponent.Hard);
        m.Host.Seconds(5);
        m.Host.Host.ExitGame();
        // Running on after the exit gives leftover timers or callbacks of the match a chance to
        // fail and be counted.
        m.Host.Seconds(2);
        Assert.Null(FootballGameMg.Instance);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var m = new Match(Opponent.Easy, frameRate, seed: 1);
        bool ended = m.Host.Until(
            () =>
            {
                // Run at the ball; with it, take the key direction that gains most on blue's goal while keeping clear of
                // blue's attacker, whose tackles come from near. The end zone shoots by itself.
                var ball = m.Ball.ballRt.Position;
                var me = m.RedAttack.roleBoxRt.Position;
                var goal = ball;
                if (m.Ball.FootballState == EFootballState.RedRun)
                {
                    var rival = m.BlueAttack.roleBoxRt.Position;
                    // Starting from the lowest float means the first direction is taken whatever
                    // its value; later ones must be strictly better, so a tie keeps the earlier
                    // one.
                    float best = float.MinValue;
                    for (int k = 0; k < 8; k++)
                    {
                        var next = me + Maths.Direction(k * 45) * 150;
                        // Distance from the rival stops counting beyond 330, so once clear of it
                        // the attacker heads for the goal instead of fleeing further.
                        float clear = MathF.Min(Vector2.Distance(next, rival), 330);
                        // From (0, 0) with the rival far off, a step straight at the goal scores
                        // 660 - 750 = -90 and a step sideways about 660 - 912 = -252, so it goes
                        // forward. The 400 keeps it off the side walls.
                        float value = 2 * clear - Vector2.Distance(next, new(0, 900)) - (MathF.Abs(next.X) > 480 ? 400 : 0);
                        if (value > best)
                            (best, goal) = (value, next);
                    }
                }
                var to = goal - me;
                // Both axes are set on each call, so a key is released as soon as its direction no
                // longer applies. The 25 units of slack stop the keys from flickering when the
                // target is nearly level, and two keys together give a diagonal.
                m.Hold(Key.D, to.X > 25);
                m.Hold(Key.A, to.X < -25);
                m.Hold(Key.W, to.Y > 25);
                m.Hold(Key.S, to.Y < -25);
                return m.Host.Host.Ended;
            },
            200
        );
        Assert.True(ended, $"the match did not end: {m.Game.GardeVal} - {m.Game.GardeEnemyVal}");
        Assert.True(MatchOutcome.Red == m.Host.Host.Outcome, $"red lost {m.Game.GardeVal} - {m.Game.GardeEnemyVal}");
    }
}

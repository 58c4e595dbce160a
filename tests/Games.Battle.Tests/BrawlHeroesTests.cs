/*
 * Plays matches of BrawlHeroes through GameHarness to check blades that cut or clash, lives and
 * rounds, power-ups, the computer's choices, the screen layout and the effect of a won skin on
 * red's blade. Arena starts a seeded match and sets heroes and blades at exact places; since the
 * blades keep turning, a test steps only a few frames after that or sets the pose again each
 * frame. A kill is followed by a countdown, so a test that goes on into the next round waits for
 * Play.IsGameStart. The skin tests change state shared by the whole process, so they run in a
 * collection of their own and put it back.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Games.Battle.BrawlHeroes;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

/// <summary>An arena under test, with the ways to set its heroes and blades where a rule needs them.</summary>
sealed class Arena
{
    /// <summary>
    /// Public because one test builds its own harness from it, to read the clock before the game is
    /// created.
    /// </summary>
    public static readonly NodeTemplate Template = new(BrawlHeroesGame.Name, BrawlHeroesGame.Build);

    public readonly GameHarness Host;

    /// <summary>
    /// Tests cut and clash right after construction, so they count on StartMatch leaving a round in
    /// play, with the blades out.
    /// </summary>
    public Arena(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
    {
        Host = new GameHarness(Template, frameRate);
        Host.StartMatch(BrawlHeroesGame.Name, opponent, seed);
    }

    public EscapeGameMg Game => (EscapeGameMg)Host.Host.Game!;
    public EscapeRoleMg Red => Game.mRedRoleMg;
    public EscapeRoleMg Blue => Game.mBlueRoleMg;

    /// <summary>Stands a hero at a point with its blade at an angle and everything still.</summary>
    public static void Place(EscapeRoleMg hero, Vector2 at, float bladeAngle)
    {
        // Angles are in degrees: 0 points right and 90 up. The speed is cleared so that earlier
        // movement does not carry the hero off its spot, but the blade goes on turning from the
        // given angle with the next step.
        hero.roleBoxRt.Position = at;
        hero.roleRb2d.Velocity = Vector2.Zero;
        hero.mKnowMg.knowRt.Rotation = bladeAngle;
    }

    /// <summary>
    /// Sets the victim on the outer part of the killer's blade, the victim's own blade pointing straight away from the
    /// killer and clear of its blade, and lets a couple of steps pass.
    /// </summary>
    public void Cut(EscapeRoleMg killer, EscapeRoleMg victim)
    {
        Place(killer, new(0, -200), 90);
        // The victim's centre lies 30 inside the outer end of the killer's blade, straight above
        // the killer. Both blades point up, so they cannot meet and clash instead of cutting.
        Place(victim, new(0, -200 + BrawlHeroesGame.BladeTo - 30), 90);
        Host.Frames(2);
    }
}

public class BrawlHeroesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABladeCutsTheOtherHeroDownAndItsSideLosesALifeASecondLaterThenTheRoundStartsAgain(bool redKills)
    {
        var arena = new Arena();
        var (killer, victim) = redKills ? (arena.Red, arena.Blue) : (arena.Blue, arena.Red);
        arena.Cut(killer, victim);
        Assert.Equal(EEscapeRoleState.Die, victim.RoleState);
        Assert.NotEqual(EEscapeRoleState.Die, killer.RoleState);
        Assert.True(victim.dieBoxRt.Active);
        Assert.False(victim.roleAniRt.Active || victim.mKnowMg.Node.Active);
        // GardeVal holds red's lives and GardeEnemyVal blue's. The cut alone changes neither; the
        // checks at 0.9 s and 1.05 s close in on the moment the life is taken.
        Assert.Equal((2, 2), (arena.Game.GardeVal, arena.Game.GardeEnemyVal));
        arena.Host.Seconds(0.9);
        Assert.Equal((2, 2), (arena.Game.GardeVal, arena.Game.GardeEnemyVal));
        arena.Host.Seconds(0.15);
        Assert.Equal(redKills ? (2, 1) : (1, 2), (arena.Game.GardeVal, arena.Game.GardeEnemyVal));
        var lives = (redKills ? arena.Game.GardeEnemyText : arena.Game.GardeText)!;
        Assert.Equal("01", lives.Text);
        // The reset stands both heroes at their starts with their blades hidden until the countdown ends.
        Assert.False(arena.Host.Play.IsGameStart);
        Assert.Equal(EEscapeRoleState.Idle, victim.RoleState);
        Assert.Equal(EscapeRoleMg.RedStart, arena.Red.roleBoxRt.Position);
        // Blue's start is red's mirrored through the centre of the field.
        Assert.Equal(-EscapeRoleMg.RedStart, arena.Blue.roleBoxRt.Position);
        Assert.False(arena.Red.mKnowMg.Node.Active || arena.Blue.mKnowMg.Node.Active);
        Assert.True(arena.Host.Until(() => arena.Host.Play.IsGameStart, 10));
        Assert.True(arena.Red.mKnowMg.Node.Active && arena.Blue.mKnowMg.Node.Active);
        Assert.False(victim.dieBoxRt.Active);
    }

    [Fact]
    public void TheSecondKillOfASideEndsTheMatchForTheOther()
    {
        var arena = new Arena();
        for (int round = 0; round < 2; round++)
        {
            arena.Cut(arena.Blue, arena.Red);
            arena.Host.Seconds(1.1);
            // Only the first kill leads to a new round to wait for; the second takes red's last
            // life and ends the match.
            if (round == 0)
                Assert.True(arena.Host.Until(() => arena.Host.Play.IsGameStart, 10));
        }
        Assert.True(arena.Host.Host.Ended);
        Assert.Equal(MatchOutcome.Blue, arena.Host.Host.Outcome);
        Assert.Equal((0, 2), (arena.Game.GardeVal, arena.Game.GardeEnemyVal));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void BothHeroesCutInTheSameMomentEachLoseALifeOneAfterTheOther(int lives)
    {
        var arena = new Arena();
        var game = arena.Game;
        // Set directly so that one test covers both a double kill that leaves each side a life and
        // one that takes the last of both.
        game.GardeVal = game.GardeEnemyVal = lives;
        // Called one after the other with no frame between, so both one-second delays start at the
        // same moment and run out together.
        arena.Red.OnDie();
        arena.Blue.OnDie();
        arena.Host.Seconds(1.05);
        if (lives == 2)
        {
            Assert.Equal((1, 1), (game.GardeVal, game.GardeEnemyVal));
            Assert.False(arena.Host.Host.Ended);
            Assert.True(arena.Host.Until(() => arena.Host.Play.IsGameStart, 10));
        }
        else
        {
            // Red's loss is counted first and ends the match at once.
            Assert.Equal(0, game.GardeVal);
            Assert.Equal(MatchOutcome.Blue, arena.Host.Host.Outcome);
        }
    }

    [Fact]
    public void ClashingBladesBothReverseAndStayReversedInTheNextRound()
    {
        var arena = new Arena();
        var (red, blue) = (arena.Red, arena.Blue);
        // Blade tips cross in the middle of the two heroes, each pointing at the other, well out of each other's reach.
        Arena.Place(red, new(0, -230), 90);
        Arena.Place(blue, new(0, 230), -90);
        arena.Host.Frames(2);
        Assert.Equal((-knowMg.BaseSpeed, -knowMg.BaseSpeed), (red.mKnowMg.Speed, blue.mKnowMg.Speed));
        Assert.Contains(arena.Game.gameBoxRt.Children, n => n.Name == "hitBurst");
        // Noted before the heroes are moved apart. They are moved because blades that went on
        // crossing could clash again and turn back, and each keeps its angle so that the
        // comparison after 0.1 s shows only its own turning.
        float before = red.mKnowMg.knowRt.Rotation;
        Arena.Place(red, new(-300, -600), red.mKnowMg.knowRt.Rotation);
        Arena.Place(blue, new(300, 600), blue.mKnowMg.knowRt.Rotation);
        arena.Host.Seconds(0.1);
        Assert.True(red.mKnowMg.knowRt.Rotation < before, "a reversed blade turns clockwise");
        arena.Cut(red, blue);
        arena.Host.Seconds(1.1);
        Assert.True(arena.Host.Until(() => arena.Host.Play.IsGameStart, 10));
        // The new round resets places and states but not the direction of spin.
        Assert.Equal((-knowMg.BaseSpeed, -knowMg.BaseSpeed), (red.mKnowMg.Speed, blue.mKnowMg.Speed));
    }

    [Fact]
    public void AStraightUpKeySteersTheHeroUpNotToTheRight()
    {
        var arena = new Arena();
        var red = arena.Red;
        // The picture faces up at 0, its heading being the rotation plus 90, so at 90 it faces
        // left. Starting there makes the hero really turn to pass the check.
        red.roleAniRt.Rotation = 90;
        arena.Host.KeyDown(Key.W);
        arena.Host.Seconds(1);
        Assert.InRange(red.roleAniRt.Rotation, -1, 1);
        var v = red.roleRb2d.Velocity;
        // The sideways part may be at most a twentieth of the upward one, so a hero that veers
        // right fails even if it also climbs.
        Assert.True(v.Y > 0 && MathF.Abs(v.X) < 0.05f * v.Y, $"{v}");
        Assert.InRange(v.Length(), 100 * Clock.FixedStep * 0.9f, 100 * Clock.FixedStep);
        arena.Host.KeyUp(Key.W);
        arena.Host.Frames(2);
        Assert.Equal(Vector2.Zero, red.roleRb2d.Velocity);
    }

    [Fact]
    public void ARepulseLeavesTheHeroDeafToItsStickForAMomentButNeverRaisesTheDead()
    {
        var arena = new Arena();
        var red = arena.Red;
        // The stick is held before the push, so that without the deaf moment the hero would turn
        // to the right at once.
        arena.Host.KeyDown(Key.D);
        red.OnRepulse(new(0, 1));
        Assert.Equal(EEscapeRoleState.Repulse, red.RoleState);
        arena.Host.Seconds(0.25);
        Assert.Equal(EEscapeRoleState.Repulse, red.RoleState);
        Assert.True(red.roleRb2d.Velocity.Y > 0, $"pushed along the direction: {red.roleRb2d.Velocity}");
        // The push is still on at 0.25 s and over by 0.35 s, after which the held stick takes
        // effect without being pressed again.
        arena.Host.Seconds(0.1);
        Assert.Equal(EEscapeRoleState.Run, red.RoleState);
        arena.Host.Frames(3);
        Assert.True(red.roleRb2d.Velocity.X > 0, "the stick steers again");
        // Dies in the middle of a push. The 0.4 s outlast the push, whose end must not set the
        // dead hero running again.
        red.OnRepulse(new(1, 0));
        red.OnDie();
        arena.Host.Seconds(0.4);
        Assert.Equal(EEscapeRoleState.Die, red.RoleState);
    }

    [Fact]
    public void TheFirstPowerUpComesFiveAndAHalfToEightAndAHalfSecondsAfterCreationAndStaysUntakenThroughResets()
    {
        var host = new GameHarness(Arena.Template);
        // Read before the game exists, so that the wait is measured from its creation and not from
        // the start of the first round.
        double created = host.Scene.Clock.Time;
        Assert.True(host.Host.StartGame(BrawlHeroesGame.Name, Opponent.Partner, 3));
        var game = (EscapeGameMg)host.Host.Game!;
        host.Seconds(5.45);
        Assert.Null(game.mPropMg);
        // 5.45 s plus at most 3.1 s reach 8.55 s, so the two waits enclose the whole range of 5.5
        // to 8.5 s with a little to spare.
        Assert.True(host.Until(() => game.mPropMg != null, 3.1));
        var prop = game.mPropMg!;
        Assert.InRange(host.Scene.Clock.Time - created, 5.5, 8.55);
        // Nobody takes it: it jumps every five seconds, and no second one comes, through a kill and the next countdown.
        game.mRedRoleMg.OnDie();
        host.Seconds(8);
        Assert.Same(prop, game.mPropMg);
        Assert.Single(game.gameBoxRt.Children, n => n.Name == "prop");
    }

    [Theory]
    [InlineData(EPaintPropType.Speed)]
    [InlineData(EPaintPropType.Scale)]
    public void APowerUpTakenByTheHerosOwnColliderDoublesItsFeetOrBladeForFiveSeconds(EPaintPropType kind)
    {
        var arena = new Arena();
        var (game, blue) = (arena.Game, arena.Blue);
        game.CreateProp(kind);
        var prop = game.mPropMg!;
        var at = prop.Rt.LocalPosition;
        // Red goes to the far end of the field, above or below the middle, so that it can neither
        // take the power-up nor meet blue's blade.
        Arena.Place(arena.Red, new(0, at.Y > 0 ? -750 : 750), 0);
        // The blade passes over it first, and does not take it.
        Arena.Place(blue, at + new Vector2(0, -knowMg.MiddleReach), 90);
        arena.Host.Frames(3);
        Assert.False(prop.isTrriger);
        Arena.Place(blue, at, 90);
        arena.Host.Frames(3);
        Assert.True(prop.isTrriger);
        // The pair is blade first, then feet. Speed doubles the feet, while Scale doubles the
        // blade's speedGain.
        Assert.Equal(EPaintPropType.Speed == kind ? (1, 2) : (2, 1), (blue.mKnowMg.speedGain, blue.speedGain));
        // With the three frames before it this makes 4.85 s, just short of the five seconds; the
        // next 0.4 s go past them.
        arena.Host.Seconds(4.8);
        Assert.Equal(EPaintPropType.Speed == kind ? (1, 2) : (2, 1), (blue.mKnowMg.speedGain, blue.speedGain));
        arena.Host.Seconds(0.4);
        Assert.Equal((1, 1), (blue.mKnowMg.speedGain, blue.speedGain));
    }

    [Fact]
    public void TheComputersBladeDoublesWithAPowerUpButItsFeetKeepTheirPace()
    {
        var arena = new Arena(Opponent.Easy);
        var blue = arena.Blue;
        blue.onSpeedBig();
        blue.onScaleBig();
        // Long enough for the first decision, which comes a second into the round, after which the
        // computer walks.
        arena.Host.Seconds(1.2);
        Assert.Equal(EEscapeAiState.attack, blue.aiState);
        // The pace stays at the easy gain of 0.6. Feet doubled by the power-up would reach about
        // twice the upper bound.
        Assert.InRange(blue.roleRb2d.Velocity.Length(), 100 * 0.6f * Clock.FixedStep * 0.9f, 100 * 0.6f * Clock.FixedStep * 1.01f);
        Assert.Equal(2, blue.mKnowMg.speedGain);
    }

    [Fact]
    public void ASecondPowerUpOfTheSameKindRestartsTheCountAndEndsItSooner()
    {
        var arena = new Arena();
        var red = arena.Red;
        red.onScaleBig();
        arena.Host.Seconds(2.5);
        red.onScaleBig();
        Assert.Equal(EscapeRoleMg.scaleTimeMax, red.beScaleTime);
        // Two counts now take a second each from the same clock: it runs out in well under five more seconds.
        arena.Host.Seconds(3.2);
        Assert.Equal(1, red.mKnowMg.speedGain);
    }

    [Fact]
    public void TheNextPowerUpComesAfterTheTakenOneHasGone()
    {
        var arena = new Arena();
        var game = arena.Game;
        Assert.True(arena.Host.Until(() => game.mPropMg != null, 9));
        var first = game.mPropMg!;
        // Taken by a direct call, so that no hero has to be steered to it.
        arena.Red.onTriggerProp(first);
        // A taken power-up stays for TakenSeconds before its node is destroyed and the game's
        // reference to it cleared.
        arena.Host.Seconds(PaintPropMg.TakenSeconds + 0.05);
        Assert.True(first.Node.IsDestroyed);
        Assert.Null(game.mPropMg);
        // The wait for the next one starts when the old one has gone: still nothing after 5.4 s,
        // and one must have come by 8.6 s.
        arena.Host.Seconds(5.4);
        Assert.Null(game.mPropMg);
        Assert.True(arena.Host.Until(() => game.mPropMg != null, 3.2));
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.6f)]
    [InlineData(Opponent.Normal, 1f)]
    [InlineData(Opponent.Hard, 1.2f)]
    public void TheComputerClosesInFromAfarAtItsStrengthsPaceAndByWhereRedsBladePointsWhenNear(Opponent opponent, float gain)
    {
        var arena = new Arena(opponent);
        var (red, blue) = (arena.Red, arena.Blue);
        Assert.True(blue.isAi && !red.isAi);
        Assert.False(blue.joystickMove!.Node.Active);
        // The three strengths decide equally often, once a second; what sets them apart here is
        // the walking pace.
        Assert.Equal((1f, gain), (blue.aiIfTimeMax, blue.aiSpeedGain));
        // It stands until its first decision, a second into the round.
        arena.Host.Seconds(0.9);
        Assert.Equal(EEscapeAiState.idle, blue.aiState);
        Assert.Equal(Vector2.Zero, blue.roleRb2d.Velocity);
        arena.Host.Seconds(0.2);
        Assert.Equal(EEscapeAiState.attack, blue.aiState);
        Assert.InRange(blue.roleRb2d.Velocity.Length(), 100 * gain * Clock.FixedStep * 0.9f, 100 * gain * Clock.FixedStep);
        // Close by, with red's blade pointing from red toward it (about to sweep past): it closes in; pointing away, it backs off.
        foreach (var (bladeAngle, state) in new[] { (90f, EEscapeAiState.attack), (-90f, EEscapeAiState.dodge) })
        {
            // Clearing the decision timer and then setting the same pose before each frame for a
            // full interval and 0.1 s more makes sure a decision falls while the pose holds.
            // Without it the blade would turn on and the computer walk off before deciding.
            blue.aiIfTime = 0;
            double until = arena.Host.Scene.Clock.Time + blue.aiIfTimeMax + 0.1;
            while (arena.Host.Scene.Clock.Time < until)
            {
                Arena.Place(red, new(0, -200), bladeAngle);
                Arena.Place(blue, new(0, 200), -90);
                arena.Host.Frames(1);
            }
            Assert.Equal(state, blue.aiState);
        }
    }

    [Theory]
    // Red down and to the left, at 210 degrees from the computer: a blade at 350 is 140 degrees from that, so it closes in;
    // one at 200 points nearly along it, so it backs off.
    [InlineData(350f, EEscapeAiState.attack)]
    [InlineData(30f, EEscapeAiState.attack)]
    [InlineData(200f, EEscapeAiState.dodge)]
    public void TheComputerReadsRedsBladeTheSameWayRoundWhereverRedStands(float bladeAngle, EEscapeAiState state)
    {
        var arena = new Arena(Opponent.Normal);
        var (red, blue) = (arena.Red, arena.Blue);
        // About (-346, -200), with the computer at the centre. From here red's blade at 30 points
        // straight at the computer, and at 210 straight away from it.
        var redAt = Maths.Direction(210) * 400;
        blue.aiIfTime = 0;
        double until = arena.Host.Scene.Clock.Time + blue.aiIfTimeMax + 0.1;
        while (arena.Host.Scene.Clock.Time < until)
        {
            Arena.Place(red, redAt, bladeAngle);
            Arena.Place(blue, Vector2.Zero, 90);
            arena.Host.Frames(1);
        }
        Assert.Equal(state, blue.aiState);
        // The pose must not decide the fight by itself: a cut during the wait would make the state
        // read above meaningless.
        Assert.NotEqual(EEscapeRoleState.Die, red.RoleState);
        Assert.NotEqual(EEscapeRoleState.Die, blue.RoleState);
    }

    [Fact]
    public void TheComputerFetchesAPowerUpFromWhereItReallyLies()
    {
        var arena = new Arena(Opponent.Normal);
        var (game, blue) = (arena.Game, arena.Blue);
        Assert.Null(game.mPropMg);
        // Gives the computer a full decision with no power-up on the field, to show that it does
        // not go for one that is not there.
        blue.aiIfTime = 0;
        arena.Host.Seconds(1.1);
        Assert.NotEqual(EEscapeAiState.goProp, blue.aiState);
        game.CreateProp(EPaintPropType.Scale);
        var prop = game.mPropMg!;
        // Allows for many decisions at one a second, since the computer need not choose the
        // power-up at its first.
        Assert.True(arena.Host.Until(() => blue.aiState == EEscapeAiState.goProp, 20));
        // Taken at the moment of the choice. Half a second later the hero must face within about
        // 18 degrees of it, the angle whose cosine is 0.95.
        var toward = prop.Rt.LocalPosition - blue.roleBoxRt.Position;
        arena.Host.Seconds(0.5);
        var heading = Maths.Direction(blue.roleAniRt.Rotation + 90);
        Assert.True(Vector2.Dot(heading, Vector2.Normalize(toward)) > 0.95f, $"{heading} {toward}");
    }

    [Fact]
    public void LeavingBetweenRoundsLeavesNoBladeWaitingForTheNextRound()
    {
        var arena = new Arena();
        int before = arena.Host.Play.StartSubscriberCount;
        arena.Cut(arena.Red, arena.Blue);
        // Stops inside the countdown, when the blades are hidden and wait for the next round's
        // start; leaving then has to drop their subscriptions.
        arena.Host.Seconds(1.1);
        Assert.False(arena.Host.Play.IsGameStart);
        arena.Host.Host.ExitGame();
        arena.Host.Frames(2);
        Assert.Null(EscapeGameMg.Instance);
        Assert.Equal(0, arena.Host.Play.StartSubscriberCount);
        // Shows that the count of zero means something, as there were at least three subscribers
        // during play.
        Assert.True(before >= 3);
    }

    [Fact]
    public void NoHeroReachesAControlAndABladeAtASideWallStaysOnTheScreen()
    {
        var arena = new Arena();
        var root = arena.Game.Node;
        var box = arena.Game.gameBoxRt;
        var screen = WorldRect(root, root.LocalRect);
        // Where a hero's body can be: within the walls.
        var reach = BrawlHeroesGame.FieldSize / 2;
        var field = WorldRect(box, new Rect(-reach.X, -reach.Y, reach.X * 2, reach.Y * 2));
        // A stick shows its base; its touch area round it may reach over the field's edge.
        foreach (var name in new[] { "redStick", "blueStick", "redLives", "blueLives" })
        {
            // The sticks have a child named base; a control without one is measured by its own
            // rectangle.
            var control = root.Find(name)!.Find("base") ?? root.Find(name)!;
            var at = WorldRect(control, control.LocalRect);
            Assert.False(field.Overlaps(at), $"{name} {at} over the field {field}");
            Assert.True(screen.Contains(at.Center), name);
        }
        // Red against the right wall, its blade pointing at the screen's edge: the picture's tip stays on the screen.
        var red = arena.Red;
        // The nearest a body gets to the wall is one radius, so this is where the blade reaches
        // out furthest.
        Arena.Place(red, new(reach.X - BrawlHeroesGame.RoleRadius, 0), 0);
        arena.Host.Frames(1);
        // The blade turned during the frame, so it is set level again before its tip is measured.
        red.mKnowMg.knowRt.Rotation = 0;
        // The tip lies half a picture's width beyond the middle of the blade.
        var tip = red.mKnowMg.knowRt.ToWorld(new(knowMg.MiddleReach + BrawlHeroesArt.Blade.Size.X / 2, 0));
        Assert.True(tip.X <= screen.X + screen.Width, $"tip {tip} beyond {screen}");
    }

    static Rect WorldRect(Node node, Rect local)
    {
        // Carries two opposite corners into the world and sorts them, because a node may flip an
        // axis and swap which corner is lower. Two corners are enough only for nodes turned by
        // multiples of 90 degrees.
        var a = node.ToWorld(new(local.X, local.Y));
        var b = node.ToWorld(new(local.X + local.Width, local.Y + local.Height));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void BothBannersDrawWithoutErrors()
    {
        var arena = new Arena();
        var banners = GameHarness.BannersOf(BattleGames.Banners, BrawlHeroesGame.Name);
        // The order counts: the plain banner first, then the one with Big at the end of its name.
        Assert.Equal([BrawlHeroesGame.Name, BrawlHeroesGame.Name + "Big"], banners.Select(b => b.Name));
        arena.Host.DrawBanners(banners);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var (wins, log) = KeySteer.RedWins(
            4,
            seed => new Arena(Opponent.Easy, frameRate, seed),
            arena => arena.Host,
            (arena, _) => Strategy(arena.Red, arena.Blue),
            180,
            frameRate == 60 ? ("brawl", 20) : null
        );
        Assert.True(wins >= 3, $"red won {wins} of 4: {log}");
    }

    /// <summary>
    /// Keeps just out of blue's reach and steps in when red's blade will sweep over blue well before blue's sweeps over red.
    /// </summary>
    static Vector2 Strategy(EscapeRoleMg red, EscapeRoleMg blue)
    {
        var toBlue = blue.roleBoxRt.Position - red.roleBoxRt.Position;
        float d = toBlue.Length();
        float toward = MathF.Atan2(toBlue.Y, toBlue.X) * Maths.Rad2Deg;
        float mine = SweepSeconds(red.mKnowMg, toward);
        // Blue sees red in the opposite direction, hence the half turn.
        float theirs = SweepSeconds(blue.mKnowMg, toward + 180);
        // The lower limit of 1 avoids dividing by zero when both heroes stand on the same spot.
        var along = toBlue / MathF.Max(d, 1);
        // Away from the walls, so that there is room to back off.
        var centre = -red.roleBoxRt.Position / 600;
        // Steps in only when red's blade arrives within 0.2 s and blue's needs more than 0.45 s,
        // which leaves at least a quarter of a second between the two sweeps.
        if (mine < 0.2f && theirs > 0.45f)
            return along;
        // Keeps a distance between 360 and 420. Inside that band only a faint drift is left,
        // mostly toward the middle, with a touch of sideways movement so that the direction is not
        // zero even at the centre.
        return d < 360 ? -along + centre
            : d > 420 ? along
            : centre * 0.1f + new Vector2(-along.Y, along.X) * 0.01f;
    }

    /// <summary>Seconds until a blade next points at an angle, turning at its own pace.</summary>
    static float SweepSeconds(knowMg blade, float angle)
    {
        // A positive Speed lowers the blade's angle, so the sign is turned to make a positive rate
        // mean counter-clockwise.
        float rate = -blade.Speed * blade.speedGain;
        // The second remainder is needed because % keeps the sign in C#. For a blade at 350 and an
        // angle of 10, -340 becomes 20. At 100 degrees a second that is 0.2 s counter-clockwise,
        // but 340 degrees, or 3.4 s, clockwise.
        float gap = (((angle - blade.knowRt.Rotation) % 360) + 360) % 360;
        return rate > 0 ? gap / rate : (360 - gap) / -rate;
    }
}

/// <summary>Tests that dress red's blade in a won skin, one at a time: the skin state is the whole process's.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BrawlSkinState
{
    /// <summary>
    /// The definition and the test class both use this constant; it is what ties them together.
    /// </summary>
    public const string Name = "brawl skin state";
}

[Collection(BrawlSkinState.Name)]
public class BrawlHeroesSkinTests
{
    /// <summary>
    /// For each skin: the factor on the blade's base speed, whether a clash reverses its spin, and
    /// whether a clash mirrors it.
    /// </summary>
    [Theory]
    [InlineData(ESkinAllType.skin1, 1.5f, true, false)]
    [InlineData(ESkinAllType.skin2, 1f, true, false)]
    [InlineData(ESkinAllType.skin3, 1f, false, false)]
    [InlineData(ESkinAllType.skin4, 1f, true, true)]
    [InlineData(ESkinAllType.skin5, 1f, true, true)]
    [InlineData(ESkinAllType.skin6, 0.5f, true, false)]
    public void AWonSkinDressesRedsBladeAndChangesHowItSpinsAndClashes(ESkinAllType skin, float pace, bool reverses, bool flips)
    {
        var data = SkinMg.Instance.GetGameSkinMg(BrawlHeroesGame.Name);
        // Set before the Arena is built, because red's blade is checked straight after the match
        // starts.
        data.IsUseSkin = true;
        data.UseSkillType = skin;
        try
        {
            var arena = new Arena();
            var (red, blue) = (arena.Red.mKnowMg, arena.Blue.mKnowMg);
            for (int i = 0; i < red.knowGoList.Count; i++)
                Assert.Equal(i == (int)skin + 1, red.knowGoList[i].Active);
            Assert.True(blue.knowGoList[0].Active);
            Assert.Equal((knowMg.BaseSpeed * pace, knowMg.BaseSpeed), (red.Speed, blue.Speed));
            if (GameHarness.ShotsFolder is { } dir)
            {
                arena.Host.Seconds(0.4);
                arena.Host.SaveShot(Path.Combine(dir, $"brawl-{skin}.png"), 1080, 1920);
            }
            Arena.Place(arena.Red, new(0, -230), 90);
            Arena.Place(arena.Blue, new(0, 230), -90);
            arena.Host.Frames(2);
            Assert.Equal(reverses ? -knowMg.BaseSpeed * pace : knowMg.BaseSpeed * pace, red.Speed);
            // Blue has no skin and reverses as usual, which also proves that the blades did clash
            // when red's keeps its direction.
            Assert.Equal(-knowMg.BaseSpeed, blue.Speed);
            Assert.Equal(flips ? -1 : 1, red.knowRt.Scale.X);
        }
        finally
        {
            // In a finally block so that a failed check cannot leave the skin on for tests that
            // run later in the same process.
            data.IsUseSkin = false;
            data.UseSkillType = ESkinAllType.skin1;
        }
    }
}

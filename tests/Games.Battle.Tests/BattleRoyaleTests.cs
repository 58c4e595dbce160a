/*
 * Plays the duck pond game through GameHarness and checks its roles, its kills and its computer
 * player. One side is an unseen killer with two lives; the other is a civilian with one life among
 * four look-alike bystanders. A kill starts with OnAttack, which locks one duck, and is finished
 * by game time, so tests call it and then let seconds pass. Pond starts the match and names the
 * two roles whichever colour holds them. Many tests set positions and timers by hand to reach a
 * situation at once, and the last one plays whole matches by keys alone.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class BattleRoyaleTests
{
    static readonly NodeTemplate Template = new(BattleRoyaleGame.Name, BattleRoyaleGame.Build);

    sealed class Pond
    {
        public readonly GameHarness Host;

        /// <summary>
        /// The harness returns once the match has started, but the ducks wait longer, until the
        /// game's own IsGameStart is set. Pass swim: false to look at the pond while they are still
        /// waiting.
        /// </summary>
        public Pond(Opponent opponent = Opponent.Partner, ulong seed = 1, bool swim = true)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(BattleRoyaleGame.Name, opponent, seed);
            if (swim)
                Host.Until(() => Game.IsGameStart, 3);
        }

        public BattleRoyaleGameMg Game => Host.Game<BattleRoyaleGameMg>();

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"duckpond-{name}.png");
        }

        /// <summary>
        /// Roles are drawn for each match, so tests ask for the killer or the civilian and not for
        /// red or blue.
        /// </summary>
        public DuckBoxMg Killer => Game.RedIsKiller ? Game.mDuckBoxRedMg! : Game.mDuckBoxBlueMg!;
        public DuckBoxMg Civilian => Game.RedIsKiller ? Game.mDuckBoxBlueMg! : Game.mDuckBoxRedMg!;

        /// <summary>Matches drawn until one gives red the wanted role.</summary>
        public static Pond WithRedAs(EDuckType role, Opponent opponent = Opponent.Partner)
        {
            // Tries seeds from 1 upwards without a limit, building a whole match for each. The
            // same seeds are tried in the same order, so a given role and opponent lead to the
            // same match.
            for (ulong seed = 1; ; seed++)
            {
                var p = new Pond(opponent, seed);
                if (p.Game.RedIsKiller == (role == EDuckType.killer))
                    return p;
            }
        }
    }

    [Fact]
    public void RedIsTheKillerInAboutHalfTheMatchesWithTwoLivesAgainstOne()
    {
        int redKillers = 0;
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var p = new Pond(seed: seed, swim: false);
            var g = p.Game;
            redKillers += g.RedIsKiller ? 1 : 0;
            // Puts the killer's lives first: GardeVal belongs to red and GardeEnemyVal to blue.
            var lives = g.RedIsKiller ? (g.GardeVal, g.GardeEnemyVal) : (g.GardeEnemyVal, g.GardeVal);
            Assert.Equal((2, 1), lives);
        }
        // About 15 of 30 are expected. The seeds are fixed, so this fails when the draw changes,
        // not by chance.
        Assert.InRange(redKillers, 8, 22);
    }

    [Fact]
    public void TheKillerIsAnInvisibleTriggerAndTheBystandersWearTheCiviliansColour()
    {
        var p = new Pond(swim: false);
        var g = p.Game;
        Assert.Equal(4, g.mDuckMgNpcList.Count);
        Assert.True(p.Killer.circleCollider2.IsTrigger);
        // The duck picture is fully transparent; the shadow and the box are what show where the
        // killer is.
        Assert.Equal(0, p.Killer.duckImg.Tint.A);
        Assert.True(p.Killer.killerShadowRt.Active && p.Killer.killerBoxImgRt.Active);
        Assert.Equal(1.1f, p.Killer.speedGain);
        Assert.All(g.mDuckMgNpcList, d => Assert.Same(p.Civilian.duckImg.Picture, d.duckImg.Picture));
        // Each bystander holds a reference to the killer, which it needs in order to swim away
        // from it.
        Assert.All(g.mDuckMgNpcList, d => Assert.Same(p.Killer, d.mKillerMg));
        foreach (var d in g.mDuckMgNpcList.Append(p.Civilian))
        {
            var at = d.roleBoxRt.Position;
            Assert.False(at.X < 0 && at.Y > 0, $"{at} in the upper left");
            Assert.True(MathF.Abs(at.X) <= 460 && MathF.Abs(at.Y) <= 860, $"{at} off the pond");
        }
    }

    [Fact]
    public void TheDucksWaitForTheKillersBannerThenSwim()
    {
        var p = new Pond(swim: false);
        var banner = p.Game.RedIsKiller ? p.Game.redBoxRt : p.Game.blueBoxRt;
        // Half a second in, the killer's banner is near the middle and the ducks are still held.
        // By the time they swim it has moved out to 370, above or below depending on the side.
        p.Host.Seconds(0.5);
        p.Shot("banner");
        Assert.False(p.Game.IsGameStart);
        Assert.True(MathF.Abs(banner.Position.Y) < 50, $"{banner.Position}");
        var before = p.Game.mDuckMgNpcList[0].roleBoxRt.Position;
        Assert.True(p.Host.Until(() => p.Game.IsGameStart, 1));
        Assert.Equal(370, MathF.Abs(banner.Position.Y), 1);
        p.Host.Seconds(0.5);
        Assert.NotEqual(before, p.Game.mDuckMgNpcList[0].roleBoxRt.Position);
    }

    [Fact]
    public void AKillerLocksOnTheFirstDuckOnlyAndKillsItAfterOneAndAHalfSecondsHoweverFarItDrifts()
    {
        var p = new Pond();
        var (killer, first, second) = (p.Killer, p.Game.mDuckMgNpcList[0], p.Game.mDuckMgNpcList[1]);
        killer.OnAttack(first);
        // A second attack during a lock is ignored, so the killer keeps its first victim and the
        // other duck stays idle.
        killer.OnAttack(second);
        Assert.Same(first, killer.mSelDuckMg);
        Assert.Equal(EDuckState.Locking, first.RoleState);
        Assert.Equal(EDuckState.Idle, second.RoleState);
        Assert.Equal(0.5f, first.duckImg.Tint.A, 2);
        // Moves the victim far away to show that distance does not break the lock.
        first.roleBoxRt.Position = killer.roleBoxRt.Position + new Vector2(400, 0);
        p.Host.Seconds(0.8);
        p.Shot("kill");
        // 0.8 + 0.6 = 1.4 s is just short of the kill, and 0.2 s more takes it past 1.5 s.
        p.Host.Seconds(0.6);
        Assert.True(first.Node.Active);
        p.Host.Seconds(0.2);
        Assert.Equal(EDuckState.Die, first.RoleState);
        Assert.False(first.Node.Active);
        p.Shot("splash");
        Assert.Equal(EDuckState.Idle, killer.RoleState);
        Assert.Equal(1, killer.killerBoxImg.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingTheCivilianWinsAndTwoWrongDucksLose(bool rightDuck)
    {
        var p = new Pond();
        var killer = p.Killer;
        var heard = 0;
        p.Host.Scene.Audio.Played += clip => heard += clip.Name == "quack" ? 1 : 0;
        if (rightDuck)
            killer.OnAttack(p.Civilian);
        else
        {
            killer.OnAttack(p.Game.mDuckMgNpcList[0]);
            // The first kill has to finish before the next attack, which would otherwise be
            // ignored. It costs one of the killer's two lives, so the match goes on.
            p.Host.Seconds(1.6);
            Assert.False(p.Host.Host.Ended);
            killer.OnAttack(p.Game.mDuckMgNpcList[1]);
        }
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 3));
        bool killerWon = rightDuck;
        // Red wins when the killer won and is red, or when the killer lost and is blue; both make
        // the two sides of the comparison equal.
        var winner = killerWon == p.Game.RedIsKiller ? MatchOutcome.Red : MatchOutcome.Blue;
        Assert.Equal(winner, p.Host.Host.Outcome);
        // A wrong duck quacks when attacked to death and the civilian does not.
        Assert.Equal(rightDuck ? 0 : 2, heard);
    }

    [Fact]
    public void ALockedDuckDriftsButStaysOnThePond()
    {
        var p = new Pond();
        var victim = p.Game.mDuckMgNpcList[0];
        p.Killer.OnAttack(victim);
        victim.roleBoxRt.Position = new(400, 0);
        victim.roleRb2d.Velocity = new(20, 0);
        // One second is shorter than the lock, so the duck is still alive and drifting when its
        // position is read.
        p.Host.Seconds(1);
        Assert.True(victim.roleBoxRt.Position.X <= victim.maxX + 20, $"{victim.roleBoxRt.Position}");
    }

    [Fact]
    public void ABystanderNearTheKillerSwimsAwayFromIt()
    {
        var p = new Pond();
        var duck = p.Game.mDuckMgNpcList[0];
        p.Killer.roleBoxRt.Position = new(0, 0);
        duck.roleBoxRt.Position = new(300, 0);
        // Moves the decision timer on, so that the duck picks a new heading within the next two
        // frames.
        duck.npcIfTime = 1;
        p.Host.Frames(2);
        Assert.True(duck.aiTratetPath.X > 0 && MathF.Abs(duck.aiTratetPath.Y) < 10, $"{duck.aiTratetPath}");
    }

    [Theory]
    [InlineData(Opponent.Easy, 2f, 0.2f)]
    [InlineData(Opponent.Normal, 1f, 0.4f)]
    [InlineData(Opponent.Hard, 0.5f, 0.7f)]
    public void TheComputerKillersClockAndTasteForRedFollowItsStrength(Opponent strength, float seconds, float chaseRed)
    {
        var p = Pond.WithRedAs(EDuckType.civilian, strength);
        var blue = p.Game.mDuckBoxBlueMg!;
        Assert.True(blue.isAi && blue.aiIsKiller);
        Assert.Equal((seconds, chaseRed), (blue.aiIfTimeMax, blue.aiSelRedGain));
        Assert.Same(p.Game.mDuckBoxRedMg, blue.mAiTragetMg);
        int red = 0;
        // 400 draws give a share that may stray by 0.08, or 32 draws, from the set chance. Other
        // targets are bystanders.
        for (int i = 0; i < 400; i++)
        {
            blue.RefreshAiTraget();
            red += blue.mAiTragetMg == p.Game.mDuckBoxRedMg ? 1 : 0;
        }
        Assert.InRange(red / 400f, chaseRed - 0.08f, chaseRed + 0.08f);
    }

    [Fact]
    public void TheComputerCivilianFleesRedAndBluesStickIsHidden()
    {
        var p = Pond.WithRedAs(EDuckType.killer, Opponent.Hard);
        var blue = p.Game.mDuckBoxBlueMg!;
        Assert.True(blue.isAi && !blue.aiIsKiller);
        Assert.False(p.Game.joystickMoveBlue.Node.Active);
        Assert.Same(p.Game.mDuckBoxRedMg, blue.mKillerMg);
        // Red is placed straight below, so fleeing means heading up.
        p.Game.mDuckBoxRedMg!.roleBoxRt.Position = blue.roleBoxRt.Position + new Vector2(0, -200);
        blue.aiIfTime = 1;
        p.Host.Frames(2);
        Assert.True(blue.aiTratetPath.Y > 0, $"{blue.aiTratetPath}");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        int wins = 0,
            played = 0;
        for (ulong seed = 1; played < 4; seed++, played++)
        {
            var p = new Pond(Opponent.Easy, seed);
            var me = p.Game.mDuckBoxRedMg!;
            var other = p.Game.mDuckBoxBlueMg!;
            // The condition is asked before each frame, so it also does the steering, and it ends
            // the wait when the match ends.
            p.Host.Until(
                () =>
                {
                    // The killer swims at blue; the civilian keeps away from the killer's shadow, towards the middle.
                    var d = p.Game.RedIsKiller
                        ? other.roleBoxRt.Position - me.roleBoxRt.Position
                        : me.roleBoxRt.Position - other.roleBoxRt.Position - me.roleBoxRt.Position * 0.6f;
                    // Presses one key for the longer axis, and the vertical one on a tie. For the
                    // civilian the pull to the middle grows with distance: 200 to the right of the
                    // killer it keeps going at x = 300 (200 - 180 = 20) but turns back at x = 400
                    // (200 - 240 = -40).
                    Key want = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.D : Key.A) : (d.Y > 0 ? Key.W : Key.S);
                    p.Host.HoldOne(want);
                    return p.Host.Host.Ended;
                },
                120
            );
            if (p.Host.Host.Outcome == MatchOutcome.Red)
                wins++;
        }
        Assert.True(wins >= 3, $"red won {wins} of 4");
    }
}

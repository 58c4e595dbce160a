/*
 * Plays the javelin game inside a test harness and checks its throws, hits, clips, skins, computer
 * player and match end. A test builds a Duel, which starts a match and waits for the pillars, then
 * acts by touches, by keys or by putting a javelin straight into the game. The game moves on only
 * as the harness runs frames or seconds, so the waits are part of what is checked. The duels are
 * built from one shared node template; the skin test also changes shared skin settings and has to
 * reset them.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class JavelinKingTests
{
    static readonly NodeTemplate Template = new(JavelinKingGame.Name, JavelinKingGame.Build);

    /// <summary>Red's pull area's start and blue's, in screen units.</summary>
    static readonly Vector2 RedPress = new(540, 700),
        BluePress = new(540, 1220);

    sealed class Duel
    {
        public readonly GameHarness Host;

        public Duel(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(JavelinKingGame.Name, opponent, seed);
            // The pillars rise for a second after the start.
            Host.Seconds(1.1);
        }

        public JavelinKingGameMg Game => (JavelinKingGameMg)Host.Host.Game!;
        public JavelinRoleMg Red => Game.mJavelinRoleMgRed;
        public JavelinRoleMg Blue => Game.mJavelinRoleMgBlue;

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"javelin-{name}.png");
        }

        public string Points(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text;

        /// <summary>
        /// Skinned javelins are kept in a list of their own, so both lists count, and nodes no
        /// longer live are left out. The query runs afresh at each enumeration, so reading it after
        /// more frames gives the new state.
        /// </summary>
        public IEnumerable<JavelinBoxMg> Javelins =>
            Game.javelinBoxList.Concat(Game.javelinBoxSkinList).Where(j => j.IsLive).Select(j => j.Require<JavelinBoxMg>());

        /// <summary>A finger pulls from a point by an offset and lets go, a frame each.</summary>
        public void Pull(long id, Vector2 from, Vector2 by)
        {
            // A frame runs after each step so that the game sees press, move and release one after
            // the other.
            Host.Input.Press(id, from);
            Host.Frames(1);
            Host.Input.Move(id, from + by);
            Host.Frames(1);
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>Hits a thrower with the other side's javelin, on its head or its body.</summary>
        public void Hit(bool redHurt, bool head)
        {
            // redHurt names the side that is struck, so the javelin belongs to the other. Blue is
            // struck from 120 units to its left at speed 2000, red from 120 units to its right at
            // -2000; the path stays (1, 0) and the sign of the speed turns the flight round.
            var target = redHurt ? Red : Blue;
            var at = target.RoleToGameBoxPoint(head ? ERolePointType.head : ERolePointType.body);
            // Fast and close, so that it flies level into the point within a frame or two.
            Game.AddJavelinBox(at - new Vector2(redHurt ? -120 : 120, 0), new(1, 0), redHurt ? -2000 : 2000, !redHurt);
            Host.Frames(3);
        }
    }

    /// <summary>
    /// The speeds fit 1000 plus 10 for each unit of pull, up to 5000: 250 units give 3500, 400 give
    /// 5000, and 700 give no more.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(250, 3500)]
    [InlineData(400, 5000)]
    [InlineData(700, 5000)]
    public void APullOfSoManyUnitsThrowsAtItsSpeedAndBluesRunsTheOtherWay(float pull, int speed)
    {
        var duel = new Duel();
        duel.Host.Input.Press(1, RedPress);
        duel.Host.Input.Press(2, BluePress);
        duel.Host.Frames(1);
        duel.Host.Input.Move(1, RedPress - new Vector2(0, pull));
        // Blue's pull is held to 600 units, still past the 400 where the speed tops out, so one
        // expected speed serves both sides in the 700 case.
        duel.Host.Input.Move(2, BluePress + new Vector2(0, MathF.Min(pull, 600)));
        duel.Host.Frames(1);
        // Both fingers are still down here: the speed follows the pull and does not wait for the
        // release.
        Assert.Equal((speed, -speed), (duel.Red.SpeedX, duel.Blue.SpeedX));
        Assert.Equal(ERoleState.PowerIng, duel.Red.RoleState);
        // Straight toward one's own edge is a level throw; no move yet, no direction yet.
        Assert.Equal(pull > 0 ? new Vector2(1, 0) : Vector2.Zero, duel.Red.javelinPath);
        Assert.True(duel.Game.mDiagonalThrowMgRed.Node.IsLive);
        duel.Shot($"pull-{pull}");
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void ATapThrowsLevelAtTheLowestSpeedOneSampleAFrameAtAnyFrameRate(int frameRate)
    {
        var duel = new Duel(frameRate: frameRate);
        duel.Host.Input.Press(1, RedPress);
        duel.Host.Frames(1);
        duel.Host.Input.Release(1);
        // A sixth of a second at either rate: 10 frames at 60, 5 at 30.
        duel.Host.Frames(frameRate / 6);
        var javelin = Assert.Single(duel.Javelins);
        Assert.True(javelin.isRed && javelin.IsStart);
        // Neighbouring points lie one moveTimeMax apart in flight time, so the first step is the
        // speed times that, whatever the frame rate.
        var step = javelin.pointList[1] - javelin.pointList[0];
        Assert.Equal(1000 * JavelinBoxMg.moveTimeMax, step.X, 0.01f);
        // Level: only gravity bends the first step.
        Assert.Equal(-0.5f * JavelinKingGame.Gravity * JavelinBoxMg.moveTimeMax * JavelinBoxMg.moveTimeMax, step.Y, 0.001f);
        Assert.Equal(1000, duel.Red.SpeedX);
        Assert.Equal(ERoleState.Shoot, duel.Red.RoleState);
        // The flight keeps to the frames, so at 30 a second it takes twice as long to cover the same ground.
        int index = javelin.moveIndex;
        duel.Host.Frames(10);
        Assert.Equal(index + 10, javelin.moveIndex);
        duel.Host.Seconds(0.7);
        Assert.Equal(ERoleState.Idle, duel.Red.RoleState);
    }

    [Fact]
    public void JavelinsThatMeetInFlightClashOnceAndFlyOnAlongTheirOwnPaths()
    {
        var duel = new Duel();
        var played = new List<string>();
        duel.Host.Scene.Audio.Played += c => played.Add(c.Name);
        duel.Game.AddJavelinBox(new(-200, 200), new(1, 0), 2000, true);
        duel.Game.AddJavelinBox(new(200, 200), new(1, 0), -2000, false);
        // The points are laid out before a frame has run, so they can be copied now and compared
        // after the meeting. The inner ToList makes the copy; without it each list would be
        // compared with itself.
        var paths = duel.Javelins.Select(j => j.pointList.ToList()).ToList();
        duel.Host.Frames(12);
        duel.Shot("clash");
        Assert.Equal(1, played.Count(n => n == "trigger"));
        Assert.All(duel.Javelins, j => Assert.True(j.IsStart));
        Assert.Equal(paths, duel.Javelins.Select(j => j.pointList.ToList()));
        Assert.Equal((100, 100), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
    }

    [Fact]
    public void ThreeThrowsEmptyTheClipAndItRefillsOneAndAFifthSecondsAfterTheLast()
    {
        var duel = new Duel();
        var clip = duel.Red.mJavelinClipBoxMg;
        // The 0.7 seconds let the thrower get back to Idle before the next pull, and each pull has
        // a finger id of its own.
        for (int i = 0; i < 3; i++)
        {
            duel.Pull(10 + i, RedPress, new(0, -300));
            duel.Host.Seconds(0.7);
        }
        Assert.Equal(0, clip.BulletCount);
        Assert.True(clip.cdBoxGo.Active);
        duel.Shot("reload");
        // Counted before the pull on the empty clip, since earlier javelins may still be in the
        // air; the proof is that the number does not change.
        int flying = duel.Javelins.Count(j => j.IsStart);
        duel.Pull(20, RedPress, new(0, -300));
        duel.Host.Frames(8);
        Assert.Equal(flying, duel.Javelins.Count(j => j.IsStart));
        // About 0.9 seconds have passed since the last release (0.7 and twelve frames), so the
        // clip is still empty. The 0.35 below makes it 1.25, just past the refill.
        Assert.Equal(0, clip.BulletCount);
        Assert.Equal(ERoleState.Idle, duel.Red.RoleState);
        duel.Host.Seconds(0.35);
        Assert.Equal(3, clip.BulletCount);
        Assert.False(clip.cdBoxGo.Active);
    }

    [Fact]
    public void BluesTouchesDoNothingAgainstTheComputerAndATouchBelongsToTheHalfItIsIn()
    {
        var duel = new Duel(Opponent.Hard);
        duel.Host.Input.Press(1, BluePress);
        duel.Host.Frames(2);
        Assert.False(duel.Blue.isMouseDown);

        // A pull that wanders over the middle line is let go in blue's half: red throws nothing.
        duel.Host.Input.Press(2, RedPress);
        duel.Host.Frames(1);
        duel.Host.Input.Move(2, new(540, 1300));
        duel.Host.Frames(1);
        duel.Host.Input.Release(2);
        duel.Host.Frames(2);
        // A throw takes one from the clip, so a full three shows that none was made.
        Assert.Equal(3, duel.Red.mJavelinClipBoxMg.BulletCount);
    }

    /// <summary>
    /// A head hit costs a fixed 40, so both its bounds are the same; a body hit varies, and InRange
    /// lets in both ends.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 40)]
    [InlineData(false, 10, 24)]
    public void AHeadHitTakesFortyAndABodyHitTenToTwentyFour(bool head, int least, int most)
    {
        var duel = new Duel();
        var played = new List<string>();
        duel.Host.Scene.Audio.Played += c => played.Add(c.Name);
        duel.Hit(redHurt: false, head);
        duel.Host.Frames(12);
        duel.Shot(head ? "hit-head" : "hit-body");
        int taken = JavelinKingGameMg.StartPoints - duel.Game.GardeEnemyVal;
        Assert.InRange(taken, least, most);
        Assert.Equal(100, duel.Game.GardeVal);
        Assert.Contains(head ? "hitHead" : "hit", played);
        var stuck = Assert.Single(duel.Javelins);
        // The javelin that hit stays live but no longer flies, and now hangs under blue's node.
        Assert.False(stuck.IsStart);
        Assert.True(duel.Blue.Node.IsAncestorOf(stuck.Node));
        // One check serves both cases: the tips show on a head hit and stay invisible on a body
        // hit.
        Assert.Equal(head, duel.Blue.headRt.Find("hitTips")!.Alpha > 0);
    }

    [Fact]
    public void TheFirstAtZeroFallsLaterHitsDoNothingAndTheOtherWinsTwoAndAHalfSecondsOn()
    {
        var duel = new Duel();
        // A throw under way when the thrower falls must not stand it up again.
        duel.Pull(1, BluePress, new(0, 300));
        // Two head hits leave 20 of the 100 points and the third takes 40 more, so the score would
        // pass zero while the label must read 00.
        for (int i = 0; i < 3; i++)
            duel.Hit(redHurt: false, head: true);
        Assert.Equal(("100", "00"), (duel.Points(true), duel.Points(false)));
        Assert.Equal(ERoleState.Die, duel.Blue.RoleState);
        // Blue has fallen, so a hit that would cost 40 must leave red's points alone, or the
        // winner could fall as well.
        duel.Hit(redHurt: true, head: true);
        Assert.Equal(100, duel.Game.GardeVal);
        duel.Host.Seconds(1);
        duel.Shot("fall");
        Assert.Equal(ERoleState.Die, duel.Blue.RoleState);
        Assert.False(duel.Host.Host.Ended);
        // One second has gone by since the fall, so two more reach past the two and a half at
        // which the match ends.
        Assert.True(duel.Host.Until(() => duel.Host.Host.Ended, 2));
        Assert.Equal(MatchOutcome.Red, duel.Host.Host.Outcome);
    }

    [Fact]
    public void AFlyingJavelinPassesAStuckOneAndStillHitsTheThrowerBehindIt()
    {
        var duel = new Duel();
        duel.Hit(redHurt: false, head: false);
        int left = duel.Game.GardeEnemyVal;
        duel.Host.Seconds(0.5);
        // Aimed at the same point from the same side, where the first javelin still sticks.
        duel.Hit(redHurt: false, head: false);
        Assert.True(duel.Game.GardeEnemyVal < left);
        Assert.Equal(2, duel.Javelins.Count(j => !j.IsStart));
    }

    [Fact]
    public void AJavelinSticksInTheOtherSidesPillarAndPassesItsOwn()
    {
        var duel = new Duel();
        var played = new List<string>();
        duel.Host.Scene.Audio.Played += c => played.Add(c.Name);
        // A point 200 units below the pillar's own position. Red's javelin comes at it from 120
        // units to the left and blue's from 120 to the right, each from its thrower's side.
        var bluePillar = duel.Blue.pillarRt.Position + new Vector2(0, -200);
        duel.Game.AddJavelinBox(bluePillar - new Vector2(120, 0), new(1, 0), 2000, true);
        duel.Game.AddJavelinBox(bluePillar + new Vector2(120, 0), new(1, 0), -2000, false);
        duel.Host.Frames(3);
        var red = duel.Javelins.Single(j => j.isRed);
        var blue = duel.Javelins.Single(j => !j.isRed);
        // Both launches play shoot; the one trigger is red's javelin striking, so blue's passes
        // its own pillar without a sound.
        Assert.Equal(["shoot", "shoot", "trigger"], played);
        Assert.False(red.IsStart);
        Assert.True(blue.IsStart);
        Assert.Equal(duel.Blue.pillarRt, red.Node.Parent);
        Assert.Equal((100, 100), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
        duel.Host.Frames(4);
        duel.Shot("pillar");
        duel.Host.Seconds(1.6);
        Assert.False(red.Node.IsLive);
        // A stuck javelin is taken out of play in the end and moved from the pillar back under
        // gameBoxRt.
        Assert.Equal(duel.Game.gameBoxRt, red.Node.Parent);
    }

    [Fact]
    public void TheComputersSearchFindsAnAngleThatReachesRed()
    {
        var duel = new Duel(Opponent.Hard);
        var target = duel.Red.RoleToGameBoxPoint(ERolePointType.body);
        // AiDetection takes the launch point by ref and may change it, so the check below uses the
        // value it leaves behind.
        var launch = duel.Blue.LaunchPoint;
        float deg = duel.Blue.mAiDetection!.AiDetection(target, -3000, ref launch);
        Assert.InRange(deg, JavelinAiDetection.FromDeg, JavelinAiDetection.ToDeg);
        Assert.True(duel.Blue.mAiDetection.GetPoints(launch, target, deg, -3000));
    }

    /// <summary>
    /// Red gets no input, so the time depends on the computer alone; the limit halves with each
    /// step of strength.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 180)]
    [InlineData(Opponent.Normal, 90)]
    [InlineData(Opponent.Hard, 45)]
    public void TheComputerBringsDownAnIdleRed(Opponent opponent, double seconds)
    {
        var duel = new Duel(opponent);
        Assert.True(duel.Blue.isAi);
        Assert.True(duel.Host.Until(() => duel.Host.Host.Ended, seconds), $"red has {duel.Game.GardeVal}");
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AnEmptyClipStopsTheComputersClocks()
    {
        var duel = new Duel(Opponent.Hard);
        var clip = duel.Blue.mJavelinClipBoxMg;
        while (clip.BulletCount > 0)
            clip.RemoveBullet();
        float attack = duel.Blue.aiAttackTime;
        // One second is shorter than the clip's refill of about 1.2, so the clip stays empty
        // throughout, and exact equality shows that the clock did not tick.
        duel.Host.Seconds(1);
        Assert.Equal(attack, duel.Blue.aiAttackTime);
    }

    [Fact]
    public void RedsSkinChangesItsJavelinsAndItsDamageToBlue()
    {
        // These settings sit on a shared instance and outlive the duel. They are set before the
        // Duel is built so that the match starts with them, and the finally block resets them even
        // when an assertion fails, or later tests would play with the skin.
        var skin = SkinMg.Instance.JavelinSkinData;
        skin.IsUseSkin = true;
        skin.UseSkillType = ESkinAllType.skin5;
        try
        {
            var duel = new Duel();
            Assert.True(duel.Red.javelinSkinIco.Node.Active);
            Assert.False(duel.Red.javelinTipsIco.Active);
            duel.Hit(redHurt: false, head: false);
            Assert.InRange(100 - duel.Game.GardeEnemyVal, 30, 49);
            Assert.Single(duel.Game.javelinBoxSkinList);
            duel.Hit(redHurt: true, head: true);
            // Blue's javelin still takes the plain 40 for a head: 100 - 40 = 60.
            Assert.Equal(60, duel.Game.GardeVal);
            duel.Host.Seconds(0.8);
            duel.Pull(5, RedPress, new(-120, -330));
            duel.Pull(6, BluePress, new(60, 300));
            duel.Host.Frames(16);
            duel.Shot("skin-flight");
        }
        finally
        {
            skin.IsUseSkin = false;
            skin.UseSkillType = ESkinAllType.skin1;
        }
    }

    [Fact]
    public void TheSkinLotteryGetsSixCardsEachShowingItsOwnSkinnedJavelin()
    {
        var cards = BattleGames.Skins.Single(s => s.Key == JavelinKingGame.Name).Value;
        Assert.Equal(6, cards.Count);
        Assert.All(cards, c => Assert.Equal(new Vector2(220, 220), c.Size));
        Assert.Equal(6, cards.Select(c => c.Svg).Distinct().Count());
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var duel = new Duel(Opponent.Easy);
        var host = duel.Host;
        var cursor = duel.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        Vector2 home = cursor.Position,
            start = home;
        // Power lies above the 400 units that give full speed in the pull test. HomeSlack is how
        // near counts as back home, since a moving cursor need not land on the exact point.
        const float Power = 450,
            HomeSlack = 80;
        int phase = 0;
        bool won = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                // Pull straight down far enough for full power, then aside to aim at blue's body, let go, and walk back.
                var from = duel.Red.LaunchPoint;
                var to = duel.Blue.RoleToGameBoxPoint(ERolePointType.body);
                float flight = (to.X - from.X) / JavelinRoleMg.SpeedMax;
                // The javelin drops by half of gravity times the flight time squared, so the aim
                // is raised by that much. The flight time takes the full speed as level, which is
                // an approximation for a slanted throw.
                float rise = to.Y - from.Y + 0.5f * JavelinKingGame.Gravity * flight * flight;
                // The pull slants as the throw must climb: a rise of 80 over 800 units asks for
                // 450 * 80 / 800 = 45 units aside.
                float side = Power * rise / (to.X - from.X);
                var at = cursor.Position;
                // Phase 0 waits for a ready thrower, 1 pulls down, 2 moves aside and 3 walks home.
                // One case runs per call, so frames pass between one key change and the next
                // decision.
                switch (phase)
                {
                    case 0 when duel.Red.RoleState == ERoleState.Idle && duel.Red.mJavelinClipBoxMg.BulletCount > 0:
                        // The walk home may stop anywhere within HomeSlack, so the pull is
                        // measured from where it begins and not from home.
                        start = at;
                        host.KeyDown(Key.Space);
                        host.KeyDown(Key.S);
                        phase = 1;
                        break;
                    case 1 when at.Y <= start.Y - Power:
                        host.KeyUp(Key.S);
                        host.KeyDown(side > 0 ? Key.D : Key.A);
                        phase = 2;
                        break;
                    case 2 when MathF.Abs(at.X - start.X) >= MathF.Abs(side):
                        // Letting go of both keys saves remembering which was pressed. Raising
                        // Space is what throws, so it waits until the cursor is far enough aside.
                        host.KeyUp(Key.A);
                        host.KeyUp(Key.D);
                        host.KeyUp(Key.Space);
                        host.KeyDown(Key.W);
                        host.KeyDown(at.X > home.X ? Key.A : Key.D);
                        phase = 3;
                        break;
                    case 3:
                        if (at.Y >= home.Y - HomeSlack)
                            host.KeyUp(Key.W);
                        if (MathF.Abs(at.X - home.X) < HomeSlack)
                        {
                            host.KeyUp(Key.A);
                            host.KeyUp(Key.D);
                        }
                        // Both axes must be back. The two checks above have let go of the keys by
                        // then, so phase 0 begins with none held.
                        if (at.Y >= home.Y - HomeSlack && MathF.Abs(at.X - home.X) < HomeSlack)
                            phase = 0;
                        break;
                }
                return false;
            },
            120
        );
        Assert.True(won, "the match did not end");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }
}

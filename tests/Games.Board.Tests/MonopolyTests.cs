/*
 * Drives Monopoly matches through a test harness and checks prices, tolls, the rescue sale, jail,
 * the luck and random cards, buffs and the computer's buying. A Town starts a match and is ready
 * once red's first banner is in, because a roll is due when isStartDice is set. Tests then force
 * what chance would decide, with testDiceIndex for the die and testSelectFlopIndex for the card,
 * and set owners, money, positions or the side to move directly. Roll plays one throw up to the
 * handover, another roll or a choice, while PlayByKeys plays red's side of a whole match.
 */
using Halfsies.Engine;
using Halfsies.Games.Board.Monopoly;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class MonopolyTests
{
    static readonly NodeTemplate Template = new(MonopolyGame.Name, MonopolyGame.Build);

    sealed class Town
    {
        public readonly GameHarness Host;

        public Town(Opponent opponent = Opponent.Partner, ulong seed = 1, int frameRate = 60)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(MonopolyGame.Name, opponent, seed);
            // The match opens with red's banner sliding in, and isStartDice marks the moment a
            // roll is due. Waiting here lets a test roll straight away.
            Assert.True(Host.Until(() => Game.isStartDice, 10), "red's first banner never arrived");
        }

        public MonopolyGameMg Game => Host.Game<MonopolyGameMg>();

        public MonopolyRoleMg Role(bool red) => Game.Role(red);

        public MonopolyItemBase Square(int i) => Game.mItemMgArr[i];

        /// <summary>Gives a square to a side at once, as a finished purchase would.</summary>
        public void Own(int i, bool red) => Square(i).SetItem(red ? EMonopolyItemState.Red : EMonopolyItemState.Blue, false);

        /// <summary>
        /// Goes through OnGarde as a difference, so the money rule runs here too: with 100 in hand,
        /// Money(5, true) books -95. A target below zero would set off the rescue sale or the loss.
        /// </summary>
        public void Money(int coins, bool red) => Game.OnGarde(coins - Game.GetGarde(red), red);

        /// <summary>Taps a node's centre as the mouse would.</summary>
        public void Click(Node node)
        {
            Host.Input.Press(1, KeyMap.ScreenCentre(node));
            Host.Frames(1);
            Host.Input.Release(1);
            Host.Frames(1);
        }

        /// <summary>Rolls the given face for the side to move and waits until the turn is handed on or a choice is asked for.</summary>
        public void Roll(int face)
        {
            Assert.True(Host.Until(() => Game.isStartDice, 5), "no roll was due");
            Game.testDiceIndex = face - 1;
            // Remembered before the throw, because a handover is seen as a change of isRedGame. A
            // card that grants another roll leaves the side as it is and is caught by isStartDice
            // coming back instead.
            bool mover = Game.isRedGame;
            Game.OnDiceClick();
            // Running into the 20-second limit raises no failure here; the caller's own assertions
            // have to show where the turn stopped.
            Host.Until(() => Game.isRedGame != mover || Game.isStartDice || Game.mBuyView.Node.Active || CardsOpen, 20);
        }

        /// <summary>
        /// Red's whole match by keys alone: roll when the banner is in, buy whatever it can, take the first card. True once the
        /// match has ended; the watch runs every frame and may end the play early.
        /// </summary>
        public bool PlayByKeys(Func<bool> watch, double limitSeconds = 1800)
        {
            // The key pressed at an earlier check and not yet released, or null. A check that
            // finds one releases it and presses nothing new, so two actions in a row are seen as
            // separate presses.
            Key? held = null;
            return Host.Until(
                    () =>
                    {
                        // Ends the wait but not the match, so the method returns false unless the
                        // match has ended as well.
                        if (watch())
                            return true;
                        if (held is { } k)
                        {
                            Host.KeyUp(k);
                            held = null;
                            return Host.Host.Ended;
                        }
                        // An open offer or card panel is answered before a roll is tried. Space
                        // also needs isRedGame, because isStartDice is set on blue's turns too.
                        if (Game.mBuyView.Node.IsLive)
                            held = Key.D;
                        else if (Game.mLuckView.Node.IsLive || Game.mRandomView.Node.IsLive)
                            held = Key.W;
                        else if (Game.isStartDice && Game.isRedGame)
                            held = Key.Space;
                        if (held is { } press)
                            Host.KeyDown(press);
                        return Host.Host.Ended;
                    },
                    limitSeconds
                ) && Host.Host.Ended;
        }

        public bool CardsOpen => Game.mLuckView.Node.Active || Game.mRandomView.Node.Active;

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"monopoly-{name}.png");
        }
    }

    /// <summary>
    /// Resale is half the price in each row. A plain toll is the same half, and the rescue sale
    /// pays out the resale.
    /// </summary>
    [Theory]
    [InlineData(EMonopolyItemType.House, 10, 5)]
    [InlineData(EMonopolyItemType.Villa, 20, 10)]
    [InlineData(EMonopolyItemType.Company, 30, 15)]
    [InlineData(EMonopolyItemType.TrainPort, 40, 20)]
    [InlineData(EMonopolyItemType.AirPort, 40, 20)]
    [InlineData(EMonopolyItemType.Luck, 10, 5)]
    public void PricesAndResaleFollowTheSquaresType(EMonopolyItemType type, int price, int resale)
    {
        var town = new Town();
        Assert.Equal(price, town.Game.GetItemPrice(type));
        Assert.Equal(resale, town.Game.GetSellPrice(type));
    }

    [Fact]
    public void TheRingRunsClockwiseFromTheStartWithItsCornersInPlace()
    {
        var town = new Town();
        var squares = town.Game.mItemMgArr;
        Assert.Equal(18, squares.Count);
        Assert.Equal(EMonopolyItemType.Start, squares[0].itemType);
        Assert.Equal(EMonopolyItemType.Ajil, squares[9].itemType);
        Assert.Equal(EMonopolyItemType.AirPort, squares[15].itemType);
        // The ring starts at the lower left, climbs 6 steps of 200 to square 6, crosses 3 steps of
        // 250 to square 9, comes down to 15 and heads back; 17 is one step of 250 short of the
        // start.
        Assert.Equal(new(-375, -600), squares[0].point);
        Assert.Equal(new(-375, 600), squares[6].point);
        Assert.Equal(new(375, 600), squares[9].point);
        Assert.Equal(new(375, -600), squares[15].point);
        Assert.Equal(new(-125, -600), squares[17].point);
        // The station keeps the idle look the board gives it, like every square that can be bought.
        Assert.All(squares.Where(s => s.itemType <= EMonopolyItemType.AirPort), s => Assert.Equal(EMonopolyItemState.Idle, s.ItemState));
        Assert.Equal(MonopolyItemBase.Colours(EMonopolyItemState.Idle).bg, squares[6].bgImg.Tint);
    }

    [Fact]
    public void RedMovesFirstAndATapOnEitherBannerRollsForTheMover()
    {
        var town = new Town();
        var g = town.Game;
        Assert.True(g.isRedGame);
        Assert.Equal(100, g.GardeVal);
        Assert.Equal(100, g.GardeEnemyVal);
        town.Shot("turn");
        // Red is to move, yet blue's banner is tapped: the throw is counted for the mover,
        // whichever banner is touched.
        town.Click(g.blueBoxRt.Find("face")!);
        Assert.False(g.isStartDice);
        Assert.Equal(1, town.Role(true).diceNum);
        Assert.Equal(0, town.Role(false).diceNum);
        // A second tap while the die rolls does nothing.
        town.Click(g.mDiceMg.Node);
        Assert.Equal(1, town.Role(true).diceNum);
        // A later countdown resumes the turn in hand instead of passing it.
        g.GameStart();
        Assert.True(g.isRedGame);
        Assert.False(g.isStartDice);
    }

    [Fact]
    public void MoneyOfZeroPlaysOnAndTheRescueSaleReplacesTheDebt()
    {
        var town = new Town();
        var g = town.Game;
        town.Money(0, true);
        Assert.False(g.IsGameEndIn);

        town.Money(5, true);
        town.Own(2, true);
        // 5 - 20 leaves a debt of 15. Square 2 is sold for its resale of 10 and the money becomes
        // 10, not -15 + 10 = -5. Blue still gets the full 20.
        g.PayItem(20, true, true);
        Assert.Equal(10, g.GardeVal);
        Assert.Equal(120, g.GardeEnemyVal);
        Assert.Equal(EMonopolyItemState.Idle, town.Square(2).ItemState);
        Assert.False(g.IsGameEndIn);

        // Blue's rescue is its own: red's use leaves it.
        town.Own(3, false);
        // 120 - 200 is a debt of 80, again wiped out and replaced by the sale, here 15 for square
        // 3.
        g.OnGarde(-200, false);
        Assert.Equal(15, g.GardeEnemyVal);
        Assert.False(g.IsGameEndIn);

        // Rescued once, red now loses whatever it owns; the toll it owes is still paid in full.
        town.Own(5, true);
        // With the rescue used, 10 - 20 falls below zero and the loss is booked as -1, not -10.
        // Square 5 stays red's, and blue goes from 15 to 35.
        g.PayItem(20, true, true);
        Assert.Equal(-1, g.GardeVal);
        Assert.Equal(35, g.GardeEnemyVal);
        Assert.Equal(EMonopolyItemState.Red, town.Square(5).ItemState);
        Assert.True(g.IsGameEndIn);
        // The loss sets IsGameEndIn at once, while the host's Ended is given up to 5 seconds to
        // follow.
        Assert.True(town.Host.Until(() => town.Host.Host.Ended, 5));
        Assert.Equal(MatchOutcome.Blue, town.Host.Host.Outcome);
    }

    [Fact]
    public void ASideThatOwnsNothingLosesAtOnceAndBuyingNeedsTheMoney()
    {
        var town = new Town();
        var g = town.Game;
        town.Money(5, false);
        // The price of 20 is more than the 5 in hand, so the purchase is refused and neither the
        // square nor the money changes.
        g.BuyItem(town.Square(2), 20, false);
        Assert.Equal(EMonopolyItemState.Idle, town.Square(2).ItemState);
        Assert.Equal(5, g.GardeEnemyVal);
        // 5 - 6 is below zero and blue has no square to sell, so its unused rescue does not help.
        g.OnGarde(-6, false);
        Assert.True(g.IsGameEndIn);
        Assert.True(town.Host.Until(() => town.Host.Host.Ended, 5));
        Assert.Equal(MatchOutcome.Red, town.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(3, 0, 100)]
    [InlineData(4, 1, 120)]
    public void PassingTheStartPaysAndStoppingOnItDoesNot(int face, int lands, int money)
    {
        var town = new Town();
        var red = town.Role(true);
        // From square 15 of 18, a 3 leads to 18, which wraps to 0, and a 4 passes the start to
        // reach 1 and earns 20.
        red.pointIndex = 15;
        town.Roll(face);
        // A figure above 100 marks the row that expects the bonus; its banner is still up when
        // Roll returns at the offer for square 1.
        Assert.Equal(money > 100, town.Game.mEvtView.Node.Active && town.Game.mEvtView.startGo.Active);
        // Declined so that the price of the square does not hide the bonus.
        if (town.Game.mBuyView.Node.Active)
            town.Game.mBuyView.OnCancel();
        Assert.Equal(lands, red.pointIndex);
        Assert.Equal(money, town.Game.GardeVal);
        Assert.True(town.Host.Until(() => !town.Game.isRedGame, 5));
    }

    [Fact]
    public void TollsAreHalfThePriceWholeUnderDoubleAndNothingWhenFree()
    {
        var town = new Town();
        var g = town.Game;
        var red = town.Role(true);
        var blue = town.Role(false);
        town.Own(2, false);
        town.Own(7, false);
        town.Own(11, false);

        red.pointIndex = 0;
        town.Roll(2);
        Assert.Equal((90, 110), (g.GardeVal, g.GardeEnemyVal));
        Assert.True(town.Host.Until(() => g.isStartDice, 5));

        // Gives the turn back to red without a roll by blue, so red's tolls can be checked one
        // after another.
        g.isRedGame = true;
        red.pointIndex = 5;
        // Double belongs to the owner who collects, not to the mover: it raises blue's toll on
        // square 7 from 10 to 20.
        blue.roleBuffState = ERoleBuffState.Double;
        town.Roll(2);
        Assert.Equal((70, 130), (g.GardeVal, g.GardeEnemyVal));
        Assert.True(town.Host.Until(() => g.isStartDice, 5));

        g.isRedGame = true;
        red.pointIndex = 8;
        red.roleBuffState = ERoleBuffState.Free;
        // A count of 1 is where free passage stands after the turn it was drawn in. One more
        // settlement ends it, which is why the state is Idle afterwards.
        red.getBuffNum = 1;
        town.Roll(3);
        Assert.Equal((70, 130), (g.GardeVal, g.GardeEnemyVal));
        // The free passage ran out with that settlement.
        Assert.True(town.Host.Until(() => g.isStartDice, 5));
        Assert.Equal(ERoleBuffState.Idle, red.roleBuffState);
    }

    [Fact]
    public void AJailedSideLosesItsNextRollAndTheBannerClosesOnATap()
    {
        var town = new Town();
        var g = town.Game;
        var red = town.Role(true);
        red.pointIndex = 5;
        town.Roll(4);
        Assert.Equal(ERoleState.Jail, red.roleState);
        Assert.True(town.Host.Until(() => g.isStartDice, 5));
        g.isRedGame = true;
        // This attempt shows the jail banner in place of a roll. It frees red, yet diceNum stays
        // at the 1 from the roll that led here, the position stays at 9, and the turn passes to
        // blue.
        g.OnDiceClick();
        Assert.True(g.mEvtView.Node.Active && g.mEvtView.jailGo.Active);
        town.Shot("jail");
        town.Click(g.mEvtView.Node);
        Assert.False(g.mEvtView.Node.Active);
        Assert.Equal(1, red.diceNum);
        Assert.Equal(ERoleState.Idle, red.roleState);
        Assert.Equal(9, red.pointIndex);
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
    }

    [Fact]
    public void TheBuyPanelBuysOrPassesAndEitherWayHandsTheTurnOn()
    {
        var town = new Town();
        var g = town.Game;
        town.Roll(2);
        Assert.True(g.mBuyView.Node.Active);
        Assert.Equal("$20", g.mBuyView.priceTxt.Text);
        Assert.Equal(0, g.mBuyView.Node.Rotation);
        town.Shot("buy");
        town.Click(g.mBuyView.buyGo.Node);
        Assert.False(g.mBuyView.Node.Active);
        Assert.Equal(80, g.GardeVal);
        Assert.Equal(EMonopolyItemState.Red, town.Square(2).ItemState);
        Assert.True(town.Host.Until(() => !g.isRedGame && g.isStartDice, 5));

        town.Roll(1);
        Assert.True(g.mBuyView.Node.Active);
        // Between two people the offer turns to face blue.
        Assert.Equal(180, g.mBuyView.Node.Rotation);
        town.Shot("buy-blue");
        town.Click(g.mBuyView.cancelGo.Node);
        Assert.Equal(100, g.GardeEnemyVal);
        Assert.Equal(EMonopolyItemState.Idle, town.Square(1).ItemState);
        Assert.True(town.Host.Until(() => g.isRedGame && g.isStartDice, 5));
    }

    [Theory]
    [InlineData(Opponent.Easy, 10, 0.3f)]
    [InlineData(Opponent.Normal, 30, 0.2f)]
    [InlineData(Opponent.Hard, 60, 0f)]
    public void TheComputerBuysInItsFirstFourRollsAndLaterOnlyWithMoneyToSpare(Opponent opponent, int keeps, float gain)
    {
        var town = new Town(opponent);
        var blue = town.Role(false);
        Assert.True(blue.isAi);
        Assert.Equal((keeps, gain), (blue.aiMaxCoin, blue.aiGain));
        // Roll 4 still falls in the eager phase, where even Hard, with a later chance of 0, says
        // yes.
        blue.diceNum = 4;
        Assert.True(blue.AiWantsToBuy());
        blue.diceNum = 5;
        town.Money(keeps, false);
        // Holding exactly the reserve is not enough; it takes more. The question is asked 50 times
        // because a single no could come from chance.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False(blue.AiWantsToBuy()));
        town.Money(200, false);
        int buys = Enumerable.Range(0, 400).Count(_ => blue.AiWantsToBuy());
        // Above the reserve it buys with chance aiGain. For 0.3 that is about 120 of 400, accepted
        // from 72 to 168.5; for 0 the range is 0 to 0.5, so not one purchase is allowed.
        Assert.InRange(buys, 400 * gain * 0.6, 400 * gain * 1.4 + 0.5);
    }

    [Fact]
    public void TheComputerRollsAsSoonAsItsBannerArrivesAndPicksItsOwnCard()
    {
        var town = new Town(Opponent.Hard);
        var g = town.Game;
        town.Roll(1);
        g.mBuyView.OnCancel();
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        // Taps while blue's banner slides in do nothing.
        town.Click(g.mDiceMg.Node);
        Assert.Equal(0, town.Role(false).diceNum);
        // Both are set before blue's banner is in, because the computer then rolls by itself.
        // Index 3 is a 4, which leads from the start to the luck square 4, and card 4 gives free
        // passage.
        g.testDiceIndex = 3;
        g.testSelectFlopIndex = 4;
        Assert.True(town.Host.Until(() => town.Role(false).diceNum == 1, 2));
        Assert.True(town.Host.Until(() => g.mLuckView.Node.Active, 5));
        // Red watches the computer's draw the right way up.
        Assert.Equal(0, g.mLuckView.Node.Rotation);
        // No card is turned yet and nothing is clicked from here on, so the panel can close only
        // by the computer's own choice.
        Assert.False(Halfsies.Games.Board.Monopoly.MonopolyFlopMg.Instance.isFlop);
        Assert.True(town.Host.Until(() => !g.mLuckView.Node.Active, 4));
        Assert.Equal(ERoleBuffState.Free, town.Role(false).roleBuffState);
        Assert.True(town.Role(false).hgGo.Active);
    }

    [Fact]
    public void OneCardFlipsAnOpeningAndShowsThePictureAndTextOfTheEffectThatRuns()
    {
        var town = new Town();
        var g = town.Game;
        // The forced index fixes the effect whichever card is touched. Effect 0 pays 20, shows
        // LuckMemos[0] and uses the picture Luck1, as the picture names count from 1.
        g.testSelectFlopIndex = 0;
        town.Roll(4);
        Assert.True(g.mLuckView.Node.Active);
        town.Shot("cards");
        var cards = g.mLuckView.Cards;
        town.Click(cards[1].Node);
        town.Click(cards[2].Node);
        Assert.True(cards[2].mAni.normalImg.Enabled);
        town.Host.Seconds(0.6);
        Assert.Equal(MonopolyFlopAniMg.LuckMemos[0], cards[1].mAni.tipsText.Text);
        Assert.Equal("Luck1", cards[1].mAni.luckImg.Picture!.Name.Split('/')[^1]);
        town.Shot("flip");
        Assert.True(town.Host.Until(() => !g.mLuckView.Node.Active, 3));
        Assert.Equal(120, g.GardeVal);
    }

    [Theory]
    [InlineData(5, 15, 60, false)] // to the airport, an offer of 40 taken
    [InlineData(5, 15, 80, true)] // to blue's airport, a toll of 20
    [InlineData(1, 9, 100, false)] // to jail
    [InlineData(2, 0, 100, false)] // back to the start, no bonus
    [InlineData(3, 4, 80, false)] // a fine
    public void LuckJumpsActOnTheirTargetAndFinesUseTheMoneyRule(int card, int lands, int money, bool blueOwnsAirport)
    {
        var town = new Town();
        var g = town.Game;
        if (blueOwnsAirport)
            town.Own(MonopolyRoleMg.AirportIndex, false);
        g.testSelectFlopIndex = card;
        town.Roll(4);
        g.mLuckView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => g.mBuyView.Node.Active || !g.isRedGame, 6));
        // Jail, the start, the fine and blue's airport make no offer, so a purchase happens in the
        // one row where the airport is unowned: 100 - 40 = 60.
        if (g.mBuyView.Node.Active)
            g.mBuyView.OnBuy();
        Assert.Equal(lands, town.Role(true).pointIndex);
        Assert.Equal(money, g.GardeVal);
        Assert.Equal(blueOwnsAirport ? 120 : 100, g.GardeEnemyVal);
        if (lands == MonopolyRoleMg.JailIndex)
            Assert.Equal(ERoleState.Jail, town.Role(true).roleState);
    }

    [Fact]
    public void RandomCardsGiveCoinsTakeAPropertyRollAgainAndDoubleTolls()
    {
        var town = new Town();
        var g = town.Game;
        var red = town.Role(true);
        // Forty coins even with nothing to lose.
        red.pointIndex = 7;
        // Square 7 plus a roll of 5 leads to square 12, which opens the random cards. The same
        // move is repeated below with other card indices.
        g.testSelectFlopIndex = 0;
        town.Roll(5);
        g.mRandomView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        Assert.Equal(140, g.GardeVal);

        // Forty coins and one of two squares gone.
        g.isRedGame = true;
        red.pointIndex = 7;
        town.Own(1, true);
        town.Own(2, true);
        town.Roll(5);
        g.mRandomView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        // 140 + 40 = 180: the square that was taken pays no resale.
        Assert.Equal(180, g.GardeVal);
        Assert.Single(g.mItemMgArr, s => s.ItemState == EMonopolyItemState.Red);

        // Another roll for the same side, its buff untouched until then.
        g.isRedGame = true;
        red.pointIndex = 7;
        red.roleBuffState = ERoleBuffState.Free;
        red.getBuffNum = 0;
        g.testSelectFlopIndex = 1;
        town.Roll(5);
        g.mRandomView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => g.isStartDice, 5));
        Assert.True(g.isRedGame);
        // The count goes up when a turn is settled, so a 0 here shows that the extra roll comes
        // before any settlement.
        Assert.Equal((ERoleBuffState.Free, 0), (red.roleBuffState, red.getBuffNum));

        // Double tolls replace free passage, and its marker goes with it.
        red.pointIndex = 7;
        red.hgGo.Active = true;
        g.testSelectFlopIndex = 5;
        town.Roll(5);
        g.mRandomView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        Assert.Equal(ERoleBuffState.Double, red.roleBuffState);
        Assert.False(red.hgGo.Active);
        town.Shot("double");
    }

    [Fact]
    public void FreePassageDrawnInOneTurnCoversTheDrawersNextTurnAndThenRunsOut()
    {
        var town = new Town();
        var g = town.Game;
        var red = town.Role(true);
        town.Own(7, false);
        g.testSelectFlopIndex = 4;
        town.Roll(4);
        g.mLuckView.Cards[0].OnClick();
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        // The turn in which the card is drawn is settled too, which raises the count to 1 without
        // ending the buff.
        Assert.Equal((ERoleBuffState.Free, 1), (red.roleBuffState, red.getBuffNum));
        Assert.True(red.hgGo.Active);

        town.Roll(1);
        g.mBuyView.OnCancel();
        Assert.True(town.Host.Until(() => g.isRedGame, 5));
        // Blue's turn in between does not use up red's buff.
        Assert.Equal(ERoleBuffState.Free, red.roleBuffState);

        // Onto blue's villa without paying; the settlement then ends the buff and takes the marker away.
        town.Roll(3);
        Assert.Equal(7, red.pointIndex);
        Assert.True(town.Host.Until(() => !g.isRedGame, 5));
        Assert.Equal((100, 100), (g.GardeVal, g.GardeEnemyVal));
        Assert.Equal(ERoleBuffState.Idle, red.roleBuffState);
        Assert.False(red.hgGo.Active);
    }

    [Fact]
    public void ASecondTouchAfterAFlipDoesNothingInEitherPanel()
    {
        var town = new Town();
        var g = town.Game;
        g.testSelectFlopIndex = 2;
        town.Roll(4);
        var cards = g.mLuckView.Cards;
        cards[0].OnClick();
        // No frame runs between the two clicks, so the block on a second card has to be in force
        // as soon as the first click returns. A card keeps normalImg enabled until it is turned.
        cards[1].OnClick();
        Assert.True(cards[1].mAni.normalImg.Enabled);
        Assert.False(cards[0].mAni.normalImg.Enabled);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        // At 30 frames a second a key is held twice as long as at 60, and the play by keys must
        // win at both rates.
        var town = new Town(Opponent.Easy, seed: 3, frameRate: frameRate);
        Assert.True(town.PlayByKeys(() => false), $"red {town.Game.GardeVal}, blue {town.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, town.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(Opponent.Easy, 10)]
    [InlineData(Opponent.Normal, 11)]
    [InlineData(Opponent.Hard, 7)]
    public void OverAWholeMatchTheComputerBuysLateOnlyWithMoneyToSpare(Opponent opponent, ulong seed)
    {
        var town = new Town(opponent, seed);
        var g = town.Game;
        var blue = town.Role(false);
        // Which squares were blue's at the previous check. A purchase is seen as a change from not
        // blue to blue, so a square that is lost and bought again counts again.
        var owned = new bool[g.mItemMgArr.Count];
        var late = new List<(int price, int after)>();
        int eager = 0;
        Assert.True(
            town.PlayByKeys(() =>
            {
                for (int i = 0; i < owned.Length; i++)
                {
                    bool now = g.mItemMgArr[i].ItemState == EMonopolyItemState.Blue;
                    if (now && !owned[i])
                    {
                        int price = g.GetItemPrice(g.mItemMgArr[i].itemType);
                        // diceNum already includes the roll that led to this purchase, so rolls 1
                        // to 4 are the eager ones.
                        if (blue.diceNum <= MonopolyRoleMg.AiEagerRolls)
                            eager++;
                        else
                            late.Add((price, g.GardeEnemyVal));
                    }
                    owned[i] = now;
                }
                return false;
            })
        );
        Assert.True(eager is >= 1 and <= MonopolyRoleMg.AiEagerRolls, $"eager {eager}, late {late.Count}");
        // The money left plus the price is what blue held before buying. With a reserve of 30,
        // paying 20 and keeping 15 passes, as 35 is above 30; paying 20 and keeping 10 does not.
        Assert.All(
            late,
            buy => Assert.True(buy.after >= 0 && buy.after + buy.price > blue.aiMaxCoin, $"bought for {buy.price}, left {buy.after}")
        );
        // Hard has a late chance of 0, so it must stop buying after the eager rolls. The other two
        // must buy late at least once, or the check above would have nothing to test.
        if (opponent == Opponent.Hard)
            Assert.Empty(late);
        else
            Assert.True(late.Count > 0, $"eager {eager}, late {late.Count}, blue rolled {blue.diceNum}");
    }

    [Fact]
    public void ATurnShowsItsWalkPurchaseAndBuffsWithoutAMissingPicture()
    {
        var town = new Town(Opponent.Easy);
        var g = town.Game;
        // Index 2 is a 3, which leads to square 3. The throw is made directly because Roll would
        // run on past the moments to be pictured.
        g.testDiceIndex = 2;
        g.OnDiceClick();
        town.Host.Seconds(0.5);
        town.Shot("rolling");
        town.Host.Seconds(1.9);
        town.Shot("walking");
        Assert.True(town.Host.Until(() => g.mBuyView.Node.Active, 5));
        g.mBuyView.OnBuy();
        town.Host.Seconds(0.3);
        town.Shot("bought");
        town.Role(true).PlayEffect(EBuffEffect.PositiveBuff);
        town.Role(false).PlayEffect(EBuffEffect.NegativeBuff);
        town.Role(false).hgGo.Active = true;
        town.Host.Seconds(0.25);
        town.Shot("buffs");
        town.Host.DrawBanners(GameHarness.BannersOf(BoardGames.Banners, MonopolyGame.Name));
        // Pictures are saved on request, so apart from the offer opening, the test passes or fails
        // by this count of logged errors.
        Assert.Equal(0, Log.ErrorCount);
    }
}

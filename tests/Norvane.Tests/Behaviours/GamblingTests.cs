/*
 * Plays lottery tickets, scratch cards and the gambler's coin through a running store and checks
 * what the player ends up with. A test stocks an item, then calls the helper or acts on the item's
 * picture with the mouse, and last reads cash, colours, values or the totals kept in Store. Order
 * matters: luck and tickets must be in place before the draw, and a card's window must be open
 * before its fields can be rubbed. Where the outcome is random, the tests use extreme luck, many
 * rolls or an expectation worked out from the draw itself.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Behaviours;

public sealed class GamblingTests : StoreTest
{
    [Fact]
    public void A_draw_turns_each_ticket_into_its_prize_or_a_stub_and_only_a_winner_pays()
    {
        // The debug draw leaves seven tickets on the back counter. Those worth 1 are the stubs,
        // the others carry their prize as unit value.
        LotteryHelper.OnDrawWiningNumberDebug();
        var tickets = Game.BackCounter.childItems;
        Game.Step();

        Assert.Equal([1, 1, 35, 300, 2_500, 100_000, 1_000_000], tickets.Select(ticket => ticket.unitValue));
        Assert.Equal(LotteryHelper.STARTING_EDITION + 1, LotteryHelper.GetCurrentEdition());
        Game.DoubleClick(GameSession.PictureOf(tickets[1]));
        Game.DoubleClick(GameSession.PictureOf(tickets[3]));
        // The stub at index 1 pays nothing and stays, the winner at index 3 pays 300 and goes, so
        // seven tickets become six.
        Assert.Equal((Game.StartingCash + 300, 6), (Game.Cash, Game.BackCounter.childItems.Count));
    }

    [Fact]
    public void A_ticket_kept_over_the_draw_shows_its_numbers_drawn_in_green_and_the_rest_in_red()
    {
        var ticket = Game.Stock("lottery_ticket");
        Assert.All(NumberColours(ticket), colour => Assert.Equal(ColorPalette.LightCyan, colour));

        LotteryHelper.OnDrawWiningNumber();

        var colours = NumberColours(ticket);
        // The draw is random, so the expected colours come from the winning number it wrote on the
        // ticket: two matches would mean two green numbers and four red.
        var matched = LotteryHelper.CountMatches(ticket, ticket.GetTagString(LotteryHelper.LOTTERY_WINNING_NUMBER_TAG));
        Assert.Equal(6, colours.Count);
        Assert.Equal(matched, colours.Count(colour => colour == ColorPalette.LightGreen));
        Assert.Equal(6 - matched, colours.Count(colour => colour == ColorPalette.LightRed));

        static List<ColorPalette> NumberColours(GameItem ticket)
        {
            var tooltip = new RichTextBuilder();
            LotteryHelper.CreateLotteryTicketTooltip(tooltip, ticket);
            // Keeps the slices that hold exactly two digits once trimmed, which leaves out the
            // tooltip's words. The length test also drops blank slices, since All is true for an
            // empty text.
            return
            [
                .. tooltip
                    .slices.Where(slice => slice.text.Trim().All(char.IsDigit) && slice.text.Trim().Length == 2)
                    .Select(slice => slice.color),
            ];
        }
    }

    [Theory]
    [InlineData(20_000, true)]
    [InlineData(-20_000, false)]
    public void Luck_picks_among_its_draws_for_or_against_the_player(int luck, bool wins)
    {
        // Luck has to be set before the draw, which reads it when choosing a result. A size of
        // 20,000 makes the outcome certain enough to assert.
        Store.healthData.luck = luck;
        var ticket = Game.Stock("lottery_ticket");

        LotteryHelper.OnDrawWiningNumber();

        Assert.Equal(wins, LotteryHelper.CanRedeemPrize(ticket));
    }

    /// <summary>
    /// Position does not matter, only matches: 4-2-4 pays 10 for its pair and 2-1-1 pays 30, while
    /// three alike pay far more.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0)]
    [InlineData(4, 2, 4, 10)]
    [InlineData(2, 1, 1, 30)]
    [InlineData(5, 5, 5, 75)]
    [InlineData(1, 1, 1, 350)]
    public void A_card_rubbed_bare_pays_for_its_matches(int first, int second, int third, int prize)
    {
        var card = Game.Stock("scratcher");
        // Index() counts from zero and the card's symbols from one, hence the added one.
        foreach (var (index, symbol) in new[] { first, second, third }.Index())
            ScratcherHelper.SetSymbol(card, index + 1, symbol, luckDirection: 0);
        Game.DoubleClick(GameSession.PictureOf(card));
        // Noted before rubbing, because the strokes are drags over the window and must not carry
        // it along.
        var place = ScratcherUIManager.Instance.ui.AnchoredPosition;

        ScratcherUIManager.Instance.scratchInputs.ForEach(field => Game.Rub(field.Node, rows: 9));
        // The first double click opened the card. This one, on the bared card, cashes it in.
        Game.DoubleClick(GameSession.PictureOf(card));

        Assert.Equal(place, ScratcherUIManager.Instance.ui.AnchoredPosition);
        Assert.Equal(prize, Game.Cash - Game.StartingCash);
        Assert.Equal(
            (1, 1, prize),
            (Store.scratchersStartedTotal, Store.scratchersFinishedTotal, Store.scratcherWinningsTotal)
        );
    }

    [Fact]
    public void One_stroke_shows_nothing_but_spoils_the_card_for_sale()
    {
        var card = Game.Stock("scratcher");
        Game.DoubleClick(GameSession.PictureOf(card));

        Game.Rub(ScratcherUIManager.Instance.scratchInputs[0].Node, rows: 1);

        // The symbol still counts as hidden after one row of rubbing, yet the card's value has
        // already dropped to 0.
        Assert.Equal((false, 0), (ScratcherHelper.IsAnySymbolScratched(card), card.unitValue));
    }

    [Theory]
    [InlineData(0, 0.2)]
    [InlineData(1, 0.4)]
    [InlineData(-1, 0)]
    public void Luck_tilts_the_favoured_symbol_and_owns_up_when_it_did(float luck, double share)
    {
        var rolls = Enumerable
            .Range(0, 4000)
            .Select(_ => (Symbol: ScratcherHelper.RollSymbol(3, 1 + luck, out var tilt), Tilt: tilt))
            .ToList();

        // Five symbols of weight 1 give each a share of 0.2. A weight of 2 for symbol 3 gives 2/6
        // only if it were a plain weight, but the expected share is 0.4, so the factor scales the
        // share itself: 0.2 × 2.
        Assert.Equal(share, rolls.Average(roll => roll.Symbol == 3 ? 1 : 0), tolerance: 0.03);
        // The tilt reported averages to the shift in share: +0.2 at luck 1, -0.2 at luck -1 and
        // about 0 without luck.
        Assert.Equal(share - 0.2, rolls.Average(roll => roll.Tilt), tolerance: 0.03);
        Assert.Equal([1, 2, 4, 5], rolls.Select(roll => roll.Symbol).Except([3]).Order());
    }

    [Fact]
    public void The_tenth_card_earns_one_coin_which_is_lucky_only_in_the_stock()
    {
        Store.scratchersStartedTotal = 10;
        // Called twice on the same total to show that the reward is not handed out again.
        LotteryHelper.CheckGamblersCoinReward();
        LotteryHelper.CheckGamblersCoinReward();
        var coin = Assert.Single(Game.FrontCounter.childItems);
        Assert.Equal(0, HealthData.GetLuck());

        GraphUtils.NorvaneTryAdd(coin);

        // The same coin gave no luck on the front counter. Moving it into the stock is what brings
        // the 5.
        Assert.Equal(5, HealthData.GetLuck());
    }
}

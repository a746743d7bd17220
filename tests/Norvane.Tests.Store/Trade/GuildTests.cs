/*
 * Takes a new guild member through a first appraisal over two days: joining for 85 on day 8,
 * keeping the certificate in stock, then giving a true estimate on day 9. The fee, the slip and
 * the certificate's progress are read afterwards.
 */
using Norvane.Tests.Clients;

namespace Norvane.Tests.Trade;

public sealed class GuildTests : StoryTest
{
    [Fact]
    public void A_new_member_s_true_estimate_earns_the_fee_a_slip_and_progress()
    {
        MeetOn(8, "appraisalBoardIntro");
        Answer("dialog_appraisal_board_choice_join", 85);
        Game.MainStock.ExpelAll();
        Game.Drag(GameSession.PictureOf(Certificate()), Stockroom.At(Game.MainStock, 2, 2));
        ArrivalOn(9, "nobody in particular");

        var hand = DirectoryMaster.Item("hand", isOwned: false);
        Game.MeetWith([hand], ClientIntent.APPRAISAL_SERVICE);
        // Both are noted before the estimate, which pays the fee and sends the hand away with its
        // owner.
        var (value, cash) = (AppraisalHelper.GetCorrectBaseValue(hand), Game.Cash);
        Game.Estimate(hand, value);

        // A flat 20 and 15% of the value: an item worth 200 earns 20 + 30 = 50.
        Assert.Equal(cash + 20 + RNG.CalculatePercentage(value, 15), Game.Cash);
        Assert.DoesNotContain(hand, Game.Entry.GetAllItems());
        var slip = Game.Entry.GetAllItems().Single(item => item.IsID("slip"));
        Assert.Contains("(100%)", slip.GetTagString("SLIP_BODY"));

        Game.Hover(GameSession.PictureOf(Certificate()));
        Assert.Contains("Progress to promotion: 10%", Game.Read(OverlayHandler.current.GetTooltipWindow().handler));
    }

    /// <summary>
    /// Looked up anew at each use, and fails unless exactly one is held.
    /// </summary>
    private GameItem Certificate() => Game.Entry.GetAllItems().Single(item => item.IsID("cert1"));
}

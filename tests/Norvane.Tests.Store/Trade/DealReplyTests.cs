using Norvane.Tests.Store;

namespace Norvane.Tests.Trade;

public sealed class DealReplyTests : StoreTest
{
    // The buyer's own lines still had their work to do, so the reply could not cut in; it used to be dropped, and
    // nothing said that the deal was done.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sale_made_while_the_buyer_still_talks_is_answered_once_they_have_had_their_say(bool automatic)
    {
        var cheese = Game.Stock("processed_cheese");
        NorvaneOption.Instance.autoNextDialog = automatic;
        var buyer = StoreClientListTier.CreateScavFood();
        Game.Serve(buyer);
        Game.WaitUntil(() => Game.Conversation.currentDialog is not null && !Game.Conversation.clientBubble.IsTyping);

        // The reply may follow the buyer's last line at once, or as a talk of its own once theirs has ended.
        var reply = LocHelper.GetLocalizedDialogue("dialog_util_after_sell");
        Game.Sell(cheese);
        Game.HurryUntil(() => Game.Conversation.currentDialog?.plainText == reply || !Store.IsClientPresent());

        Assert.False(GeneralHelper.IsItemOwned(cheese));
        Assert.Equal(reply, Game.Conversation.currentDialog?.plainText);
        for (var line = buyer.mainDialogue; line is not null; line = line.nextDialogue)
            Assert.True(line.hasBeenShown, $"The reply cut in before \"{line.plainText}\" was said.");
    }
}

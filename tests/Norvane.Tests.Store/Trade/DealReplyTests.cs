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
        Game.Serve(StoreClientListTier.CreateScavFood());
        Game.WaitUntil(() => Game.Conversation.currentDialog is not null && !Game.Conversation.clientBubble.IsTyping);

        Game.Sell(cheese);
        Game.HurryUntil(() => Game.Conversation.currentDialog is null);
        Game.HurryUntil(() => Game.Conversation.currentDialog is not null || !Store.IsClientPresent());

        Assert.False(GeneralHelper.IsItemOwned(cheese));
        Assert.Equal(
            LocHelper.GetLocalizedDialogue("dialog_util_after_sell"),
            Game.Conversation.currentDialog?.plainText
        );
    }
}

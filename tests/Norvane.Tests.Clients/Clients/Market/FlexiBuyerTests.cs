namespace Norvane.Tests.Clients;

public sealed class FlexiBuyerTests : VisitTest
{
    [Fact]
    public void The_buyer_of_what_is_plentiful_shows_what_she_wants_on_the_tablet_while_she_asks()
    {
        Game.Stock("scrap_metal");
        Game.Stock("scrap_metal");
        NorvaneOption.Instance.autoNextDialog = false;

        Game.Serve(StoreClientList.CreateFlexiBuyer());
        Game.WaitUntil(() => !Game.Conversation.clientBubble.IsTyping);

        Assert.Equal(
            LocHelper.GetLocalizedDialogue("dialog_flexi_buyer_1"),
            Game.Conversation.currentDialog?.plainText
        );
        Game.AssertSees("Wants");
        Assert.Contains(TypeHelper.MATERIAL, Store.CurrentClient!.clientBuyingTagList);
    }

    // She counts what each kind is worth, and said she would look for what there was most of: two scraps of metal
    // against one pill, she asks for medicine. She came on three days running saying the store had had a delivery,
    // whether or not one had come.
    [Fact]
    public void She_says_she_looks_for_the_kind_the_stock_is_worth_most_in_and_asks_for_it()
    {
        Game.Stock("scrap_metal");
        Game.Stock("scrap_metal");
        Game.Stock("phagimycin_pill");
        var asking = LocHelper.GetLocalizedDialogue("dialog_flexi_buyer_1");

        Game.Serve(StoreClientList.CreateFlexiBuyer());
        Game.HurryUntil(() => Game.Conversation.currentDialog is { } line && line.plainText != asking);

        Assert.Contains(TypeHelper.MEDICAL, Store.CurrentClient!.clientBuyingTagList);
        Assert.Contains("worth", asking);
        Assert.DoesNotContain("most of", asking);
        Assert.DoesNotContain("delivery", asking);
    }

    // She asked for medical goods from a keeper who saw food and scrap all over the stock and took himself to have no
    // medicine: her request names the good of that kind that she counted worth most, so he knows what she will take.
    [Fact]
    public void Her_request_names_the_good_that_made_her_choose_its_kind()
    {
        Game.Stock("scrap_metal");
        Game.Stock("scrap_metal");
        var pill = Game.Stock("phagimycin_pill");
        var asking = LocHelper.GetLocalizedDialogue("dialog_flexi_buyer_1");

        Game.Serve(StoreClientList.CreateFlexiBuyer());
        Game.HurryUntil(() => Game.Conversation.currentDialog is { } line && line.plainText != asking);

        var request = Game.Conversation.currentDialog!.plainText!;
        Assert.Contains(pill.GetDisplayName(), request);
        Assert.Contains("more worth", request);
    }

    [Fact]
    public void Her_request_says_one_of_each_exactly_when_she_takes_one_of_each()
    {
        foreach (var good in new[] { "scrap_metal", "common_ore", "wire", "nuts_metal", "common_electronic" })
            Game.Stock(good);
        var buyer = StoreClientList.CreateFlexiBuyer();
        var asking = LocHelper.GetLocalizedDialogue("dialog_flexi_buyer_1");

        Game.Serve(buyer);
        Game.HurryUntil(() => Game.Conversation.currentDialog is { } line && line.plainText != asking);

        var request = Game.Conversation.currentDialog!.plainText!;
        Assert.Equal(buyer.isRequireVariety, request.Contains("one of each", StringComparison.OrdinalIgnoreCase));
    }

    // At 1280 x 720 her opening stood eight lines tall in the bubble and her request nine or ten, down over the hatch,
    // each time she came.
    [Theory]
    [InlineData("box_tampon")]
    [InlineData("hemostatic_bandage_item", "phagimycin_pill")]
    [InlineData("scrap_metal", "common_ore", "wire", "nuts_metal", "common_electronic")]
    public void Each_of_her_lines_stands_in_a_short_bubble(params string[] stock)
    {
        Game.Resize(1280, 720);
        foreach (var good in stock)
            Game.Stock(good);
        var asking = LocHelper.GetLocalizedDialogue("dialog_flexi_buyer_1");
        var bubble = Game.Conversation.clientBubble;
        var tallest = (lines: 0, words: "");

        Game.Serve(StoreClientList.CreateFlexiBuyer());
        Game.HurryUntil(() =>
        {
            if (bubble.Node.ActiveInHierarchy && bubble.textfield.LineTops.Count > tallest.lines)
                tallest = (bubble.textfield.LineTops.Count, bubble.textfield.Text);
            return Game.Conversation.currentDialog is { } line && line.plainText != asking && !bubble.IsTyping;
        });

        Assert.True(tallest.lines is > 0 and <= 6, $"{tallest.lines} lines tall: {tallest.words}");
    }
}

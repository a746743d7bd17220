namespace Norvane.Tests.Counter;

public class ResponseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_door_takes_the_chosen_backpack_out_unless_the_butcher_hunts_and_it_holds_no_gun(bool hunted)
    {
        using var game = TestGame.OpenStore();
        game.Store.storeClientData.isButcherCleaverLeft = hunted;
        var backpack = game.Stock(SampleGoods.Cheese);
        backpack.SetTag("BACKPACK_TAG", true);

        StoreResponse.ShowAfterhourResponse();
        game.Step();
        var window = game.Entry.responseWindowClosable;
        Assert.Equal(RoomPlan.Width / 2, window.rectangle.AnchoredPosition.X + window.widthPixels / 2);
        game.DoubleClick(((GameItemElement)game.Entry.choices![1].item).background);

        Assert.Equal(hunted ? null : backpack, game.Entry.selectedBackpack);
        Assert.Equal(hunted, game.Sees("is hunting you"));
    }

    [Fact]
    public void A_choice_that_is_only_a_name_has_a_tooltip_as_tall_as_that_name()
    {
        using var game = TestGame.OpenStore();
        // A short sleeper is not told of oversleeping, so the choice is its name alone.
        game.GivePerks(StartingPerkList.SHORT_SLEEPER);
        StoreResponse.ShowAfterhourResponse();
        game.Step();

        game.Hover(((GameItemElement)game.Entry.choices![0].item).background.rectangle.WorldRect.Center);
        game.Step();

        var box = (RichTextElement)OverlayHandler.current.GetTooltipWindow().childElement!;
        var label = box.textNode.text;
        Assert.Equal("Go out with empty pockets", label.PlainText);
        var line = label.Measure(label.PlainText).Y;
        Assert.InRange(box.heightPixels - box.topPadding - box.bottomPadding, line - 1, line + 1);
    }
}

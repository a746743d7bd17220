/*
 * Checks the window that StoreResponse.ShowAfterhourResponse opens, where the player picks a bag
 * to go out with or goes with empty pockets. The tests stock the bags first, open the window and
 * step the game before they read it. They then work from game.Entry.choices, whose entries pair an
 * item with its words, and find the result in game.Entry.selectedBackpack.
 */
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
        // The tag alone makes the cheese count as a backpack. It holds no gun, so the hunted flag
        // decides the outcome.
        backpack.SetTag("BACKPACK_TAG", true);

        StoreResponse.ShowAfterhourResponse();
        game.Step();
        var window = game.Entry.responseWindowClosable;
        // Left edge plus half the width is the window's middle: in a room 1920 wide, a window of
        // 600 must start at 660.
        Assert.Equal(RoomPlan.Width / 2, window.rectangle.AnchoredPosition.X + window.widthPixels / 2);
        // Entry 0 is going out with nothing, so entry 1 is the one bag in stock.
        game.DoubleClick(((GameItemElement)game.Entry.choices![1].item).background);

        Assert.Equal(hunted ? null : backpack, game.Entry.selectedBackpack);
        Assert.Equal(hunted, game.Sees("is hunting you"));
    }

    [Theory]
    [InlineData("Go out with empty pockets", null)]
    [InlineData("Go out with: Small Backpack", "backpack_small")]
    public void What_to_carry_is_written_beside_each_choice_and_the_words_choose_it(string words, string? taken)
    {
        using var game = TestGame.OpenStore();
        game.Resize(1280, 720);
        var backpack = game.Stock("backpack_small");
        game.Stock("backpack_medium_military");
        StoreResponse.ShowAfterhourResponse();
        game.Step();

        var window = game.Entry.responseWindowClosable.outsideBorder.rectangle.WorldRect;
        foreach (var (choice, _) in game.Entry.choices!)
        {
            var picture = ((GameItemElement)choice).background.rectangle.WorldRect;
            // The overlap equals the picture only when the whole picture lies inside the window.
            Assert.Equal(picture, window.Intersect(picture));
        }
        Assert.True(game.Sees("Go out with empty pockets") && game.Sees("Go out with: Military Backpack"));
        game.Click(words);
        game.Wait(1);

        Assert.Equal(taken is null ? null : backpack, game.Entry.selectedBackpack);
        game.AssertSees("Station Transit");
    }

    // Three bags of the first evenings, one still packed with finds, gave long words beside narrow pictures: they ran
    // past the window's rows, and the choices fell back to a grid of pictures named only when pointed at.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_bag_owned_is_named_beside_its_picture(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        var satchel = game.Stock("satchel");
        game.Stock("fanny_pack");
        game.Stock("kids_backpack");
        // The finds go into the satchel's own inventory before the window opens, so its entry is
        // built for a packed bag.
        foreach (var find in new[] { "glass_shard", "scrap_metal", "scrap_metal" })
            GraphUtils.TryAcceptAll(
                GraphUtils.FindChildrenType<GameInventory>(satchel).First(),
                SampleGoods.Make(find, 1, owned: true)
            );
        StoreResponse.ShowAfterhourResponse();
        game.Step();

        foreach (
            var words in new[]
            {
                "Go out with empty pockets",
                "Go out with: Satchel",
                "Go out with: Fanny Pack",
                "Go out with: Child's Backpack",
            }
        )
            game.AssertSees(words);
        var window = game.Entry.responseWindowClosable.outsideBorder.rectangle.WorldRect;
        // Holds only if no edge of the window passes the screen's.
        Assert.Equal(window, Screen.Bounds.Intersect(window));
        game.Click("Go out with: Child's Backpack");
        game.Wait(1);
        Assert.Equal("Child's Backpack", game.Entry.selectedBackpack?.name);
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
        // Without its padding the box must be one line high, give or take 1. A line of 24 with 8
        // of padding on each side allows a box from 39 to 41.
        Assert.InRange(box.heightPixels - box.topPadding - box.bottomPadding, line - 1, line + 1);
    }
}

/*
 * Checks where the floating tooltip settles when a machine, its goods or its instructions are
 * hovered, at two screen sizes. Each test opens its own store, arranges the screen, and takes the
 * area of whatever must stay uncovered: the machine's window or the client at the counter. It then
 * parks the pointer in a corner, hovers the item, lets some time pass where the layout needs it,
 * and compares the tooltip's area with the one taken before. Areas are measured after resizing,
 * since they depend on the screen size.
 */
namespace Norvane.Tests.Machines;

public sealed class MachineTooltipTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_machines_tooltip_keeps_off_its_own_open_window(int w, int h)
    {
        using var game = TestGame.OpenStore();
        var furnace = game.Stock("furnace");
        game.Resize(w, h);
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        var window = ScreenArea.Of(furnace.contentWindow!.outsideBorder.rectangle);

        // The double-click left the pointer on the furnace; moving it away first makes the next
        // hover a fresh entry.
        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(furnace));
        game.Step(2);

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy);
        // A tooltip still waiting passes here; one that is shown must be clear of the window. The
        // tests below are stricter and also fail on a tooltip that waits.
        Assert.False(!tooltip.IsWaiting && tooltip.Area.Overlaps(window), $"{tooltip.Area} over its window {window}.");
    }

    // Scrap dropped into the furnace told about itself over the furnace's trays and its line on tonight's work.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_goods_tooltip_in_a_machines_window_keeps_off_the_window(int w, int h)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        var furnace = game.Stock("furnace");
        var scrap = game.Stock("scrap_metal");
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        var tray = (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 2)!;
        game.Drag(GameSession.PictureOf(scrap), Stockroom.At(tray, 1, 1));
        game.Step(2);
        // Guards the set-up: had the drop missed the tray, the hover below would test scrap lying
        // in the stock instead.
        Assert.Contains(scrap, tray.childItems);
        var window = ScreenArea.Of(furnace.contentWindow!.outsideBorder.rectangle);

        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(scrap));

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The tooltip waits unseen.");
        Assert.False(tooltip.Area.Overlaps(window), $"{tooltip.Area} over the furnace's window {window}.");
        Assert.Empty(NoteBreaches.Now());
    }

    // The purifier's instructions, a narrow tooltip as tall as half the screen, lay over its own window.
    [Theory]
    [InlineData(1920, 1080, "furnace")]
    [InlineData(1280, 720, "furnace")]
    [InlineData(1920, 1080, "water_purifier")]
    [InlineData(1280, 720, "water_purifier")]
    public void A_machines_instructions_are_read_beside_its_window_not_over_its_trays(int w, int h, string id)
    {
        using var game = TestGame.OpenStore();
        // The prebuilt machines come with their instructions inside. The Single call below relies
        // on that and throws if it finds none or more than one.
        var machine = (GameItemElement)(
            id == "furnace" ? PreBuiltItemHelper.CreateFurnace() : PreBuiltItemHelper.CreateWaterPurifier()
        );
        game.MainStock.TryAcceptAll(machine);
        game.Resize(w, h);
        game.DoubleClick(GameSession.PictureOf(machine));
        game.Step(2);
        var window = ScreenArea.Of(machine.contentWindow!.outsideBorder.rectangle);
        var instructions = machine.FindAllChildItems().Single(MachineHelper.IsManual);

        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(instructions));
        game.Step(2);

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting);
        Assert.False(tooltip.Area.Overlaps(window), $"{tooltip.Area} over the {id}'s window {window}.");
        // The limit follows the screen: under 540 pixels at 1080 and under 360 at 720.
        Assert.True(tooltip.Area.Height < h / 2f, $"{tooltip.Area} is as tall as half the screen.");
    }

    // With the tablet open the furnace's window covers the tablet's side; the tooltips of the furnace in the stock and
    // of its instructions were then left waiting unseen, with no place clear of the window, the tablet and the shutter.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_machine_and_its_instructions_can_be_read_with_the_tablet_open_beside_its_window(
        int w,
        int h,
        bool instructions
    )
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        game.Meet(GameSession.Seller("scrap_metal", "common_ore"));
        var furnace = (GameItemElement)PreBuiltItemHelper.CreateFurnace();
        game.MainStock.TryAcceptAll(furnace);
        game.Wait(1);
        // The tablet opens by itself once the seller has been met and a second has passed. Without
        // it the case would not test the crowded screen, so this is asserted first.
        Assert.True(game.Tablet.IsOpen);
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        var window = ScreenArea.Of(furnace.contentWindow!.outsideBorder.rectangle);
        // The same checks serve both targets: the furnace's picture in the stock, or the manual
        // inside its open window.
        var pointed = instructions
            ? furnace.FindAllChildItems().Single(item => item.IsTag(MachineHelper.MANUAL_TAG))
            : furnace;

        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(pointed));

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The tooltip waits unseen.");
        // With so little free room, a tooltip could clear the window by sliding off the screen;
        // this rules that out.
        Assert.True(ScreenArea.IsOnScreen(tooltip.Area), $"{tooltip.Area} runs off the screen.");
        Assert.False(tooltip.Area.Overlaps(window), $"{tooltip.Area} over the furnace's window {window}.");
        Assert.Empty(NoteBreaches.Now());
    }

    // Over the hatch it hid the face of the client it was being shown to.
    [Theory]
    [InlineData(1920, 1080, 8, 1)]
    [InlineData(1280, 720, 8, 1)]
    [InlineData(1920, 1080, 12, 2)]
    [InlineData(1280, 720, 12, 2)]
    [InlineData(1920, 1080, 3, 0)]
    [InlineData(1280, 720, 3, 0)]
    public void A_machines_tooltip_leaves_the_client_at_the_counter_in_view(int w, int h, int column, int row)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        game.Meet(GameSession.Seller("scrap_metal", "common_ore"));
        var furnace = (GameItemElement)PreBuiltItemHelper.CreateFurnace();
        // Asserted because a refused position would leave no furnace in the stock to hover.
        Assert.True(game.MainStock.AcceptAt(furnace, new GridShapeBuilder().SetPosition(column, row)));
        game.Wait(1);
        // Taken after the wait, when the client is at the counter. No machine window is opened in
        // this test, so the client is the area to avoid.
        var client = ScreenArea.Of(StoreClientMono.Instance.image.Node);

        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(furnace));
        game.Wait(1);

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The tooltip waits unseen.");
        Assert.False(tooltip.Area.Overlaps(client), $"{tooltip.Area} over the client {client}.");
        Assert.Empty(NoteBreaches.Now());
    }
}

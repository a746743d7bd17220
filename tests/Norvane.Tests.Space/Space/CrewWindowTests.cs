/*
 * Shows a default crew member's window and compares screen rectangles to check where her opened
 * bag lies against the window's frame.
 */
namespace Norvane.Tests.Space;

public sealed class CrewWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each gets its own voyage, left at the menu.
    /// </summary>
    readonly Voyage voyage = new(openMenu: true);

    public void Dispose() => voyage.Dispose();

    [Fact]
    public void A_bag_opened_out_beside_its_slot_stands_clear_of_its_owner_s_window_frame()
    {
        var charlotte = Voyage
            .Root.menuManager.GetDefaultCharacters()
            .OfType<GameCharacterItem>()
            .Single(member => member.name == "Charlotte");
        var window = charlotte.contentWindow!;
        window.Show();
        voyage.game.Step(3);

        var frame = window.background.rectangle.ScreenRect();
        // Relies on Charlotte starting with a bag that holds exactly one grid; Single throws
        // otherwise.
        var satchel = GraphUtils
            .FindAllChildrenType<GameGridInventory>(charlotte.backpackInventorySlot.currentItem!)
            .Single()
            .background.rectangle.ScreenRect();
        Assert.True(frame.Contains(satchel.Min), $"The satchel {satchel} is not inside {frame}.");
        // The right edge needs a margin, not mere containment: with the frame ending at 600, a
        // satchel ending at 594 passes and one at 595 fails.
        Assert.True(frame.XMax - satchel.XMax >= 6, $"The satchel {satchel} runs under the frame of {frame}.");
    }
}

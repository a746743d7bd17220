/*
 * Checks the text OverlayHelper fits into a bar and the warnings it raises before a ship docks,
 * jumps or undocks. The guarded action goes in as a callback, so a refusal is proved by the
 * callback not running as well as by the words on the screen. xUnit builds the class anew for each
 * test case, so each has its own Voyage and disposes it afterwards.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class OverlayHelperTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    /// <summary>
    /// Only the left is padded, by half the spare width rounded down: 10 - 4 leaves 3 spaces, 4 - 3
    /// leaves none. A text longer than the width keeps width - 3 characters before the dots, and
    /// one that just fits stays whole.
    /// </summary>
    [Theory]
    [InlineData(10, "dock", "   dock")]
    [InlineData(10, "asteroid fields", "asteroi...")]
    [InlineData(4, "dok", "dok")]
    [InlineData(10, "0123456789", "0123456789")]
    public void A_line_is_centred_in_its_bar_or_cut_short(int width, string text, string shown) =>
        Assert.Equal(shown, OverlayHelper.GetLineCentered(width, text));

    [Fact]
    public void A_ship_with_only_the_dead_aboard_may_not_dock()
    {
        var docked = false;
        Aboard(Person("Corpse")).isDead = true;

        OverlayHelper.CheckDockValidParty(() => docked = true);

        voyage.game.AssertSees("This ship cannot dock without a valid party inside.");
        Assert.False(docked);
    }

    [Fact]
    public void A_jump_without_the_fuel_for_it_is_refused_with_nothing_to_confirm()
    {
        OverlayHelper.CheckFuelConfirmation(() => Assert.Fail("The ship jumped."), distance: 20);
        voyage.game.Step();

        voyage.game.AssertSees("Not enough fuel to jump to this destination!");
        Assert.False(voyage.game.Sees("Confirm"));
    }

    // Undocking named two of the party a fight had killed as if they stood alive somewhere on the station.
    [Fact]
    public void Undocking_says_which_of_those_left_behind_are_dead()
    {
        // ToList makes the lazy Select run, so both are aboard before the docking.
        var crew = Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().Take(2).Select(Aboard).ToList();
        var (albert, benjamin) = (crew[0], crew[1]);
        voyage.DockAt("Quiet Dock");
        benjamin.isDeadLogic = true;

        OverlayHelper.WarnUndockMissingCharacters(() => Assert.Fail("The ship undocked."));
        voyage.game.Step();

        var warning = voyage.game.Texts().Single(text => text.StartsWith("Warning: some characters"));
        // The second name follows the first directly, so this also proves that the living one is
        // not marked dead.
        Assert.Contains($"{albert.GetDisplayName()} {benjamin.GetDisplayName()} (dead)", warning);
    }
}

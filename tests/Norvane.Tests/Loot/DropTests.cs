/*
 * Fixes the order and the number of items that drop tables hand out. Dice are scripted beforehand,
 * so each test knows which draw goes to which decision. The tests climb from one table, through a
 * Drops set that combines fixed items, a fixture and several tables, to the ready-made rooms.
 */
namespace Norvane.Tests.Loot;

public sealed class DropTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(49, "junk junk wire")]
    [InlineData(50, "")]
    public void The_draws_come_first_and_the_gate_lets_all_of_them_through_or_none(int gate, string found)
    {
        var table = new DropTable { tableCount = 3, tableProba = 50 }
            .AddDrop(3, "junk")
            .AddDrop(1, "wire");
        // The weights 3 and 1 give junk the draws 0 to 2 and wire the draw 3. The fourth number is
        // the gate, which passes below 50 and otherwise throws away all three finds.
        ScriptedDice.Show(0, 2, 3, gate);

        Assert.Equal(found, string.Join(' ', table.GetDropped().Select(item => item.identifier)));
    }

    [Fact]
    public void Fixed_items_come_first_then_one_fixture_then_the_finds()
    {
        var fixedItem = ItemSpawner.Spawn("wire");
        // The empty table and the one whose only entry weighs 0 add nothing and cause no failure.
        // The fixed item is added last but still leads the result, as the very same object.
        var drops = Drops
            .Of(new DropTable(), new DropTable().AddDrop(0, "junk"), new DropTable().AddDrop(1, "nuts_metal"))
            .WithFixture(new DropTable().AddDrop(1, "welder").AddDrop(1, "crowbar"))
            .AddAlways(fixedItem);
        ScriptedDice.Show(0);

        var items = drops.GetDrops();

        Assert.Same(fixedItem, items[0]);
        Assert.Equal(["wire", "welder", "nuts_metal"], items.Select(item => item.identifier));
    }

    [Fact]
    public void Rooms_yield_as_much_as_their_tables_draw()
    {
        // Lucky is the item count when every die shows 0, unlucky the count when every die shows
        // the highest integer. Equal numbers mean that the dice do not change how many items the
        // room gives.
        game.Allow("Could not find GameItem identifier");
        (Func<Drops> Room, int Lucky, int Unlucky)[] rooms =
        [
            (DropDirectory.GetKitchenDrop, 9, 9),
            (DropDirectory.GetCafeteriaDrop, 5, 5),
            (DropDirectory.GetInfirmaryDrop, 7, 7),
            (DropDirectory.GetMedicalStorageRoomDrop, 9, 9),
            (DropDirectory.GetCanningRoomDrop, 6, 6),
            (DropDirectory.GetPowerBayDrop, 3, 3),
            (DropDirectory.GetHallwayDrop, 1, 0),
            (DropDirectory.GetBridgeDrop, 3, 0),
            (DropDirectory.GetCrewQuarterDrop, 7, 5),
            (() => DropDirectory.GetRaiderDrop(3), 3, 3),
        ];
        foreach (var (room, lucky, unlucky) in rooms)
        {
            // The dice are set before the room is built, so draws made while building it are
            // scripted as well.
            ScriptedDice.Show(0);
            Assert.Equal(lucky, room().GetDrops().Count);
            ScriptedDice.Show(int.MaxValue);
            Assert.Equal(unlucky, room().GetDrops().Count);
        }
    }
}

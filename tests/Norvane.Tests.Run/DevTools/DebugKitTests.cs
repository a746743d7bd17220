/*
 * Tests the DebugPanel helpers that spawn ready-made machines, fish and item kits, calling them
 * directly without opening a panel. Each test starts a developer run first, because the helpers
 * put their results into a live store. Results are compared with the game's own tags, inventories
 * and helper methods, so a change in those rules shows up here too.
 */
using Norvane.DevTools;

namespace Norvane.Tests.DevTools;

public class DebugKitTests
{
    [Fact]
    public void A_running_tank_caps_its_upgrades_and_a_gravid_sturgeon_carries_her_whole_load()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();

        // Nine extra rows are asked for but the height tag ends at 4, while two extra columns give
        // a width tag of 2.
        var tank = DebugPanel.SpawnRunningRAS(withDispenser: true, extraColumns: 2, extraRows: 9);
        var sturgeon = DebugPanel.SpawnGravidSturgeon()!;
        // An adult without eggs serves as the baseline: the gravid fish must have grown by its
        // energy plus the energy of the eggs, eggKcalPerGram times the load.
        var plain = DebugPanel.SpawnFishAtStage(FishSpecies.Sturgeon, "FEMALE", FishStage.Adult)!;

        Assert.Equal((2, 4), (tank.GetTagInt(MachineRAS.WIDTH_COUNT_TAG), tank.GetTagInt(MachineRAS.HEIGHT_COUNT_TAG)));
        Assert.NotNull(MachineRAS.GetDispenserSlot(tank)?.childItems.SingleOrDefault());
        var load = AquacultureHelper.GetEggTargetGrams(sturgeon);
        Assert.True(load > 0);
        Assert.Equal(load, sturgeon.GetTagFloat(AquacultureHelper.FISH_EGG_GRAMS_TAG));
        Assert.Equal(
            plain.GetTagFloat(AquacultureHelper.FISH_KCAL_GROWN_TAG) + FishSpecies.Sturgeon.eggKcalPerGram * load,
            sturgeon.GetTagFloat(AquacultureHelper.FISH_KCAL_GROWN_TAG),
            precision: 1
        );
    }

    [Fact]
    public void The_display_case_fills_from_its_lowest_row()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        var fillet = ItemSpawner.Spawn("fish_fillet");

        Assert.True(DebugPanel.PlaceLowest(game.Showcase, fillet));

        Assert.Same(game.Showcase, fillet.parentInventory);
        // Rows count from the top, so the lowest place has the largest minY: in a case 6 high, an
        // item 2 high would sit at 4.
        Assert.Equal(game.Showcase.inventoryShape.height - fillet.modifiedShape.height, fillet.modifiedShape.minY);
        Assert.False(DebugPanel.PlaceLowest(game.Showcase, null));
    }

    [Fact]
    public void The_second_cassette_album_starts_at_eight()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();

        DebugPanel.SpawnMusicCassettes2();

        // Seven tapes from 8 on, so cassette8 to cassette14, in that order.
        Assert.Equal(
            [.. Enumerable.Range(8, 7).Select(number => $"cassette{number}")],
            game.MainStock.childItems.Select(item => item.identifier)
        );
    }

    [Fact]
    public void The_kits_without_a_button_still_fill_the_store()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        Action[] kits =
        [
            DebugPanel.SpawnGenuineStamp,
            DebugPanel.SpawnFakeStamp,
            DebugPanel.SpawnGenuineCigarette,
            DebugPanel.SpawnCounterfeitCigarette,
            DebugPanel.SpawnCrateAndCard,
            DebugPanel.SpawnSmugglerKit,
            DebugPanel.SpawnBrokenMachineKit,
            DebugPanel.SpawnPlasma,
        ];

        foreach (var kit in kits)
        {
            // Emptied before each kit, so what is found afterwards came from that kit alone.
            DebugPanel.ClearMainInv();
            kit();
            Assert.NotEmpty(game.MainStock.childItems);
        }
        // Kept out of the loop, so only its complaints are checked and not whether it fills the
        // main stock.
        DebugPanel.SpawnWaterTestingKit();

        Assert.Empty(game.TakeComplaints());
    }
}

/*
 * Plays four nights twice for each setup, once straight through and once with a save and reload
 * after every night, and expects the same record from both. Run opens the game, clears it and lets
 * Build place the machine, then collects one Census line per night plus a closing line for the
 * machine's contents and one for power and money. Any state that a save drops or changes shows up
 * as a difference between the two lists.
 */
using Norvane.Livestock;

namespace Norvane.Tests.Machines;

/// <summary>Machines whose own tests sleep without saving, run the same nights with a save and load between them.</summary>
public class NightsAcrossSaveTests
{
    public static TheoryData<string> Setups => ["reactor", "recharger", "mouse trap"];

    [Theory]
    [MemberData(nameof(Setups))]
    public void Four_nights_end_the_same_with_or_without_a_save_between_them(string setup)
    {
        var straight = Run(setup, reload: false);
        Assert.Equal(straight, Run(setup, reload: true));
    }

    /// <summary>A fresh game of its own for each run, so that both meet the same dice on the same days.</summary>
    private static List<string> Run(string setup, bool reload)
    {
        // Disposal at the end of Run closes this game before the second run opens its own with the
        // same seed.
        using var game = TestGame.OpenStore(seed: 1);
        // Loading draws dice of its own, so every percent roll is fixed, and both runs catch the same rat.
        Store.StoreTest.LoadDice(0);
        var (entry, store) = (NorvaneEntry.Instance, PlayerStore.Instance);
        // The starting stock is cleared so that the census holds only what the setup places and
        // what the nights produce.
        GraphUtils.TryDestroyAll([.. entry.invElement.childItems, .. entry.GetCountersItems()]);
        var cash = store.playerCash;
        var root = Build(game, setup);
        var nights = new List<string>();
        for (var night = 0; night < 4; night++)
        {
            // The singletons are fetched again each night, because a reload can leave the earlier
            // references pointing at the old game.
            PlayerStore.Instance.EndNight();
            PlayerStore.Instance.BeginDay();
            // The census is taken before the reload, so a loss in the last reload shows only in
            // the closing lines.
            nights.Add(Census(NorvaneEntry.Instance.invElement.childItems));
            if (reload)
                game.SaveAndReload();
        }
        // The machine is looked up by its unique id, as the object that Build returned may no
        // longer belong to the loaded game.
        root = NorvaneEntry.Instance.FindItemByUniqueID(root.uniqueId)!;
        return
        [
            .. nights,
            Census(root.FindAllChildItems()),
            $"power {PlayerStore.Instance.isPowerOn} paid {cash - PlayerStore.Instance.playerCash}",
        ];
    }

    /// <summary>
    /// Turns each item into text with its sprite, value, energy, integrity and age, then sorts the
    /// texts, so a changed item order after loading does not count as a difference.
    /// </summary>
    private static string Census(IEnumerable<GameItem> items) =>
        string.Join(
            " | ",
            items
                .Select(item =>
                    $"{item.identifier} {item.spritePath} {item.unitValue} {PowerHelper.GetAvailableEnergyFromItem(item)} "
                    + $"{ReactorHelper.GetIntegrity(item)} {item.GetTagInt(HusbandryHelper.ANIMAL_AGE_TAG)}"
                )
                .Order()
        );

    private static GameItem Build(TestGame game, string setup)
    {
        // Without a container the battery goes into the general stock, where the reactor setup
        // leaves it.
        GameItem Battery(int charge, GameItem? into = null)
        {
            var battery = game.Stock("energy_credit", into);
            PowerHelper.SetPowerSourceAt(battery, charge);
            return battery;
        }

        switch (setup)
        {
            case "reactor":
                PlayerStore.Instance.startingPerks.Add(StartingPerkList.MakeshiftReactor());
                Battery(20);
                return game.Stock(ReactorHelper.REACTOR_ID);
            case "recharger":
                var recharger = game.Stock("recharger");
                Battery(10, recharger);
                Battery(95, recharger);
                return recharger;
            default:
                var trap = game.Stock("mouse_trap");
                game.Stock("processed_cheese", RatTrap.GetTrapSlot(trap));
                return trap;
        }
    }
}

namespace Norvane.Scenes;

/// <summary>
/// What a run of the store or a voyage needs afresh each time one begins, whatever this process played before it.
/// The scenes call these as they are built, after the catalogues, which are filled once for the process; tests begin
/// their games through the same scenes, so a second run in one game plays as a first one does.
/// </summary>
public static class FreshStart
{
    public static void ForTheStore()
    {
        // A loaded run goes on with the dice it has, so that saving between two nights changes neither of them.
        if (NewGameData.InstanceOrNull is not { saveSlot: not NewGameData.NewRun })
            NewDice();
        // A seller that a sign promised in the run before is not this run's: its store rolls its own.
        ShowcaseHelper.ClearPendingSupplierPicks();
        HopperHelper.ResetState();
        MachineFeedDispenser.ResetProcessState();
        MachineAutoButcher.ResetProcessState();
        MachineStorageCoordinator.ResetState();
    }

    public static void ForTheVoyage() => NewDice();

    // In play they are fresh dice; in a test they are the seeded ones that the game began with. The fights' own dice
    // for initiative ties and random targets go with them, so that a seed replays its fights too, and so do the dice
    // that pick the first pirates and folk a voyage meets.
    static void NewDice()
    {
        Dice.Source = App.Host.NewDice();
        CombatManager.Instance.random = App.Host.NewDice();
        StationLooks.dice = App.Host.NewDice();
    }
}

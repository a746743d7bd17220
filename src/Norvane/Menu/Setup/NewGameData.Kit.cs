/*
 * Stocks the store when a new run begins, from the choices that the menu left in the NewGameData
 * instance. HandleInitialItem hands out the common goods, then runs either a mod scenario's
 * onStart or the built-in kit from StartingKits, then adds the perks' items and fires the mod
 * hook. Nothing here records that it has run, so a second call would hand the goods out again.
 */
using static Norvane.Menu.StartingGoods;

namespace Norvane.Menu;

public sealed partial class NewGameData
{
    /// <summary>Stocks a new run's store with what its start and its perks bring.</summary>
    public static void HandleInitialItem()
    {
        if (InstanceOrNull is not { } choices)
            return;

        StoreUIManager.Instance.FinishBlackscreenSequence(fast: true);
        var entry = NorvaneEntry.Instance;
        entry.dossier.Holding(Item("mentor_contract"));
        if (choices.startType != StartType.ROCK_BOTTOM && !StartingPerk.IsTapehead())
            entry.cassettePlayer.Holding(
                Item("cassette3d"),
                Item("cassette4d"),
                Item("cassette5d"),
                Item("cassette6d")
            );

        // A built-in start without a kit, such as MOONSHINER, gets null from Of and goes on with
        // just the common goods and its perks.
        if (choices.startType == StartType.MODDED)
            RunModStart(choices.startScenarioId);
        else
            StartingKits.Of(choices.startType)?.Invoke();

        GivePerkItems();
        // Comes last, so that a mod's handler finds the kit and the perk items handed out, even
        // when onStart threw.
        ModHook.FireOnNewGameStarted(StartingScenario.ResolveId(choices.startType, choices.startScenarioId));
    }

    private static void RunModStart(string scenarioId)
    {
        if (StartingScenario.Lookup(scenarioId) is not { } scenario)
        {
            Debug.LogWarning(
                $"[NewGameData] Mod scenario '{scenarioId}' is not registered; starting with the base store"
            );
            return;
        }

        // Nothing is rolled back on a throw: goods given before it stay, and the perks and the
        // hook still follow.
        try
        {
            scenario.onStart?.Invoke();
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"[NewGameData] onStart of scenario '{Norvane.Mods.ModLoader.OneLine(scenario.id)}' threw: {failure}"
            );
        }
    }

    private static void GivePerkItems()
    {
        if (StartingPerk.IsSentinel())
        {
            Give(PreBuiltItemHelper.CreateRealGenuineInjector());
            Give("injector_guide");
            Give(IntelHelper.CreateSentinel());
            Give("magnifier");
            PlayerStore.Instance.isInjectorIntroduced = true;
        }

        if (StartingPerk.IsGamblingAddiction())
            Give("scratcher");
        StartingPerkContent.InitWelfareProgram();
        if (StartingPerk.IsAlcoholAddiction())
            Give("nudka");
        if (StartingPerk.IsNicotineAddiction())
            Give(PreBuiltItemHelper.CounterfeitCigarette());
        if (StartingPerk.IsNarcoticAddiction())
            Give("pink_injector");
    }
}

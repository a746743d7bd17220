/*
 * Works out once per call whether the store gets vandalized, trying two story grudges before the
 * factions' random one. Each grudge that strikes goes through Vandalize, which sets the shared
 * flag and restarts the day count, then leaves its own line in the night log.
 */
namespace Norvane.Store;

// Grudges taken out on the storefront.
public sealed partial class PlayerStore
{
    private const int NightsBetweenVandals = 2;
    private const int VandalsReputation = -20;
    private const int ReputationPerVandalChance = 5;

    private void HandleVandalism()
    {
        daySinceLastVandalism++;
        if (storeClientData is { } story)
        {
            HandleJohnSmithsGrudge(story);
            HandleButchersGrudge(story);
        }

        // Only the faction grudge waits for the gap and an undamaged store; the story grudges
        // above ignore both.
        if (!isVandalized && daySinceLastVandalism >= NightsBetweenVandals)
            HandleFactionGrudges();
        if (isVandalized)
            NightLog.StoreStillVandalized();
    }

    private void HandleJohnSmithsGrudge(StoreClientData story)
    {
        // A negative day means the report never happened, and the done flag limits this grudge to
        // one strike.
        if (story.isJohnSmithVandalismDone || story.johnSmithReturnReportedDay < 0)
            return;
        if (Today <= story.johnSmithReturnReportedDay)
            return;

        story.isJohnSmithVandalismDone = true;
        story.isJohnSmithVandalVisitPending = true;
        Vandalize();
        NightLog.Lament("mech_nightlog_vandalized_john_smith");
    }

    private void HandleButchersGrudge(StoreClientData story)
    {
        // Measured against tomorrow, because the damage is dated to the coming morning.
        int tomorrow = Today + 1;
        if (story.isButcherVandalismDone || story.butcherArrestedDay < 0)
            return;
        if (tomorrow < story.butcherArrestedDay + StoreClientData.ButcherDelay(StoreClientData.BUTCHER_VANDALISM_DELAY))
            return;

        story.isButcherVandalismDone = true;
        story.butcherVandalismMorningDay = tomorrow;
        Vandalize();
        NightLog.Lament("mech_nightlog_vandalism_butcher");
    }

    private void HandleFactionGrudges()
    {
        // Find stops at the first faction that passes, so one at most strikes. A reputation of -20
        // rolls with 4, -50 with 10.
        var vandals = storeReputations?.Find(faction =>
            faction.GetReputation() <= VandalsReputation
            && RNG.Roll(-faction.GetReputation() / ReputationPerVandalChance)
        );
        if (vandals is null)
            return;

        Vandalize();
        NightLog.VandalizedByFaction(vandals.factionId);
    }

    private void Vandalize()
    {
        isVandalized = true;
        daySinceLastVandalism = 0;
    }
}

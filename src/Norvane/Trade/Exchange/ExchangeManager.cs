/*
 * Keeps the standing and the promotional barters and runs them in one pass. HandleExchange tries
 * the standing ones together with the promotions whose identifiers ResetPromotional last drew;
 * TransferBuffer separately moves the waiting rewards into the trash can. The barter lists are not
 * saved but rebuilt by Init, so the saved identifiers are what ties the week's draw to the new
 * objects.
 */
namespace Norvane.Trade;

/// <summary>The overnight exchange: goods left in the trash can are traded while the store sleeps.</summary>
public sealed class ExchangeManager
{
    private const int PromotionsPerWeek = 3;
    private const int ReputationProgressPerBarter = 75;

    [NotSaved]
    public List<ExchangeBarter> activeBarter = [];

    [NotSaved]
    public List<ExchangeBarter> promotionalBarter = [];
    public List<string> activePromotionalBarterIds = [];
    public bool isExchangeUnlocked;

    /// <summary>Rewards wait here until the can has been emptied.</summary>
    [NotSaved]
    public List<GameItem> itemsBuffer = [];

    public ExchangeManager() => Init();

    public void Init()
    {
        activeBarter =
        [
            ExchangeList.FilterBarter(),
            ExchangeList.ModuleBarter(),
            ExchangeList.DreamDustBarter(),
            ExchangeList.CommandKeycardBarter(),
            ExchangeList.PoisonBarter(),
            ExchangeList.BulletBarter(),
            ExchangeList.SmugglerBarter(),
        ];
        promotionalBarter =
        [
            ExchangeList.ImprovedDreamDustBarter(),
            ExchangeList.SecCrateBarter(),
            ExchangeList.MedCrateBarter(),
            ExchangeList.EngCrateBarter(),
            ExchangeList.SeedBarter(),
            ExchangeList.BMRepBarter(),
            ExchangeList.ImmunivaxBarter(),
        ];
    }

    public void Reset()
    {
        foreach (var barter in activeBarter.Concat(promotionalBarter))
            barter.Reset();
    }

    public void HandleExchange()
    {
        Debug.Log("HandlingExchange");
        var thisWeek = promotionalBarter.Where(barter => activePromotionalBarterIds.Contains(barter.identifier));
        var accepted = 0;
        // The sort is stable, so barters of equal priority keep their list order, standing before
        // promotional. CanAccept is asked just before each barter's own Accept, so it judges what
        // the higher priorities have left.
        foreach (var barter in activeBarter.Concat(thisWeek).OrderByDescending(barter => barter.priority))
        {
            if (!barter.CanAccept())
                continue;
            barter.Accept();
            accepted++;
            // Given per barter, not per night: three accepted barters call this three times, for
            // 225 in all.
            StoreReputation.GetBMFaction()?.ModProgressReputation(ReputationProgressPerBarter);
        }
        Debug.Log($"{accepted} barter(s) accepted");
    }

    public void TransferBuffer()
    {
        foreach (var reward in itemsBuffer)
            GraphUtils.TryAcceptAllOrDestroy(
                NorvaneEntry.Instance.trashcan,
                reward,
                "exchange delivery, trashcan full"
            );
        // Without this the next transfer would hand over the same rewards again.
        itemsBuffer.Clear();
    }

    public void ResetPromotional()
    {
        // Random sort keys shuffle the promotions, so the three taken are distinct. The draw is
        // made even while the exchange is locked; only the announcement below waits for the
        // unlocking.
        activePromotionalBarterIds =
        [
            .. promotionalBarter
                .OrderBy(_ => Dice.Source.Next())
                .Take(PromotionsPerWeek)
                .Select(barter => barter.identifier),
        ];
        if (promotionalBarter.Count > 0 && isExchangeUnlocked)
            NightLog.AddNewPromotionalOffer();
    }
}

/*
 * Draws how full the fountain is, once a second while enabled; a locked or missing fountain leaves
 * the picture as it was.
 */
namespace Norvane.Counter;

public sealed class StoreVendingFountain : VendingPicture<StoreVendingFountain>
{
    protected override GameItem? Machine => NorvaneEntry.InstanceOrNull?.vendingFountainElement.currentItem;

    public void UpdateSprite()
    {
        if (!PlayerStore.Instance.isVendingFountainUnlocked || Machine is not { } fountain)
            return;
        Show("fountain", VendingFountainHelper.GetTotalCapacityPercentage(fountain));
    }

    // Its bottles can be filled where they stand, and nothing announces that.
    protected override void OnEnable()
    {
        // Stopping first keeps a single loop running, however often this is enabled.
        StopAllRoutines();
        StartRoutine(KeepUpdating());
    }

    IEnumerator<Wait> KeepUpdating()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            UpdateSprite();
        }
    }
}

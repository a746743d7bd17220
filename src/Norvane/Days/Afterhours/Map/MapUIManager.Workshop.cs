namespace Norvane.Days;

// Dr Varevur's workshop borrows the store's counters, its till and its client's place, and hands them back after.
public sealed partial class MapUIManager
{
    /// <summary>From the middle of a 1920 x 1080 screen, y up; the readouts stand on the room's 960 x 540.</summary>
    private static readonly Vector2 WorkshopTillPlace = new(-525.9f, 215.9f);
    private static readonly Color WorkshopTillInk = Color.Hex(0xCC7755);

    /// <summary>The inventor's figure in his own workshop.</summary>
    public WorldSprite? inventorFigure;

    public void ActivateClientOutsideStore()
    {
        var inventor = StoreClientList.CreateInventor();
        PlayerStore.Instance.currentClientInstance = StoreClientInstance.CreateClientInstance(inventor);
        inventorFigure?.Sprite = SpriteDict.Instance.ShowClientSprite(inventor.GetSprite());
        Screen.HideClient();
        PlayerStore.Instance.isClientArrived = true;
    }

    public void DeactivateClientOutsideStore()
    {
        PlayerStore.Instance.currentClientInstance = null;
        NegociationUIManager.InstanceOrNull?.currentNegociatedItem = null;
        PlayerStore.Instance.isClientArrived = false;
        Screen.ResetClientPosition();
    }

    /// <summary>The player's own goods wait beside the counter while his are on it.</summary>
    public void TransferBackInvToCounter() => Shift(Entry.backInvinvElement, Entry.backInvinvElementCounter);

    public void TransferCounterToBackInv() => Shift(Entry.backInvinvElementCounter, Entry.backInvinvElement);

    private static void Shift(GameGridInventory from, GameGridInventory to)
    {
        foreach (var item in from.childItems.ToList())
        {
            var cells = item.modifiedShape;
            from.Expel(item);
            GraphUtils.PlaceAtShape(item, to, cells);
        }
    }

    public void SetCreditDisplayPositionToDrVarevur()
    {
        var till = Screen.storeCreditDisplay.creditDisplayText;
        till.Node.SetActive(true);
        var room = new Vector2(RoomPlan.Width, RoomPlan.Height);
        var centre = room / 2 + new Vector2(WorkshopTillPlace.X, -WorkshopTillPlace.Y) * room.X / Theme.ScreenWidth;
        var corner = centre - till.Node.Size / 2;
        (till.Node.AnchoredPosition, till.Color) = (new Vector2(corner.X, -corner.Y), WorkshopTillInk);
    }

    public void ResetCreditDisplayPosition()
    {
        var display = Screen.storeCreditDisplay;
        (display.creditDisplayText.Node.AnchoredPosition, display.creditDisplayText.Color) = (
            display.DefaultAnchoredPosition,
            display.DefaultColor
        );
    }
}

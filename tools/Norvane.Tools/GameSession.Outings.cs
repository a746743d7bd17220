namespace Norvane.Tools;

// An evening out, by the door and the map.
public partial class GameSession
{
    private const float BlackScreenSeconds = 1;

    /// <summary>Closes for the night and opens the map, with empty pockets.</summary>
    public void OpenMap()
    {
        if (Store.storeState == PlayerStore.StoreState.MORNING)
            OpenShutter(keepQueue: false);
        if (Store.storeState == PlayerStore.StoreState.OPEN)
            CloseShutter();
        Click("Store fixtures/Door");
        if (MapUIManager.Instance.confirmationPanel is { ActiveSelf: true })
            Click("Go Out");
        DoubleClick(((GameItemElement)Entry.choices![0].item).background);
        Wait(BlackScreenSeconds);
    }

    /// <summary>Picks a place on the map and travels there.</summary>
    public void TravelTo(string locationId)
    {
        Click("Card_" + locationId);
        Click("Travel");
        Wait(BlackScreenSeconds);
    }

    public void GoOut(string locationId)
    {
        OpenMap();
        TravelTo(locationId);
    }

    /// <summary>Presses the place's way home, and agrees to leave whatever is on the ground.</summary>
    public void GoHome()
    {
        Click("Go Home");
        if (GenericConfirmationUIManager.Instance.panel.ActiveSelf)
            Click("Leave");
        Wait(BlackScreenSeconds);
    }

    /// <summary>Lays one of Dr Varevur's goods on the back counter and buys it with the tablet on his bench.</summary>
    public void BuyInWorkshop(GameItem good)
    {
        Drag(PictureOf(good), FreePlaceFor(good));
        if (!Tablet.IsOpen)
            Click("DrVarevurTablet");
        Step();
        PressDeal();
    }
}

namespace Norvane.Tools;

public partial class GameSession
{
    public InspectionUIManager Inspection => InspectionUIManager.Instance;

    /// <summary>Has a client lay the goods down: to sell them, unless they come for something else.</summary>
    public StoreClient MeetWith(GameItem[] goods, ClientIntent intent = ClientIntent.SELL) =>
        Meet(
            Trader("Have a look at this.", _ =>
                    Array.ForEach(goods, good => PlayerStore.Instance.AddDirectSellingItemToTable(good))
                )
                .ComingFor(intent)
                .Complete()
        );

    /// <summary>Drags a magnifier onto the good, with the tablet and the glass of an earlier good put away.</summary>
    public void Inspect(GameItem good)
    {
        Tablet.CloseUI();
        Inspection.CloseUI();
        Use(MainStock.childItems.Find(item => item.identifier == "magnifier") ?? Stock("magnifier"), on: good);
        Step();
    }

    public void Estimate(GameItem good, int value)
    {
        Inspect(good);
        Fill(Inspection.apprisalServiceInputField, $"{value}");
        Click("Give estimate");
        HearOut();
    }
}

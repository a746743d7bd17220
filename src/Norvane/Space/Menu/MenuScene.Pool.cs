namespace Norvane.Space;

// Those still waiting to sign on close ranks, in the order they first stood in, so that a seat taken leaves no gap in
// the pool.
public sealed partial class MenuScene
{
    int poolCount = -1;
    bool closingRanks;

    void WatchPool() => rightCharacterSelectWindow.AddInventoryStateChangeAction(CloseRanks);

    void CloseRanks()
    {
        if (closingRanks || selectState != 3 || Manager.selectedScenario is not { } scenario)
            return;
        var pool = scenario.selectableCharacters;
        var waiting = pool.childItems.ToList();
        // Not while one of them is in the hand: they leave the pool only when they are put down.
        if (waiting.Count == poolCount || waiting.Exists(member => member is GameItemElement { IsCarried: true }))
            return;
        closingRanks = true;
        try
        {
            pool.ExpelAll();
            pool.AddFastUnchecked(waiting.OrderBy(member => SignOnOrder.IndexOf(member.identifier)));
            poolCount = waiting.Count;
        }
        finally
        {
            closingRanks = false;
        }
    }

    static readonly List<string> SignOnOrder = ["albert", "benjamin", "charlotte", "daniel"];
}

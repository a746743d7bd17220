namespace Norvane.Space;

// Those still waiting to sign on close ranks, in the order they first stood in, each time the step opens, so that a
// seat taken then leaves no gap in the pool. While the step is open they stand where they stood: closed up as soon as
// one was seated, the pool moved the next one from under the pointer, and the player's next drag took another.
public sealed partial class MenuScene
{
    void CloseRanks(Scenario scenario)
    {
        var pool = scenario.selectableCharacters;
        var waiting = pool.childItems.ToList();
        pool.ExpelAll();
        pool.AddFastUnchecked(waiting.OrderBy(member => SignOnOrder.IndexOf(member.identifier)));
    }

    static readonly List<string> SignOnOrder = ["albert", "benjamin", "charlotte", "daniel"];
}

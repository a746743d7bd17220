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

    // Charlotte's cost was said only under the pointer, and seating Albert beside her took the points from 464 to -1263
    // before anything had said what he would cost: each card waiting to be seated bears its price at its foot, and
    // loses it once aboard, where the points line has counted it.
    void PriceThePool()
    {
        if (Manager.selectedScenario is not { } scenario)
            return;
        foreach (var member in scenario.selectableCharacters.childItems)
        {
            Tag(member, MenuManager.PriceTag(member));
            KeepInSight(member, kept: true);
        }
        foreach (var member in GraphUtils.FindAllChildrenType<GameCharacterItem>(scenario.ship))
        {
            if (member.customText is { } tag && tag == MenuManager.PriceTag(member))
                Tag(member, null);
            KeepInSight(member, kept: false);
        }

        static void Tag(GameItem member, string? price)
        {
            if (member.customText == price || member is not GameItemElement card)
                return;
            member.customText = price;
            card.Validate();
        }
    }

    // The card of the one pointed at lay over the rest of the pool, the very ones the player drags next: a tooltip keeps
    // off those still waiting where the screen has room. Aboard, the ship's window keeps it off them all.
    static void KeepInSight(GameItem member, bool kept)
    {
        if (member is not PixelElement card)
            return;
        if (kept)
            card.rectangle.GetOrAdd<KeepClear>().ofTooltipsOnly = true;
        else
            card.rectangle.Get<KeepClear>()?.Destroy();
    }

    static readonly List<string> SignOnOrder = ["albert", "benjamin", "charlotte", "daniel"];
}

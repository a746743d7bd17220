/*
 * Moves the ship's clock on turn by turn and reads what that does to a crew member's thirst and to
 * an organ lying loose in the hold. Both tests put something aboard and note its value after each
 * turn, so a skipped or doubled step shows up as well as a wrong end state. xUnit builds a new
 * instance for each test, so no voyage is shared.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;
using Norvane.Tests.Space;
using static Norvane.Equipment.OrganHelper;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Equipment;

/// <summary>What the ship's own turn does to the crew and to what lies loose in the hold.</summary>
public sealed class CrewTurnTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static string Card(GameCharacterItem character) => CharacterStage.Plain(CharacterTooltip.Create(character));

    [Fact]
    public void A_crew_member_aboard_thirsts_fifteen_a_turn_and_is_no_longer_well_hydrated_below_800()
    {
        var albert = Aboard(DirectoryMaster.CharacterItem("albert"));
        Assert.Equal(1000, albert.currentThirst);
        Assert.Contains("Well Hydrated", Card(albert));

        var thirst = new List<int>();
        // Thirteen turns end at 1000 - 13 * 15 = 805, still above 800. The fourteenth gives 790,
        // which is where the card drops its line.
        for (var turn = 0; turn < 13; turn++)
        {
            Clock.NextTurn();
            thirst.Add(albert.currentThirst);
        }
        Assert.Equal(Enumerable.Range(1, 13).Select(turn => 1000 - 15 * turn), thirst);
        Assert.Contains("Well Hydrated", Card(albert));

        Clock.NextTurn();

        Assert.Equal(790, albert.currentThirst);
        Assert.DoesNotContain("Well Hydrated", Card(albert));
    }

    [Fact]
    public void A_loose_heart_in_the_hold_spoils_ten_a_turn_and_is_gone_on_the_fourth()
    {
        var heart = Aboard(DirectoryMaster.Item("organ_heart", isOwned: true));

        var health = new List<int>();
        for (var turn = 0; turn < 3; turn++)
        {
            Clock.NextTurn();
            health.Add(heart.GetTagInt(ORGAN_HEALTH_INT));
        }
        // Only 5 is left after three turns, less than the ten a turn takes, so the heart leaves
        // the hold instead of staying there at zero.
        Clock.NextTurn();

        Assert.Equal([25, 15, 5], health);
        Assert.Null(heart.parentInventory);
        Assert.DoesNotContain(GraphUtils.FindAllChildrenType<GameItem>(Ship), item => item.IsID("organ_heart"));
    }
}

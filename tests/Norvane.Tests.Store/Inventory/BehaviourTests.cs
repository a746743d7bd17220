/*
 * Checks how the behaviour manager asks its behaviours whether one item may be used on another,
 * and what it does with their answers. Two tests add a Scripted behaviour with fixed answers to
 * the manager's list and then target one item with another. The last adds none, and so depends on
 * the manager finding the game's own.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class BehaviourTests : StockroomTest
{
    static ItemBehaviourManager Manager => ItemBehaviourManager.current;

    /// <summary>
    /// Null means no opinion, and three nulls do nothing. A yes from either later question is
    /// enough by itself. A no to "can" still leaves "may" true but stops the act, a no to "may"
    /// outweighs a yes to "can", and a filter's no outweighs both.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false, false)]
    [InlineData(null, true, null, true, true)]
    [InlineData(null, null, true, true, true)]
    [InlineData(null, true, false, true, false)]
    [InlineData(null, false, true, false, false)]
    [InlineData(false, true, true, false, false)]
    public void A_behaviour_s_three_answers_decide_whether_it_acts(
        bool? filter,
        bool? may,
        bool? can,
        bool mayAct,
        bool acts
    )
    {
        var acted = false;
        Manager.targetBehaviourList.Add(new Scripted(() => acted = true, filter, may, can));

        Manager.Target(Make(Cutter), Make(Cheese));

        Assert.Equal((mayAct, acts), (Manager.MayTarget(Make(Cutter), Make(Cheese)), acted));
    }

    [Fact]
    public void A_behaviour_that_fails_is_logged_and_the_next_one_still_acts()
    {
        var acted = false;
        // The failing behaviour is added first, so the second one acting shows that the loop went
        // on after the exception.
        Manager.targetBehaviourList.Add(new Scripted(() => throw new InvalidOperationException("Jammed"), may: true));
        Manager.targetBehaviourList.Add(new Scripted(() => acted = true, may: true));

        Manager.Target(Make(Cutter), Make(Cheese));

        Assert.True(acted);
        game.AssertLogged("Jammed");
    }

    [Fact]
    public void The_game_s_own_behaviours_are_found_without_being_listed()
    {
        var cutter = Make(Cutter);
        // The tag makes the cutter count as a weapon, which is what the tickling hint needs.
        cutter.EnableTag(MeleeWeaponItemDirectory.MELEE_WEAPON_TAG);

        var hint = Manager.TargetTooltip(cutter, Guard());

        Assert.Equal("Use Cutter to tickle Guard", hint?.Build().nakedText);
    }

    static GameCharacterItem Guard()
    {
        // Everyone is made wearing the mark of a full canteen, which that catalogue holds.
        new Node("Effects").Add<CombatAbilityEffectPermanentDirectory>();
        var guard = CharacterItemDirectory.CreateEmptyCharacterItem("guard");
        guard.name = "Guard";
        return guard;
    }

    sealed class Scripted(Action act, bool? filter = null, bool? may = null, bool? can = null) : ItemTargetBehaviour
    {
        public override bool? Filter(GameItem source, GameItem target) => filter;

        public override bool? MayTarget(GameItem source, GameItem target) => may;

        public override bool? CanTarget(GameItem source, GameItem target) => can;

        public override bool? OnTarget(GameItem source, GameItem target)
        {
            act();
            return true;
        }
    }
}

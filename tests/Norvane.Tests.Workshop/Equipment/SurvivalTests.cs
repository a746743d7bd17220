/*
 * Checks how Survival.UpdateSurvival takes thirst off a character each turn and which thirst state
 * the new level puts on them, with what that means for accuracy, health and death. Each test runs
 * on a fresh CharacterStage that Dispose tears down, sets currentThirst by hand, runs the update
 * and reads the character back. ThirstState reduces the worn effect to its identifier for
 * comparison, and Pouch builds a drinking container that other tests in the assembly can use too.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Equipment;

public sealed class SurvivalTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// SingleOrDefault throws when two effects carry the survivalThirst tag, so every call also
    /// checks that a new state replaces the old one. Null means no thirst effect is worn.
    /// </summary>
    static string? ThirstState(GameCharacterItem character) =>
        character
            .abilityEffects.SingleOrDefault(effect => effect.IsTag(CombatAbilityEffect.EffectTag.survivalThirst))
            ?.identifier;

    /// <summary>
    /// A turn away from the base costs 15 points, and the level stops at 0: 10 becomes 0, not -5.
    /// The null row is the middle band, where 793 is too low for well_hydrated and too high for
    /// thirsty.
    /// </summary>
    [Theory]
    [InlineData(1000, 985, "well_hydrated")]
    [InlineData(808, 793, null)]
    [InlineData(510, 495, "thirsty")]
    [InlineData(160, 145, "dehydration")]
    [InlineData(10, 0, "extreme_dehydration")]
    public void A_crew_member_loses_thirst_each_turn_and_wears_the_state_of_its_level(
        int before,
        int after,
        string? state
    )
    {
        var albert = CharacterStage.Crew("Albert");
        albert.currentThirst = before;
        // Read before the update, while the new crew member still has the 5 points that go when no
        // state is worn, hence 0 for well_hydrated and -5 for null. Measured against no state,
        // thirsty costs 2 points, dehydration 4 and extreme_dehydration 6.
        var accuracy = albert.accuracyPercentage;

        Survival.UpdateSurvival(albert, isInBase: false);

        Assert.Equal((after, state), (albert.currentThirst, ThirstState(albert)));
        Assert.Equal(after == 0, albert.isDeadLogic);
        var change = state switch
        {
            "well_hydrated" => 0,
            "thirsty" => -7,
            "dehydration" => -9,
            "extreme_dehydration" => -11,
            _ => -5,
        };
        Assert.Equal(accuracy + change, albert.accuracyPercentage);
    }

    [Fact]
    public void Someone_not_of_the_crew_loses_no_thirst_but_wears_its_state()
    {
        var guard = DirectoryMaster.CharacterItem("guard_marine");
        guard.currentThirst = 300;

        // The level stays at 300 where a crew member would lose 15, yet the state is still chosen
        // from it.
        Survival.UpdateSurvival(guard, isInBase: false);

        Assert.Equal((300, "thirsty"), (guard.currentThirst, ThirstState(guard)));
    }

    [Fact]
    public void The_same_state_stays_the_same_effect()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.currentThirst = 400;
        // Puts the state on without spending thirst, so there is an effect to compare with after
        // the turn.
        Survival.CheckSurvivalEffect(albert);
        var thirsty = albert.GetEffect("thirsty");

        Survival.UpdateSurvival(albert, isInBase: true);

        // A turn in the base costs 7 points instead of 15.
        Assert.Equal(393, albert.currentThirst);
        // Compares references: taking the effect off and adding an equal one would fail here.
        Assert.Same(thirsty, albert.GetEffect("thirsty"));
    }

    /// <summary>
    /// In the first row the perk spends a second 15 points, 600 - 15 - 15 = 570, and gives one
    /// health. At a thirst of 500, or with health already at 100, it does nothing and only the
    /// normal 15 points go.
    /// </summary>
    [Theory]
    [InlineData(600, 90, 570, 91)]
    [InlineData(500, 90, 485, 90)]
    [InlineData(600, 100, 585, 100)]
    public void Restorative_metabolism_trades_a_turn_of_thirst_for_a_point_of_health(
        int thirst,
        int health,
        int thirstAfter,
        int healthAfter
    )
    {
        var albert = CharacterStage.Crew("Albert");
        // The perk goes on before thirst and health are set, so the turn starts from exactly the
        // row's numbers.
        albert.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("perk_restorative_metabolism"), albert);
        (albert.currentThirst, albert.health) = (thirst, health);

        Survival.UpdateSurvival(albert, isInBase: false);

        Assert.Equal((thirstAfter, healthAfter), (albert.currentThirst, albert.health));
    }

    [Fact]
    public void A_pouch_on_sip_tops_thirst_up_before_the_state_is_chosen()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.currentThirst = 700;
        var pouch = Pouch(4000);
        pouch.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_SIPPING, true);
        albert.sideSlot1.UncheckedAccept(pouch);

        Survival.UpdateSurvival(albert, isInBase: false);

        // The loss comes first: 700 - 15 = 685, then the pouch gives the 315 missing to 1000 and
        // keeps 4000 - 315 = 3685. Sipping before the loss would end at 985. The state belongs to
        // 1000, so it is chosen last.
        Assert.Equal((1000, "well_hydrated"), (albert.currentThirst, ThirstState(albert)));
        Assert.Equal(3685, pouch.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT));
    }

    [Fact]
    public void A_turn_start_also_runs_the_thirst()
    {
        var albert = CharacterStage.Crew("Albert");

        albert.OnTurnStart();

        // No thirst is set here: 985 is the full 1000 less one turn's 15.
        Assert.Equal(985, albert.currentThirst);
    }

    [Fact]
    public void A_dead_crew_member_aboard_is_not_killed_again_by_thirst()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.currentThirst = 0;
        // The first check at 0 kills him. The second check and the whole update then meet someone
        // already dead and must add neither another effect nor another message.
        Survival.CheckSurvivalEffect(albert);
        Survival.CheckSurvivalEffect(albert);
        Survival.UpdateSurvival(albert, isInBase: false);

        Assert.Single(albert.abilityEffects, effect => effect.identifier == "dead");
        Assert.Single(ActionQueueSteps(), step => step.Contains(" died."));

        // Plays the action queue to its end, because the death message is read from the overlay's
        // log and not from the character. The high time scale makes the queued steps pass in few
        // frames, and splitting the log into lines lets each death count once.
        List<string> ActionQueueSteps()
        {
            Time.Scale = 1000;
            ActionQueue.current.Next();
            for (var frames = 0; ActionQueue.current.locked || ActionQueue.current.HasNext(); frames++)
                stage.game.Step(1);
            return [.. OverlayHandler.current.logElement.textNode.text.Text.Split('\n')];
        }
    }

    [Fact]
    public void The_crew_is_healed_and_bandaged_in_full()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.health = 30;
        // Added straight to the list, so the bleeding is there without an attack. Health and
        // bleeding are both asserted after both helpers have run.
        albert.abilityEffects.Add(new CombatAbilityEffect("bleed_heavy", duration: 3));

        GCIHelper.BasicFullHeal(albert);
        GCIHelper.Bandage(albert);

        Assert.Equal(100, albert.health);
        Assert.False(albert.IsBleeding());
    }

    /// <summary>
    /// The container is set up empty and its content written afterwards, so volume and capacity can
    /// differ. The volume tag has to come after InitLiquidContainerItem, which sets the container's
    /// starting state.
    /// </summary>
    internal static GameItem Pouch(int volume, int capacity = 4000)
    {
        var pouch = CharacterStage.Goods("Hydration Pouch", 2, 2);
        LiquidContainerHelper.InitLiquidContainerItem(pouch, capacity, isStartFull: false);
        pouch.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, volume);
        return pouch;
    }
}

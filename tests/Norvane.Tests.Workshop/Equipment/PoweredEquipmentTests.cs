/*
 * Tests equipment that charges from a power cell, and the texts that tell a player an ability's
 * chance to hit and its effects. Projector ties a new item to the two slots held as fields, so a
 * test powers it by putting a cell into battery and then moves time on with EndTurn. Results are
 * read from the item's tags and from its tooltip as plain text. The last two tests need no power
 * and look only at ability texts.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;
using static Norvane.Equipment.EquipmentHelper;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Tests.Equipment;

public sealed class PoweredEquipmentTests : IDisposable
{
    readonly CharacterStage stage = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so no cell is left over in these slots from
    /// another one.
    /// </summary>
    readonly GameSlotInventory battery = new();
    readonly GameSlotInventory modules = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Unless told otherwise it draws 2 a turn towards a target of 10 and is switched on.
    /// </summary>
    GameItem Projector(int drawn = 2, int target = 10, bool on = true)
    {
        var projector = CharacterStage.Goods("Mirage Projector", 2, 2);
        InitEquipment(projector, battery, modules, drawn, target, on);
        return projector;
    }

    /// <summary>
    /// Power comes from the battery slot given at set-up, so the callback can do without an
    /// inventory and a slot here.
    /// </summary>
    static void EndTurn(GameItem item) => item.onTurnEndSlotItemFunc!(item, null, null);

    static string Tooltip(GameItem item) => GearBench.Tooltip(CreateEquipmentTooltip, item);

    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(2, 2, 98)]
    public void A_cell_too_narrow_for_the_draw_charges_nothing(int bandwidth, int stored, int energyLeft)
    {
        var projector = Projector();
        var cell = GearBench.Cell(100, bandwidth);
        battery.UncheckedAccept(cell);

        // The draw is all or nothing. A bandwidth of 1 is below the 2 needed, so not even that 1
        // flows and the cell keeps 100; a bandwidth of 2 stores 2 and leaves 98.
        EndTurn(projector);

        Assert.Equal(stored, projector.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT));
        Assert.Equal(energyLeft, cell.GetTagInt("power_source_item_energy"));
        Assert.Equal(bandwidth >= 2, projector.GetTagBool(EQUIPMENT_CAN_GET_CHARGE_BOOL));
    }

    [Fact]
    public void Charging_past_the_target_stops_it_and_counts_as_ready()
    {
        var projector = Projector(drawn: 3);
        battery.UncheckedAccept(GearBench.Cell(100, 10));
        // Three turns of 3 store 9, one short of the target, so it still counts as charging.
        for (var turn = 0; turn < 3; turn++)
            EndTurn(projector);
        Assert.Contains("Charging...", Tooltip(projector));

        // The fourth turn goes past the target to 12, and the surplus is kept. The fifth adds
        // nothing, since 10 is already reached.
        EndTurn(projector);
        EndTurn(projector);

        Assert.Equal(12, projector.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT));
        Assert.Contains("Ready", Tooltip(projector));
        ResetEquipmentDrawProgress(projector);
        Assert.Equal(0, projector.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT));
    }

    [Fact]
    public void The_switch_and_the_battery_slot_update_whether_it_can_charge_at_once()
    {
        var projector = Projector(on: false);
        var cell = GearBench.Cell(50, 5);
        battery.UncheckedAccept(cell);
        Assert.Contains("Charging Paused", Tooltip(projector));

        // No turn ends in this test, so the flag has to be renewed by the switch itself and,
        // below, by the cell leaving its slot.
        projector.onToggleSlotItemFunc!(projector, stage.room.Stock, new SlotMarker());
        Assert.True(projector.GetTagBool(EQUIPMENT_CAN_GET_CHARGE_BOOL));
        battery.Expel(cell);

        Assert.False(projector.GetTagBool(EQUIPMENT_CAN_GET_CHARGE_BOOL));
        Assert.Contains("Insufficient Power to Charge", Tooltip(projector));
        // The battery slot refuses goods that are no power source, even when it is empty.
        Assert.False(battery.MayHaveValidInventorySlot(CharacterStage.Goods("Rock")));
    }

    // "Total hit chance: 114" read as a chance over 100, and "94" as a figure of no unit: the next line says what a sure
    // hit or miss means for the shot, and a chance between has its unit on the same line, where "Total hit chance: 79 /
    // It hits 79 times in 100." said it twice.
    [Theory]
    [InlineData(25, "Total hit chance: 55 in 100")]
    [InlineData(-34, "Total hit chance: 114\nIt cannot miss: 100 or more is a sure hit.")]
    [InlineData(80, "Total hit chance: 0\nIt cannot hit: 0 or less is a sure miss.")]
    [InlineData(-19, "Total hit chance: 99 in 100")]
    public void Held_over_someone_an_ability_tells_its_chance_to_hit(int dodge, string said)
    {
        var albert = CharacterStage.Crew("Albert");
        // The total is the shooter's accuracy plus the weapon's bonus less the target's dodge: 70
        // + 10 - 25 = 55. A negative dodge adds to it, so -34 gives 114 and -19 gives 99, the
        // highest that is not yet a sure hit. A dodge of 80 gives exactly 0, already a sure miss.
        albert.accuracyPercentage = 70;
        var target = CharacterStage.Crew("Pirate");
        target.dodge = dodge;
        var rifle = CharacterStage.Goods("Rifle");
        rifle.effects = [new CombatAbilityEffect("shot", value: -10, duration: 0, EffectType.attack)];
        rifle.bonusAccuracy = 10;
        // The tooltip call gets only the rifle and the target, so the shooter's accuracy has to be
        // found through the slot that holds the rifle.
        albert.primaryWeaponSlot.UncheckedAccept(rifle);

        var builder = new RichTextBuilder();
        AbilityItemHelper.CreateHoverTargetTooltip(builder, rifle, target);

        Assert.Equal(said, CharacterStage.Plain(builder).Trim().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Each_effect_of_an_ability_reads_as_one_line()
    {
        var grenade = CharacterStage.Goods("Grenade");
        // Four effects go in, but the callback has no line of its own. The fourth line expected
        // below comes from the weapon's accuracy bonus.
        grenade.effects =
        [
            new CombatAbilityEffect(
                "blast",
                value: -12,
                duration: 0,
                EffectType.attack,
                TargetType.allEnemy,
                repeat: 2
            ),
            new CombatAbilityEffect(
                "smoke",
                value: -15,
                duration: 1,
                EffectType.debuff,
                TargetType.allEnemy,
                CombatEntity.EffectType.accuracyPercentage,
                effectApplyChance: 60
            ),
            new CombatAbilityEffect("shrapnel", value: -2, duration: 3, EffectType.bleeding, TargetType.singleEnemy),
            new CombatAbilityEffect("plan", abilityEffectType: EffectType.callback),
        ];
        grenade.bonusAccuracy = -5;

        // Wide enough that no line wraps, as the text is split at its line breaks below.
        var builder = new RichTextBuilder(maxCharWidth: 200);
        AbilityItemHelper.CreateToolTipFromEffects(builder, grenade);

        // The wording follows the values: a repeat of 2 puts x2 in front, an apply chance of 60 is
        // spelled out, and a duration of 1 reads turn where 3 reads turns.
        Assert.Equal(
            [
                "x2 Damage all enemies by 12 HP",
                "60% chance to debuff all enemies by 15 accuracy for 1 turn",
                "Bleed an enemy by 2 HP/turn for 3 turns",
                "Accuracy Modifier: -5",
            ],
            CharacterStage.Plain(builder).Split('\n')
        );
    }
}

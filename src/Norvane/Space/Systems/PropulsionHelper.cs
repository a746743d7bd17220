using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// What the engine can do: how fast, how thirsty, and whether the fuel in its intake will carry the ship as far as a
/// destination. Only the first stack in the intake counts, and the check rounds up where the departure rounds down.
/// </summary>
public static class PropulsionHelper
{
    public const int BASE_SPEED = 10;
    public const int BASE_FUEL_CONSUMPTION = 10;
    public const string PROPULSION_PROGRESS_CURRENT_INT = "PROPULSION_PROGRESS_CURRENT_INT";
    public const string PROPULSION_DISTANCE_INT = "PROPULSION_DISTANCE_INT";

    const string Fuel = "exotic_fuel";

    /// <summary>The first propulsion system aboard that sits in a slot.</summary>
    public static GameItem? GetActivePropulsionSystem() =>
        GraphUtils
            .FindAllChildrenType<GameItem>(GameMaster.InstanceOrNull?.shipManager.ship)
            .Find(item => item.IsTag(ShipHelper.SYSTEM_TAG_PROPULSION) && ShipHelper.IsSloted(item));

    static GameItem? FirstFuelStack(GameItem? system) =>
        GraphUtils.FindAllChildrenType<GameItem>(system).Find(item => item.identifier == Fuel);

    public static bool HasEnoughFuel(int distance)
    {
        var system = GetActivePropulsionSystem();
        return FirstFuelStack(system) is { } fuel
            && system!.GetTagInt(ShipHelper.PROPULSION_FUEL_DRAIN_INT) * fuel.unitCount >= distance;
    }

    /// <summary>Takes the fuel from the first stack only, and nothing at all when that stack holds too little.</summary>
    public static bool RemoveFuel(int fuelUnitToRemove)
    {
        if (FirstFuelStack(GetActivePropulsionSystem()) is not { } fuel || fuel.unitCount < fuelUnitToRemove)
            return false;
        fuel.SetUnitCount(fuel.unitCount - fuelUnitToRemove);
        return true;
    }

    public static int GetPropulsionSpeed(GameItem propulsionSystem) =>
        propulsionSystem.GetTagInt(ShipHelper.PROPULSION_SPEED_INT);

    public static void SetPropulsionTarget(GameItem propulsionSystem, int distanceToTarget) =>
        propulsionSystem.SetTag(PROPULSION_PROGRESS_CURRENT_INT, 0).SetTag(PROPULSION_DISTANCE_INT, distanceToTarget);

    /// <summary>True once the target is reached.</summary>
    public static bool UpdatePropulsion(GameItem propulsionSystem)
    {
        var distance = propulsionSystem.GetTagInt(PROPULSION_DISTANCE_INT);
        var progress =
            propulsionSystem.GetTagInt(PROPULSION_PROGRESS_CURRENT_INT) + GetPropulsionSpeed(propulsionSystem);
        propulsionSystem.SetTag(PROPULSION_PROGRESS_CURRENT_INT, Math.Min(progress, distance));
        return progress >= distance;
    }

    public static void CreatePropulsionSystemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(ShipHelper.SYSTEM_TAG_PROPULSION))
            return;
        builder.AddLine($"Ship Speed: {Text(GetPropulsionSpeed(item))} Units/Turn", color: LightCyan);
        builder.AddLine(
            $"Fuel Use: {Text(item.GetTagInt(ShipHelper.PROPULSION_FUEL_DRAIN_INT))} Units/Fuel Cell",
            color: LightCyan
        );
        MachineryHelper.AddTooltipModuleBonus(
            builder,
            item,
            LocHelper.GetLocalizedMechanic("mech_module_stat_travel_speed"),
            LocHelper.GetLocalizedMechanic("mech_module_stat_fuel_consumption")
        );

        static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
    }
}

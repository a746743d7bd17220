/*
 * Builds the robot that gathers animal droppings from the inventory it stands in and stores them
 * in its own bin. CleanUp does the work, either when the player activates the robot or late in the
 * end of each cycle. With the incinerator switched on, it then destroys what the bin holds. The
 * bin is a local of VacuumRobot, captured by the callbacks and shown in the storage panel, so all
 * of them work on the same inventory.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class HusbandryDirectory
{
    private const string FecesTag = "ANIMAL_FECES_TAG";
    private const string CageSafeTag = "ALLOWED_IN_CAGE_TAG";
    private const string IncineratorOnTag = "VACUUM_INCINERATOR_ON_TAG";

    public static GameItem VacuumRobot()
    {
        // The bin takes owned droppings and nothing else.
        var bin = new GameGridInventory(8, 4)
        {
            mayInventoryAddItemFunc = (item, _) => Owned(item) && item.IsTag(FecesTag),
        };
        var robot = Unnamed(Sheet.Husbandry, "vacuum_robot", value: 250)
            .SetName(LocHelper.GetLocalizedItem("husbandry_vacuum_robot_name"))
            .DescribedAs(LocHelper.GetLocalizedItem("husbandry_vacuum_robot_desc"))
            .Important()
            .Tagged(CageSafeTag)
            .With(ContainerHelper.AddContainerTooltipTag)
            .Activated(Owned, self => CleanUp(self, bin), can: self => Owned(self) && HasWork(self, bin))
            .Toggled(self => Owned(self) && self.IsTag("VACUUM_INCINERATOR_UPGRADED_TAG"), SwitchIncinerator);

        // Late, so that it finds the droppings of the same night.
        robot.onCycleEndLateSlotItemFunc = (_, _, _) => CleanUp(robot, bin);

        var storage = MachineHelper.Panel(
            LocHelper.GetLocalizedMechanic("type_storage"),
            bin,
            "storage",
            styleInventories: true
        );
        return robot.SetContentWindow(MachineHelper.CreateMachineryWindow(true, RetiredPowerPanel(robot), storage));
    }

    /// <summary>Robots once ran on batteries. The slot shows only while an old save still has one in it to take out.</summary>
    private static MachineryPanel RetiredPowerPanel(GameItem robot)
    {
        // Refuses every item, so a battery can be taken out but never put back.
        var slot = new GameSlotInventory { mayInventoryAddItemFunc = (_, _) => false };
        var panel = MachineHelper.PowerPanel(slot);
        slot.onSlotRemoveItemEndFunc += (_, _, _) => ShowWhileFilled();
        robot.OnLoaded(_ =>
        {
            // Brings the tags of a saved robot in line with a new one: allowed in cages, and free
            // of the old power tags.
            robot.EnableTag(CageSafeTag);
            robot.DisableTag("machinery_drawn_power");
            robot.DisableTag("MACHINERY_DRAWN_POWER_BASE");
            robot.DisableTag("MACHINE_RECHARGABLE_TAG");
            ShowWhileFilled();
        });
        ShowWhileFilled();
        return panel;

        void ShowWhileFilled() => panel.SetHidden(slot.currentItem is null);
    }

    /// <summary>
    /// Copies the matches into a new list, because moving or destroying items changes childItems
    /// during the loop. A robot that is in no inventory yields an empty list.
    /// </summary>
    private static List<GameItem> DroppingsIn(GameInventory? inventory) =>
        [.. inventory?.childItems.Where(item => item.IsTag(FecesTag)) ?? []];

    /// <summary>
    /// Droppings already in the bin count as work only while the incinerator is on.
    /// </summary>
    private static bool HasWork(GameItem robot, GameInventory bin) =>
        DroppingsIn(robot.parentInventory).Count > 0 || (robot.IsTag(IncineratorOnTag) && DroppingsIn(bin).Count > 0);

    private static void CleanUp(GameItem robot, GameInventory bin)
    {
        foreach (
            var dropping in DroppingsIn(robot.parentInventory)
                .TakeWhile(dropping => GraphUtils.CanAccept(bin, dropping))
        )
            GraphUtils.TryAcceptAll(bin, dropping);
        // Runs after the gathering, so droppings picked up in this pass burn as well.
        if (robot.IsTag(IncineratorOnTag))
            DroppingsIn(bin).ForEach(dropping => dropping.Destroy());
    }

    private static void SwitchIncinerator(GameItem robot)
    {
        // Only flips the tag. What is already in the bin stays there until the next CleanUp.
        robot.SetEnableDisableTag(IncineratorOnTag, !robot.IsTag(IncineratorOnTag));
        AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
    }
}

/*
 * Turns animals into meat and covers the other things tools do to them. A blade used on an animal
 * goes through the handler set by InitBladeItem, which kills a live one and passes a dead one to
 * OnButcher; that builds the cuts, destroys the carcass and hands the cuts out. The surgery tool
 * ends in OperateOnAnimal, which either ends a pregnancy or sets the neutered tag. The vacuum
 * robot's incinerator is held in two tags, one for the upgrade and one for being switched on. All
 * state lives in item tags, apart from the butcher tally kept in PlayerStore.
 */
namespace Norvane.Livestock;

// What the player's blades, the surgery tool and the vacuum robot do to the animals and fish.
public static partial class HusbandryHelper
{
    public const string BLADE_ITEM_TAG = "BLADE_ITEM_TAG";
    public const string BUTCHER_TALLY_TAG = "BUTCHER_TALLY_TAG";
    public const string ANIMAL_PRION_TAG = "ANIMAL_PRION_TAG";
    public const string VACUUM_INCINERATOR_UPGRADED_TAG = "VACUUM_INCINERATOR_UPGRADED_TAG";
    public const string VACUUM_INCINERATOR_ON_TAG = "VACUUM_INCINERATOR_ON_TAG";

    private const string VacuumRobotId = "vacuum_robot";
    /// <summary>
    /// Share of the weight that a diseased carcass still yields as meat.
    /// </summary>
    private const float DiseasedMeatShare = 0.75f;

    /// <summary>The cuts, largest first, and the weight each stands for; whatever is left is one more morsel.</summary>
    private static readonly (string identifier, int grams)[] Cuts =
    [
        ("raw_meat", 400),
        ("small_raw_meat", 200),
        ("morsel", 100),
        ("small_morsel", 50),
    ];

    /// <summary>
    /// The cuts go to the place callback if there is one, otherwise into the inventory that held
    /// the animal. An animal that yields null cuts is neither destroyed nor counted.
    /// </summary>
    public static void OnButcher(GameItem gameItem, Action<GameItem>? place)
    {
        if (gameItem is GameItemElement element && element.IsDestroyed())
            return;
        if (CreateButcherCuts(gameItem) is not { } cuts)
            return;
        // The inventory is read, and the cuts are built, before CompleteButcher destroys the
        // animal, because both come from the animal itself.
        var target = gameItem.parentInventory;
        CompleteButcher(gameItem);
        foreach (var cut in cuts)
        {
            if (place is not null)
                place(cut);
            else
                GraphUtils.NorvaneTryAdd(target, cut);
        }
    }

    /// <summary>
    /// Returns null for a species that cannot be butchered, which differs from an empty list: a rat
    /// whose weight rounds to 0 gives an empty list and is still used up by OnButcher.
    /// </summary>
    public static List<GameItem>? CreateButcherCuts(GameItem gameItem)
    {
        var speciesId = gameItem.GetTagString(ANIMAL_SPECIES_TAG);
        if (speciesId != AnimalSpecies.Rat.speciesID)
            return null;
        var weight = (int)MathF.Round(gameItem.GetTagFloat(ANIMAL_WEIGHT_TAG), MidpointRounding.ToEven);
        var meat = gameItem.IsTag(ANIMAL_DISEASED_TAG)
            ? (int)MathF.Round(weight * DiseasedMeatShare, MidpointRounding.ToEven)
            : weight;
        List<GameItem> pieces = [];
        // Greedy split, which relies on Cuts running from heavy to light. A healthy 730 g rat
        // gives one raw_meat (330 left), one small_raw_meat (130 left) and one morsel (30 left).
        // If it is diseased, 547.5 rounds to 548 and gives one raw_meat and one morsel, with 48
        // left.
        foreach (var (identifier, grams) in Cuts)
        {
            for (var n = meat / grams; n > 0; n--)
                pieces.Add(Cut(identifier, gameItem, speciesId));
            meat %= grams;
        }
        // The rest is under 50 g here, so a single extra piece of the smallest cut covers it; the
        // 30 g above become one small_morsel.
        if (meat > 0)
            pieces.Add(Cut(Cuts[^1].identifier, gameItem, speciesId));
        return pieces;
    }

    /// <summary>
    /// Counts and destroys without making any meat, so the cuts must be built first.
    /// </summary>
    public static void CompleteButcher(GameItem gameItem)
    {
        PlayerStore.Instance.animalsButcheredTotal++;
        gameItem.Destroy();
    }

    public static void CreateButcherTallyTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(BUTCHER_TALLY_TAG))
            return;
        builder.AddLine(
            LocHelper.GetLocalizedMechanic(
                "mech_husbandry_butcher_tracker",
                PlayerStore.Instance.animalsButcheredTotal
            ),
            color: ColorPalette.LightGreen
        );
    }

    /// <summary>The first cut on a live animal kills it and the second butchers it; on a fish, it fillets.</summary>
    public static void InitBladeItem(GameItem item)
    {
        item.EnableTag(BLADE_ITEM_TAG);
        AudioHelper.InitBlade(item);
        item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = (_, _, _) => true;
        item.UsedOn(
            (blade, target) => BothOwned(blade, target) && target.IsTag(ANIMAL_ITEM_TAG),
            (_, target) =>
            {
                if (!target.IsTag(ANIMAL_ITEM_TAG))
                    return;
                // The dead tag set by OnAnimalDead is what sends the next use of the blade to
                // OnButcher.
                if (IsAnimalDead(target))
                    OnButcher(target, place: null);
                else
                    OnAnimalDead(target, playSound: true);
            }
        );
        item.UsedOn(
            (blade, target) => BothOwned(blade, target) && target.IsTag(AquacultureHelper.FISH_ITEM_TAG),
            (_, target) =>
            {
                if (target.IsTag(AquacultureHelper.FISH_ITEM_TAG))
                    AquacultureHelper.OnBladeUsed(target);
            }
        );
    }

    public static void InitAnimalSurgeryTool(GameItem tool)
    {
        tool.maySelectSlotItemFunc = tool.canSelectSlotItemFunc = (_, _, _) => true;
        // The first condition matches any owned live animal, while the can check narrows that to
        // those an operation would change.
        tool.UsedOn(
            (self, target) => BothOwned(self, target) && target.IsTag(ANIMAL_ITEM_TAG) && !IsAnimalDead(target),
            (_, target) =>
            {
                if (target.IsTag(ANIMAL_ITEM_TAG))
                    OperateOnAnimal(target);
            },
            can: (self, target) => BothOwned(self, target) && CanOperateOnAnimal(target)
        );
    }

    /// <summary>
    /// A neutered animal still qualifies while pregnant, since the litter can be removed; once
    /// neutered and not pregnant there is nothing left to do.
    /// </summary>
    public static bool CanOperateOnAnimal(GameItem item) =>
        item.IsTag(ANIMAL_ITEM_TAG)
        && !IsAnimalDead(item)
        && (item.IsTag(ANIMAL_PREGNANT_TAG) || !item.IsTag(ANIMAL_NEUTERED_TAG));

    /// <summary>A pregnant female loses the litter first; only a second operation neuters her.</summary>
    public static void OperateOnAnimal(GameItem item)
    {
        // Checked again here because the method is public and can be reached without the tool's
        // own conditions.
        if (!CanOperateOnAnimal(item))
            return;
        if (item.IsTag(ANIMAL_PREGNANT_TAG))
            Miscarry(item);
        else
            item.EnableTag(ANIMAL_NEUTERED_TAG);
        if (GetSpecies(item)?.killSoundEffect is { } squeal)
            AudioManager.Instance.Play2(squeal);
    }

    public static bool CanUpgradeVacuumRobot(GameItem item) =>
        item.IsID(VacuumRobotId) && !item.IsTag(VACUUM_INCINERATOR_UPGRADED_TAG);

    public static bool IsIncineratorOn(GameItem item) => item.IsTag(VACUUM_INCINERATOR_ON_TAG);

    public static void UpgradeVacuumRobot(GameItem robot, GameItem upgradeItem)
    {
        if (!CanUpgradeVacuumRobot(robot))
            return;
        // The upgrade tag blocks a second upgrade through CanUpgradeVacuumRobot, and the
        // incinerator starts switched on.
        robot.Tagged(VACUUM_INCINERATOR_UPGRADED_TAG, VACUUM_INCINERATOR_ON_TAG);
        // The robot takes over the material's value, which is read before the material is
        // consumed.
        robot.unitValue += upgradeItem.unitValue;
        StartingPerkContent.ConsumeUpgradeMaterial(upgradeItem);
        MachineSounds.Ratchet();
    }

    public static void CreateVacuumRobotTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(VacuumRobotId))
            return;
        // Three states are told apart: not upgraded shows the hint, upgraded and on shows two
        // lines, upgraded and off shows one.
        if (CanUpgradeVacuumRobot(item))
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_vacuum_upgrade_hint"), color: ColorPalette.LightGreen);
        else if (IsIncineratorOn(item))
        {
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_vacuum_incinerator_on"),
                color: ColorPalette.LightGreen
            );
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_vacuum_incinerator_desc"),
                color: ColorPalette.LightCyan
            );
        }
        else
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_vacuum_incinerator_off"),
                color: ColorPalette.LightOrange
            );
    }

    /// <summary>
    /// Spawns one piece marked with the species it came from. The prion flag is copied too, because
    /// TryFeed reads it from the food and then infects an eater of the same species without an
    /// immunity roll.
    /// </summary>
    private static GameItem Cut(string identifier, GameItem animal, string speciesId)
    {
        var piece = ItemSpawner.Spawn(identifier);
        piece.SetTag(AquacultureHelper.MEAT_TYPE_TAG, speciesId);
        if (animal.IsTag(ANIMAL_PRION_TAG))
            piece.EnableTag(ANIMAL_PRION_TAG);
        return piece;
    }

    private static bool BothOwned(GameItem tool, GameItem target) =>
        GeneralHelper.IsItemOwned(tool) && GeneralHelper.IsItemOwned(target);
}

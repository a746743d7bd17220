/*
 * Builds weapons, combat moves and devices that act on a target when used in a fight. AbilityItem
 * gives weapons and moves their effects and accuracy, AllowTargets decides what they may be aimed
 * at, and an onItemTargetItemFunc handler carries out the use. Melee weapons are ranged ones with
 * further steps, so a change to the ranged builder reaches them too. Moves are tied to one
 * character through a tag holding the bearer's name. The entry device follows its own path: a
 * window with battery and module slots, and a scan that spends its charge.
 */
using static Norvane.Catalog.Recipe;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Catalog;

// Builders of items that stand for a move in a fight.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// Used on both sides: moves carry this tag, and an inventory must carry it to accept them.
    /// </summary>
    private const string AbilityTag = "ability";
    /// <summary>
    /// Holds the name of the character a move belongs to; a move without it has no bearer yet.
    /// </summary>
    private const string BearerTag = "character";

    public static GameItem CreateRangeWeaponAbilityItem(
        string sheet,
        string sprite,
        string[] effectList,
        int bonusAccuracy,
        string name,
        bool triggerOverwatch,
        int value
    )
    {
        var weapon = AbilityItem(Plain(name, sheet, sprite, value), effectList, bonusAccuracy, triggerOverwatch);
        // The first effect alone decides the targets. With no effects, or a target type
        // TargetTestOf does not know, no test is added here.
        if (weapon.effects.Count > 0 && TargetTestOf(weapon.effects[0]) is { } test)
            AllowTargets(weapon, test);
        weapon.onItemTargetItemFunc = Strike;
        return weapon;
    }

    public static GameItem CreateMeleeWeaponAbilityItem(
        string sprite,
        string[] effectList,
        int bonusAccuracy,
        string name,
        bool triggerOverwatch,
        bool canButcher,
        int value
    )
    {
        // Arrives with Strike as its handler and, where the first effect gives one, a target test;
        // the steps below add to both.
        var weapon = CreateRangeWeaponAbilityItem(
            Sheet.Melee,
            sprite,
            effectList,
            bonusAccuracy,
            name,
            triggerOverwatch,
            value
        );
        if (!canButcher)
            return weapon.With(AudioHelper.InitBluntWeapon);

        // Invoking a combined delegate returns the answer of its last handler, so this test
        // repeats IsEnemy to keep enemies allowed beside the dead and bedsheets.
        AllowTargets(weapon, (self, target) =>
            IsEnemy(self, target) || target is GameCharacterItem { isDead: true } || target.IsID("bedsheet")
        );
        // Added to Strike, not put in its place. The two do not clash: Strike acts on living
        // characters, CutBandages on bedsheets.
        weapon.onItemTargetItemFunc += CutBandages;
        return weapon.Tagged("butchering").With(AudioHelper.InitSharpWeapon);
    }

    public static GameItem CreateStandardCombatAbilityItem(
        string spriteName,
        string[] effectList,
        int bonusAccuracy,
        string name,
        bool triggerOverwatch
    )
    {
        var move = AbilityItem(
            Plain(name, "Items/abilityatlas", spriteName),
            effectList,
            bonusAccuracy,
            triggerOverwatch
        );
        move.mayInventoryAddItemFunc = (_, inventory) => inventory.IsTag(AbilityTag);
        // A limit of 0 keeps a move out of another character's slots. A move tagged "A" gets 0
        // under "B", but 1 under "A" or in an inventory with no character above it; an untagged
        // move gets 1 anywhere.
        move.maxSlotAmountItemFunc = (self, inventory, _) =>
            self.IsTag(BearerTag) && BearerOf(inventory) is { } bearer && bearer != self.GetTagString(BearerTag)
                ? 0
                : 1;
        move.onSlotAddItemFunc = (self, inventory, _) =>
        {
            // The move is bound on entering a character's inventory. One that belongs to no
            // character leaves the tag as it was.
            if (BearerOf(inventory) is { } bearer)
                self.SetTag(BearerTag, bearer);
        };
        move.onItemTargetItemFunc = CastIfAimed;
        return move.Tagged(AbilityTag);
    }

    public static GameItem CombatScavengeItem() =>
        Unnamed(Sheet.Atlas, "c4", value: 0)
            .Holdable()
            .MeetsItems(IsCarrier, CastAndSpend)
            .WithAbility("combat_scav")
            .SetName("Scavenger Item")
            .DescribedAs("An item used to scavenge during combat.")
            .With(item =>
            {
                item.customText = "Scav.";
                item.longDescription =
                    "Invented by a deckhand who noticed that nobody watches the lockers during a firefight.";
            });

    public static GameItem TacitalEntryDevice()
    {
        // The window comes first because its slots are needed twice: InitEquipment takes both, and
        // the module slots get the handlers below.
        var (window, modules, battery) = DirectoryUtils.CreateEquipmentWindow(
            8,
            12,
            isCentered: true,
            minWidth: PanelWidth
        );
        var device = Plain("Tactical Entry Device", Sheet.Atlas, "mirage_generator", value: 250)
            .DescribedAs(
                "T.E.D. for short. A device able to detect the presence of an entity behind a door. Used by police and military in urban operations."
            )
            .SetContentWindow(window)
            .Holdable()
            .MeetsItems((_, door) => door.IsTag("DOOR_TAG"), ScanBehind);
        EquipmentHelper.InitEquipment(device, battery, modules, drawnPower: 5, targetPower: 5, switchOn: false);
        // Hooked to both adding and removing, so the device's power follows its modules either
        // way; += leaves handlers already on the slots in place.
        modules.onSlotAddItemEndFunc += Refit;
        modules.onSlotRemoveItemEndFunc += Refit;
        return device;

        void Refit(GameItem module, GameInventory bay, SlotMarker slot)
        {
            if (!module.IsTag("EQUIPMENT_MODULE_TAG"))
                return;
            // The module's effect is computed first, since the next call applies the modified
            // power to the device.
            ModuleHelper.ComputeModuleEffect(bay, module, device);
            ModuleHelper.ApplyEquipmentModifiedPower(device);
        }
    }

    /// <summary>
    /// Shared start of weapons and moves. It returns the item, so callers can go on to set targets
    /// and handlers.
    /// </summary>
    private static GameItem AbilityItem(GameItem item, string[] effects, int bonusAccuracy, bool triggerOverwatch)
    {
        (item.bonusAccuracy, item.triggerOverwatch) = (bonusAccuracy, triggerOverwatch);
        return item.Holdable().WithEffects(effects);
    }

    /// <summary>
    /// Single and group types share a test, because it judges one target at a time and does not say
    /// how many are hit. Null means that no rule is known, and the caller then adds none.
    /// </summary>
    private static Func<GameItem, GameItem, bool>? TargetTestOf(CombatAbilityEffect effect) =>
        effect.abilityTargetType switch
        {
            TargetType.singleEnemy or TargetType.allEnemy => IsEnemy,
            TargetType.self => IsCarrier,
            TargetType.singleFriendly or TargetType.allFriendly => IsFriend,
            TargetType.singleFriendlyExceptSelf => (item, target) => IsFriend(item, target) && !IsCarrier(item, target),
            TargetType.all => (_, target) => target is GameCharacterItem,
            _ => null,
        };

    /// <summary>
    /// Sets the same rule for both the may and the can check, so the two agree. The null guard lets
    /// the tests assume a target, and += keeps earlier tests in the chain.
    /// </summary>
    private static void AllowTargets(GameItem item, Func<GameItem, GameItem, bool> test)
    {
        item.mayThisTargetItemFunc += (self, target) => target != null && test(self, target);
        item.canThisTargetItemFunc += (self, target) => target != null && test(self, target);
    }

    /// <summary>
    /// Searches upwards from the inventory for a character and gives its name, or null when there
    /// is none.
    /// </summary>
    private static string? BearerOf(GameInventory inventory) =>
        GraphUtils.FindParentType<GameCharacterItem>(inventory)?.name;

    private static void CastIfAimed(GameItem item, GameItem? target)
    {
        if (target != null)
            Cast(item, target);
    }

    private static void Strike(GameItem weapon, GameItem? target)
    {
        // The pattern also rejects null, so whatever is not a living character costs the weapon
        // nothing.
        if (target is not GameCharacterItem { isDead: false })
            return;
        Cast(weapon, target);
        // Cast comes before this, while the weapon's draw progress still stands; afterwards the
        // weapon has to build it up again.
        EquipmentHelper.ResetEquipmentDrawProgress(weapon);
        EquipmentHelper.DisableCombatEffect(weapon);
    }

    private static void CutBandages(GameItem blade, GameItem? sheet)
    {
        // Comparing with true covers a null target too, since the conditional call then gives
        // null.
        if (sheet?.IsID("bedsheet") != true)
            return;
        // The two bandages are handed over while the sheet still exists; destroying it first would
        // leave Unwrap a removed item to work from.
        Unwrap(sheet, [Assembling.Owned("bandage_item"), Assembling.Owned("bandage_item")]);
        sheet.Destroy();
    }

    private static void ScanBehind(GameItem device, GameItem door)
    {
        // An early use ends here, before the reset below, so the progress made so far is kept.
        if (!EquipmentHelper.IsEquipmentCharged(device))
        {
            Report("T.E.D. is still charging...");
            return;
        }

        // Null when there is no station or when no room has the door's ROOM_ID_INT.
        var room = GameMaster
            .current.raidManager.station?.GetAllRooms()
            .Find(room => room.roomId == door.GetTagInt("ROOM_ID_INT"));
        Report("Scanning Room...");
        // No station, no matching room and a room without a party all give the "not detected"
        // message.
        Report(
            room?.npcParty is { } party
                ? $"T.E.D. has detected {party.GetCharacterItems().Count} entities in the target room."
                : "T.E.D. has not detected any entity in the target room."
        );
        // Reached whether or not a party was found, so an empty room costs the charge as well.
        EquipmentHelper.ResetEquipmentDrawProgress(device);
    }
}

using HarmonyLib;
using Norvane.Catalog;
using Norvane.Inventory;
using Norvane.Items;
using Norvane.Mods;
using Norvane.Store;

namespace RatTrap;

/// <summary>The mod's entry class: the game makes one and calls it once its patches are in.</summary>
public sealed class RatTrapMod : IMod
{
    public const string ID = "rat_trap";
    public const string ITEM = "rat_trap";

    static ConfigEntry<int>? warningDays;

    public void Init(ModManifest manifest)
    {
        // A mod's texts are read after its code has started, so the settings are named here in English.
        var config = ModHelper.GetConfig(ID);
        warningDays = config.Define(
            "warning_days",
            3,
            "Warnings",
            "Days the trap snaps at opening",
            min: 0,
            max: 7,
            tooltip: "For this many days of a run the trap snaps once when the shutter goes up. Set it to 0 for a quiet morning."
        );

        ModHook.OnModItemDirectoryInit += RegisterItems;
        ModHook.OnShutterOpenedEarly += WarnOfRats;
    }

    public void OnEnable() { }

    public void OnDisable()
    {
        ModHook.OnModItemDirectoryInit -= RegisterItems;
        ModHook.OnShutterOpenedEarly -= WarnOfRats;
    }

    static void RegisterItems(ModItemDirectory directory) => directory.Add(ITEM, MakeTrap);

    static GameItem MakeTrap()
    {
        var trap = new GameItemElement(ITEM, ItemDirectory.PlaceholderSheet, ItemDirectory.PlaceholderSprite);
        trap.SetName(ModHelper.GetLocalized(ID, "item_rat_trap"));
        trap.SetSpriteAndShapeFromMod(ID, "rat_trap");
        ModHelper.SetSource(trap, ID, "Rat Trap");
        return trap;
    }

    // For the first days of a run the trap snaps once as the shutter goes up, so the player knows it is set.
    static void WarnOfRats()
    {
        if (StoreStation.GetDayCounter() <= (warningDays?.Value ?? 0))
            ModHelper.PlaySound(ID, "snap");
    }
}

/// <summary>The mod's patch: a rat trap is never counted as contraband, whatever the inspector thinks of springs.</summary>
[HarmonyPatch(typeof(GameItem), nameof(GameItem.IsTag), [typeof(string)])]
static class TrapIsNoContraband
{
    static void Postfix(GameItem __instance, string tagName, ref bool __result)
    {
        if (__result && tagName == "CONTRABAND" && __instance.identifier == RatTrapMod.ITEM)
            __result = false;
    }
}

using System.Diagnostics.CodeAnalysis;
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    public static GameItem CreateHeavyHandmadeGun(EquipmentCondition condition) =>
        Gun("heavy_handmade_pistol", condition);

    public static GameItem CreateHandmadeGun(EquipmentCondition condition) => Gun("handmade_pistol", condition);

    public static GameItem CreatePoorHandmadeGun() => CreateHandmadeGun(EquipmentCondition.Poor);

    public static GameItem CreateTacticalRevolver(EquipmentCondition condition) => Gun("revolver_short_tac", condition);

    public static GameItem CreatePoliceHandgun(EquipmentCondition condition) => Gun("glock_receiver", condition);

    public static GameItem CreatePoliceSMG(EquipmentCondition condition) => Gun("smg", condition);

    public static GameItem CreatePoliceShotgun(EquipmentCondition condition) => Gun("shotgun", condition);

    public static GameItem CreateRevolver(EquipmentCondition condition) => Gun("revolver", condition);

    public static GameItem CreatePoorSMG() => CreatePoliceSMG(EquipmentCondition.Poor);

    [return: NotNullIfNotNull(nameof(gun))]
    public static GameItem? FitGunMod(GameItem? gun, string modId)
    {
        var mod = Owned(modId);
        if (gun == null)
            return null;

        // Only the player's own guns take parts, so a client's is borrowed for the moment.
        var wasOwned = GeneralHelper.IsItemOwned(gun);
        GeneralHelper.SetItemOwned(gun, own: true);
        GraphUtils.TryAcceptAllOrDestroy(gun, mod, "gun mod did not fit the seller's gun");
        GeneralHelper.SetItemOwned(gun, wasOwned);
        return gun;
    }

    private static GameItem Gun(string identifier, EquipmentCondition condition) =>
        Owned(identifier).With(gun => GunHelper.SetEquipmentCondition(gun, condition));
}

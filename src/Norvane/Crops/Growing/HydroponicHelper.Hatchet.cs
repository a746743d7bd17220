using System.Diagnostics.CodeAnalysis;

namespace Norvane.Crops;

// A hatchet cuts a plant out of its machine, harvest and all: the only way to free a machine from a growing seed.
public static partial class HydroponicHelper
{
    public static void InitHatchetPlantRemoval(GameItem hatchet)
    {
        hatchet.mayThisTargetItemFunc += (tool, target) => target is not null && CanHatchetRemovePlant(tool, target);
        hatchet.canThisTargetItemFunc += (_, target) => IsHydroponic(target);
        hatchet.onThisTargetItemFunc += (_, target) =>
        {
            if (IsHydroponic(target))
                RemovePlantFromHydroponic(target);
        };
    }

    public static bool CanHatchetRemovePlant(GameItem hatchet, GameItem? target)
    {
        // A machine without its window has no seed slot, which reads as an empty one.
        return IsHydroponic(target)
            && GeneralHelper.IsItemOwned(hatchet, target)
            && MachineHydroponic.GetInputSlot(target)?.currentItem is not null;
    }

    public static void RemovePlantFromHydroponic(GameItem? hydroponic)
    {
        if (MachineHydroponic.GetInputSlot(hydroponic)?.currentItem is not { } seed)
            return;
        try
        {
            MachineHelper.UnlockModuleInv(hydroponic!);
            MachineProgressHelper.FinishProgressTypeMachine(hydroponic!);
            Discard(seed);
            MachineHydroponic.UpdateSprite(hydroponic!);
        }
        catch (Exception error)
        {
            Debug.LogWarning("RemovePlantFromHydroponic skipped a malformed hydroponic: " + error.Message);
        }
    }

    private static bool IsHydroponic([NotNullWhen(true)] GameItem? item) =>
        item?.IsTag(MachineHydroponic.HYDROPONIC_MACHINE_TAG) == true;
}

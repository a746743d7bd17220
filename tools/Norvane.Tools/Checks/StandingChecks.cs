/*
 * Checks what the reputation perks and the vending machines show, where the keys and sprite names
 * are put together at run time. Perks are found by reflection, and machine looks by asking for
 * each fill level.
 */
namespace Norvane.Tools;

static class StandingChecks
{
    [Check("reputation perks")]
    static void Perks(ContentCheck check)
    {
        // A new factory is picked up by its return type alone. It must be static and take no
        // parameters, since it is invoked with neither target nor arguments.
        var perks = typeof(StoreReputationPerk)
            .GetMethods()
            .Where(method => method.ReturnType == typeof(StoreReputationPerk))
            .Select(factory => (StoreReputationPerk)factory.Invoke(null, null)!);
        foreach (var perk in perks)
        {
            var key = $"rep_perk_{perk.perkId}";

            // The black market's rule is told as it is applied, doubled, and not by the figure that the perk carries.
            var figures = perk.perkId == StoreReputationPerk.BM_HONOR ? 0 : perk.GetDescriptionArguments().Length;
            check.Text("RepPerkTable", $"{key}_name", wantedBy: perk.perkId, arguments: 0);
            check.Text("RepPerkTable", $"{key}_desc", wantedBy: perk.perkId, arguments: figures);
            check.Text("RepPerkTable", $"{key}_flavor", wantedBy: perk.perkId, arguments: 0);
            check.Sprite("Ui/reputation", perk.iconName, wantedBy: perk.perkId);
        }
    }

    [Check("vending machines")]
    static void Vending(ContentCheck check)
    {
        // Covers fills 0 to 100, both included. Many fills may share a look, so Distinct keeps
        // each from being checked again.
        var looks = Enumerable.Range(0, 101).Select(fill => VendingMachineHelper.GetSpriteNameFromCapacity("", fill));
        foreach (var look in looks.Distinct())
        {
            check.Sprite("Items/items_vending", $"vending{look}", wantedBy: "the vending machine");
            check.Sprite("Items/items_vending", $"fountain{look}", wantedBy: "the fountain");
        }
    }
}

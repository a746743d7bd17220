/*
 * Makes containers that come already filled. The container itself is made by Owned, while contents
 * mostly go in through Stocked, which on a voyage leaves out what no catalogue makes, so a
 * container may come back partly filled or empty. Each call builds new items.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public sealed partial class DropDirectory
{
    /// <summary>
    /// The seven pills go in as one stack, not as seven separate items.
    /// </summary>
    public static GameItem FullBicarsolePillBottle() =>
        Owned("bicarsole_pill_bottle").Stocked(Owned("bicarsole_pill").SetAmount(7));

    public static GameItem FullOcutolPillBottle() =>
        Owned("ocutol_pill_bottle").Stocked(Owned("ocutol_pill").SetAmount(7));

    public static GameItem FullFixalinPillBottle() =>
        Owned("fixalin_pill_bottle").Stocked(Owned("fixalin_pill").SetAmount(7));

    public static GameItem FullBearPawBox() => Owned("bear_paw_box").Stocked("bear_paw_cookie", amount: 8);

    /// <summary>
    /// The pill bottle is filled before it goes in. Contents are added in the order written, so
    /// earlier ones get the room first.
    /// </summary>
    public static GameItem FullFirstAidBox() =>
        Owned("firstaid_box")
            .Stocked(Owned("hemostatic_bandage_item").SetAmount(2))
            .Stocked(FullBicarsolePillBottle())
            .Stocked(Owned("green_injector").SetAmount(1))
            .Stocked(Owned("black_injector").SetAmount(1));

    public static GameItem FullLunchBox() =>
        Owned("lunch_box")
            .Stocked(Owned("soda_red"))
            .Stocked(Owned("cat_bar"))
            .Stocked(Owned("processed_juice").SetAmount(1))
            .Stocked(Owned("li_eat_snackbar"));

    public static GameItem FullIndustrialFridge() =>
        Owned("industrial_fridge")
            .Stocked(Owned("energy_credit"))
            .Stocked(Owned("small_raw_meat").SetAmount(3))
            .Stocked(Owned("fat_meat").SetAmount(2))
            .Stocked(Owned("raw_meat").SetAmount(1));

    /// <summary>
    /// Places the items directly, without the catalogue check in Stocked. The second slot is looked
    /// for only after the first item has been placed, and an item with no valid slot is skipped.
    /// </summary>
    public static GameItem FirstAidPouchWithInjector()
    {
        var pouch = Owned("pouch_medical");
        pouch.TryFindOneValidInventorySlot(Owned("green_injector"))?.TryAcceptOnce();
        pouch.TryFindOneValidInventorySlot(Owned("hemostatic_bandage_item"))?.TryAcceptOnce();
        return pouch;
    }
}

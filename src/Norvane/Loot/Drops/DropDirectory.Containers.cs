using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public sealed partial class DropDirectory
{
    public static GameItem FullBicarsolePillBottle() =>
        Owned("bicarsole_pill_bottle").Holding(Owned("bicarsole_pill").SetAmount(7));

    public static GameItem FullOcutolPillBottle() =>
        Owned("ocutol_pill_bottle").Holding(Owned("ocutol_pill").SetAmount(7));

    public static GameItem FullFixalinPillBottle() =>
        Owned("fixalin_pill_bottle").Holding(Owned("fixalin_pill").SetAmount(7));

    public static GameItem FullBearPawBox() => Owned("bear_paw_box").Holding(Owned("bear_paw_cookie").SetAmount(8));

    public static GameItem FullFirstAidBox() =>
        Owned("firstaid_box")
            .Holding(Owned("hemostatic_bandage_item").SetAmount(2))
            .Holding(FullBicarsolePillBottle())
            .Holding(Owned("green_injector").SetAmount(1))
            .Holding(Owned("black_injector").SetAmount(1));

    public static GameItem FullLunchBox() =>
        Owned("lunch_box")
            .Holding(Owned("soda_red"))
            .Holding(Owned("cat_bar"))
            .Holding(Owned("processed_juice").SetAmount(1))
            .Holding(Owned("li_eat_snackbar"));

    public static GameItem FullIndustrialFridge() =>
        Owned("industrial_fridge")
            .Holding(Owned("energy_credit"))
            .Holding(Owned("small_raw_meat").SetAmount(3))
            .Holding(Owned("fat_meat").SetAmount(2))
            .Holding(Owned("raw_meat").SetAmount(1));

    public static GameItem FirstAidPouchWithInjector()
    {
        var pouch = Owned("pouch_medical");
        pouch.TryFindOneValidInventorySlot(Owned("green_injector"))?.TryAcceptOnce();
        pouch.TryFindOneValidInventorySlot(Owned("hemostatic_bandage_item"))?.TryAcceptOnce();
        return pouch;
    }
}

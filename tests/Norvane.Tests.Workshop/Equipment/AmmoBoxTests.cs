/*
 * Checks ammo boxes from filling to sale: what buyers find fault with, which kind a box claims to
 * hold, its price, and what a save keeps. Sealed makes the box for most tests, which hand it to
 * AmmoBoxHelper directly or offer it to a customer through Game. A refusal leaves its reason as a
 * number in a tag on the box.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Equipment;

public sealed class AmmoBoxTests : StoreTest
{
    private const string Plain = "small_pistol_ammo";
    private const string Piercing = "small_pistol_ammo_p";
    private const string Heavy = "heavy_pistol_ammo";

    /// <summary>
    /// Fault 0 means accepted. SCAV lets 5 rounds pass and gives 1 for 4, where BLACK_MARKET
    /// already gives 1 for 5. SECURITY gives 2 for a heavy round among five plain ones and 3 for
    /// two piercing among four, a mix that BLACK_MARKET takes.
    /// </summary>
    [Theory]
    [InlineData("SCAV", 5, 0, 0, 0)]
    [InlineData("SCAV", 4, 0, 0, 1)]
    [InlineData("TOURIST", 3, 0, 1, 0)]
    [InlineData("BLACK_MARKET", 5, 0, 0, 1)]
    [InlineData("SECURITY", 5, 0, 1, 2)]
    [InlineData("SECURITY", 4, 2, 0, 3)]
    [InlineData("BLACK_MARKET", 4, 2, 0, 0)]
    public void Some_buyers_count_more_carefully_than_others(string kind, int plain, int piercing, int heavy, int fault)
    {
        var box = Sealed((Plain, plain), (Piercing, piercing), (Heavy, heavy));
        var buyer = new StoreClient();
        buyer.AddTag(kind);

        Assert.Equal(
            (fault == 0, fault),
            (AmmoBoxHelper.IsBoxAccepted(box, buyer), box.GetTagInt(AmmoBoxHelper.AMMO_BOX_EXPOSE_REASON_TAG))
        );
    }

    /// <summary>
    /// The answer is the first round of the winning kind. In PAAP both kinds end at 2, but A gets
    /// there at the third round, so the first A, index 1, is claimed. In APAPPA P is first to reach
    /// 3, which again gives index 1. No rounds give null.
    /// </summary>
    [Theory]
    [InlineData("PAAP", 1)]
    [InlineData("APPA", 1)]
    [InlineData("PPPAAA", 0)]
    [InlineData("APAPPA", 1)]
    [InlineData("", -1)]
    public void A_box_claims_the_kind_that_first_reached_the_highest_count(string walk, int claimed)
    {
        GameItem[] rounds =
        [
            .. walk.Select(kind => DirectoryMaster.Item(kind == 'P' ? Plain : Piercing, isOwned: true)),
        ];

        Assert.Same(claimed < 0 ? null : rounds[claimed], AmmoBoxHelper.FindMostNumerousItem(rounds));
    }

    [Fact]
    public void A_half_empty_box_is_priced_as_full_until_a_buyer_opens_it()
    {
        var box = Sealed((Plain, 3));
        // The price of a sealed box does not follow its contents: 3 rounds are valued at 120, the
        // same as 6.
        Assert.Equal(120, box.GetCurrentValue());
        Game.OpenShutter();
        Game.Meet(GameSession.Buyer("AMMUNITION"));

        Game.LayOut(box);
        Game.HurryUntil(() => Game.Sees("This is not a full ammo box!"));

        // Being found out also ends the box's standing as an ammo box.
        Assert.False(AmmoBoxHelper.IsAmmoBox(box));
    }

    [Fact]
    public void An_honest_box_sells()
    {
        var box = Sealed((Plain, 6));
        Game.OpenShutter();
        Game.Meet(GameSession.Buyer("AMMUNITION"));

        Game.Sell(box);

        Assert.True(Game.Cash >= Game.StartingCash + 120);
    }

    [Fact]
    public void Selling_the_wrong_rounds_goes_on_the_record()
    {
        AmmoBoxHelper.CheckSoldAmmoBox(Sealed((Plain, 4), (Heavy, 2)), storeClient: null);

        // Each of the 2 heavy rounds adds one base price to the record, and the 4 plain ones add
        // nothing. No client is needed for this.
        Assert.Equal(2 * AmmoBoxHelper.BASE_PRICE_22, Store.secData.badAmmoTracker);
    }

    [Fact]
    public void A_box_loads_sealed_and_once_opened_by_a_keycard_loads_as_a_plain_ammo_box()
    {
        Sealed((Plain, 6));
        Game.SaveAndReload();
        Assert.Equal((true, 120), (Box().contentWindow!.isLocked, Box().unitValue));

        LockHelper.TryOpenLock(Game.Stock("junk"), Box(), LockHelper.LOCK_ID_COMMAND);
        // One round is taken out after the opening, so the second save holds a box that is both
        // open and short.
        Box().FindAllChildItems()[0].Destroy();
        Game.SaveAndReload();

        Assert.Equal(("Ammo Box (Unpackaged)", 1), (Box().name, Box().unitValue));
        Assert.True(Box().MayHaveValidInventorySlot(Game.Stock(Plain)));
        Assert.False(Box().MayHaveValidInventorySlot(Game.Stock("junk")));

        // Looked up on each call, since a box held from before a reload is not the loaded one.
        // Single also fails if a reload lost the box or doubled it.
        GameItem Box() => Game.MainStock.childItems.Single(item => item.IsID("ammo_box"));
    }

    private GameItem Sealed(params (string Round, int Count)[] rounds)
    {
        var box = Game.Stock("ammo_box");
        foreach (var round in rounds.SelectMany(kind => Enumerable.Repeat(kind.Round, kind.Count)))
            Game.Stock(round, into: box.contentWindow);
        // The rounds have to go in first, as this toggle is what seals the box.
        box.ToggleSlotItem();
        return box;
    }
}

using static Norvane.Clients.StoreClientList;

namespace Norvane.Tests.Clients;

public class SellerStockTests : VisitTest
{
    private const int EveryRollSucceeds = 0;
    private const int EveryRollFails = 99;

    [Theory]
    [InlineData("scavBlood", 24, "blood_bag", 2)]
    [InlineData("scavBlood", 75, "blood_bag", 5)]
    [InlineData("lowerLevelChemist", 39, "caffeine_pill", 3)]
    [InlineData("lowerLevelChemist", 40, "salve", 2)]
    [InlineData("shadyPharma", 45, "pink_injector", 4)]
    [InlineData("waterSeller", 50, "water_ration", 3)]
    [InlineData("scavGeneral", 1, "nutrifruit", 1)]
    [InlineData("scavInspectable", 1, "nutrifruit", 5)]
    public void An_unlucky_seller_still_brings_what_the_day_promises(string seller, int day, string goods, int count)
    {
        Day = day;
        Store.isStampIntroduced = Store.isVisualInspectionIntroduced = Store.isInjectorIntroduced = false;
        LoadDice(EveryRollFails);

        LayOut(StoreClientListDict.CreateStoreClient(seller));

        Assert.Equal(count, OnOffer.Count(id => id == goods));
    }

    [Fact]
    public void Everything_that_can_be_brought_is_in_the_catalogue()
    {
        Day = 80;
        Game.Allow("front counter full");
        Store.isInjectorIntroduced = Store.isAugIntroduced = true;
        foreach (var upgrade in Store.networkUpgrade.Keys)
            Unlock(upgrade);
        for (var level = 1; level <= 3; level++)
            Store.ActivePermits.Add((TypeHelper.FIREARM, level));
        Func<StoreClient>[] sellers =
        [
            CreateInventor,
            CreateScavGeneral,
            CreateSupplier,
            CreateSecSurplusMerchant,
            CreateLowerLevelRareMerchant,
            CreateThief,
            CreateFoodThief,
            StoreClientListRev.CreateRevRaider,
            StoreClientListGun.CreateLLGunSeller,
            StoreClientListGun.CreateMercGunSeller,
            StoreClientListGun.CreateULGunSeller,
        ];
        Dice.Source = new LowestDice();

        // An identifier that no catalogue knows draws a warning, and a warning fails the test.
        foreach (var seller in sellers)
        {
            LayOut(seller());
            Assert.NotEmpty(OnOffer);
        }
        PlaceInventorInventory(isVisitingPlayerStore: false);
        PlaceInventorSpecialStock();
    }

    [Fact]
    public void The_weekly_supply_fits_on_the_counter()
    {
        Day = 7;
        LoadDice(EveryRollFails);
        LayOut(CreateSupplierIntro());
        Assert.Equal(
            [
                .. Enumerable.Repeat("bandage_item", 2),
                "cassette10d",
                "energy_credit",
                .. Enumerable.Repeat("flux_agent", 4),
                "kotton_fabric",
                "large_bottled_water",
                "module_extractor",
                .. Enumerable.Repeat("printer_plastic", 4),
            ],
            OnOffer.Order()
        );
    }

    [Fact]
    public void A_crate_is_filled_by_the_value_of_its_own_food()
    {
        Put(Goods(value: 500), Game.FrontCounter);
        var extras = new HashSet<int>();
        for (var visit = 0; visit < 20; visit++)
        {
            LayOut(CreateScavCrate());
            var food = StoreClientInstance.GoodsOnOffer().ToList();
            var extra = food[0].GetBaseValue() switch
            {
                <= 10 => 2,
                <= 16 => 1,
                _ => 0,
            };
            Assert.InRange(food.Count - extra, 5, 6);
            extras.Add(extra);
        }
        Assert.Contains(extras, extra => extra > 0);
    }

    [Fact]
    public void The_commissary_loses_only_what_the_food_thief_brought()
    {
        var shelf = new CommissaryItemData { identifier = "nutrifruit", StockCount = 30 };
        Store.commissaryData.commissaryItemDatas = [shelf];
        Game.Stock("nutrifruit", into: Game.FrontCounter);

        LayOut(CreateFoodThief());

        Assert.Equal(30 - OnOffer.Count(id => id == "nutrifruit"), shelf.StockCount);
    }

    [Fact]
    public void A_machine_bought_from_the_inventor_comes_with_its_manual()
    {
        Day = 12;
        Game.Allow("front counter full");
        Game.Meet(CreateInventor());
        var furnace = StoreClientInstance.GoodsOnOffer().First(item => item.IsID("furnace"));

        Game.Buy(furnace);

        Assert.True(GeneralHelper.IsItemOwned(furnace));
        Assert.Contains(furnace.FindAllChildItems(), item => item.IsID("postit") && item.IsGameItemType("DOCUMENT"));
    }

    [Fact]
    public void The_inventors_keys_reach_a_counter_that_his_stock_overflows()
    {
        Day = 26;
        foreach (var crate in (string[])["sec_box", "sec_box", "med_box", "eng_box", "eng_keycard", "blank_keycard"])
            Game.Stock(crate);
        // With every roll won, the counter is full long before the end of his list.
        LoadDice(EveryRollSucceeds);

        LayOut(CreateInventor());

        Assert.DoesNotContain("cigarette_guide", OnOffer);
        Assert.Equal(
            ["desequencer", "crypto_module_sec", "crypto_module_med", "blank_keycard", "blank_keycard"],
            OnOffer.Take(5)
        );
    }

    [Fact]
    public void The_inventor_keeps_what_his_full_counter_has_no_room_for()
    {
        Day = 12;
        LoadDice(EveryRollSucceeds);

        LayOut(CreateInventor());
        Game.Step(2);

        Assert.False(Game.FrontCounter.CanTakeAnything());
        Assert.Empty(Game.TakeComplaints());
    }

    // His machines covered the front counter from edge to edge, one good against the next, and which of them the pointer
    // was on could not be told from the picture. The rim keeps to the good's own cells, and not to its box: a module's
    // free corner holds a neighbour.
    [Theory]
    [InlineData(8, EveryRollSucceeds, 1920, 1080)]
    [InlineData(8, 50, 1280, 720)]
    [InlineData(12, EveryRollSucceeds, 1280, 720)]
    [InlineData(12, 50, 1920, 1080)]
    public void Each_of_the_inventors_goods_on_a_full_counter_is_rimmed_alone_when_pointed_at(
        int day,
        int roll,
        int width,
        int height
    )
    {
        Day = day;
        Game.Allow("front counter full");
        Game.Resize(width, height);
        LoadDice(roll);
        Game.Meet(CreateInventor());
        var goods = Game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        Assert.True(goods.Count > 12, $"only {goods.Count} goods were laid");

        foreach (var good in goods)
        {
            Game.Hover(good.background, seconds: 0.1f);
            Assert.Equal([good.identifier], goods.Where(other => other.IsPointedRimShown).Select(g => g.identifier));
            foreach (var part in good.PointedRimParts.Select(part => part.ScreenRect().Center))
                Assert.Same(good, RenderHandler.RaycastElement<GameItem>(part));
        }
        Game.Hover(Game.PointOn("Store fixtures/Bell"), seconds: 0.1f);
        Assert.DoesNotContain(goods, good => good.IsPointedRimShown);
    }

    // The morning paper, left on the counter beside a seller's goods, was rimmed as if it were one of them.
    [Fact]
    public void Only_the_clients_goods_on_the_front_counter_are_rimmed_when_pointed_at()
    {
        Day = 5;
        Store.AddDirectSellingItemToTable("newspaper", isOwend: true);
        Game.Meet(CreateScavGeneral());
        var laid = Game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        var paper = Assert.Single(laid, good => good.identifier == "newspaper");

        Game.Hover(paper.background, seconds: 0.1f);
        Assert.DoesNotContain(laid, good => good.IsPointedRimShown);
        var theirs = laid.First(good => good != paper);
        Game.Hover(theirs.background, seconds: 0.1f);
        Assert.True(theirs.IsPointedRimShown);
    }

    [Theory]
    [InlineData(0, 11, false)]
    [InlineData(0, 12, true)]
    [InlineData(1, 39, false)]
    [InlineData(1, 40, true)]
    public void Each_large_bay_is_offered_from_its_own_day(int owned, int day, bool offered)
    {
        Day = day;
        for (var bay = 0; bay < owned; bay++)
            Game.Stock("storage_bay_large");
        LayOut(CreateInventorStorage());
        Assert.Equal(offered, OnOffer.Contains("storage_bay_large"));
    }

    [Fact]
    public void A_gift_that_finds_the_counter_full_is_put_away_in_the_store()
    {
        Wares.ForSale.Lay("caffeine_pill", 100);
        Wares.Gifts.Lay("magnifier");
        Assert.Contains(Game.MainStock.childItems, item =>
            item.identifier == "magnifier" && GeneralHelper.IsItemOwned(item)
        );
    }

    [Fact]
    public void The_flexible_buyer_asks_for_what_the_stock_is_richest_in()
    {
        Put(Goods(value: 150, TypeHelper.FOOD));
        Put(Goods(value: 100, TypeHelper.MEDICAL));
        Put(Goods(value: 100, TypeHelper.MEDICAL));
        Put(Goods(value: 900, TypeHelper.WEAPON));

        var buyer = Game.Meet(CreateFlexiBuyer());

        Game.WaitUntil(() => buyer.clientBuyingTagList.Count > 0);
        Assert.Equal([TypeHelper.MEDICAL], buyer.clientBuyingTagList);
    }

    [Fact]
    public void News_that_is_paid_for_comes_true_even_if_it_is_not_heard_out()
    {
        var fresh = StoreClientListInformation.GetAvailableInformationIndices().Count;
        var dealer = Game.Meet(StoreClientListInformation.CreateShadyCustomer());
        Game.WaitUntil(() => dealer.isIntroduced);

        Game.PressDeal();
        Store.DismissCurrentClient();

        Assert.Equal(Game.StartingCash - 50, Game.Cash);
        Assert.Single(Game.FrontCounter.childItems, item => item.identifier == "slip");
        Assert.Equal(fresh - 1, StoreClientListInformation.GetAvailableInformationIndices().Count);
    }

    [Fact]
    public void Every_piece_of_news_quotes_the_days_in_every_wording()
    {
        foreach (var tell in StoreClientListInformation.informationList)
            for (var telling = 0; telling < 30; telling++)
            {
                var dealer = new StoreClient().With(tell);
                Assert.Matches(@"\b(1 day|[2-4] days)\b", dealer.acceptDealDialogueLastLine!.plainText);
            }
    }

    [Theory]
    [InlineData("scavGeneral", "RETIRED_FARMER")]
    [InlineData("pettyThief", "WINEMAKER")]
    public void A_sellers_luck_runs_the_same_whatever_the_store_has_unlocked(string seller, string upgrade)
    {
        var locked = DrawsToLayOut(seller);
        Unlock(upgrade);
        Assert.Equal(locked, DrawsToLayOut(seller));
    }

    [Fact]
    public void A_chemist_carrying_dust_thinks_again_before_choosing_his_goods()
    {
        var chemist = StoreClientListBarter.CreateLowerLevelChemistBarter(carryContraband: true);
        Store.currentClientInstance = StoreClientInstance.CreateClientInstance(chemist);

        // The first thought would be caffeine pills; the second is salve.
        Loot.ScriptedDice.Show(1, 0);
        chemist.barterOffer!.onInstance!();

        Assert.Equal(["salve"], Game.FrontCounter.childItems.Select(item => item.identifier));
    }

    [Fact]
    public void A_mercenary_who_fails_the_revolver_roll_sells_a_worn_heavy_pistol()
    {
        var mercenary = StoreClientListGun.CreateMercGunSeller();
        Store.currentClientInstance = StoreClientInstance.CreateClientInstance(mercenary);

        // The first number wears the gun down, the second keeps it from being a revolver.
        Loot.ScriptedDice.Show(0, 99);
        mercenary.mainDialogue.ExecuteEndAction();

        var gun = Assert.Single(Game.FrontCounter.childItems, item => item.IsGameItemType(TypeHelper.WEAPON));
        Assert.Equal("heavy_handmade_pistol", gun.identifier);
    }

    /// <summary>How many numbers the dice give while the seller lays out, with every roll lost.</summary>
    private int DrawsToLayOut(string seller)
    {
        var client = StoreClientListDict.CreateStoreClient(seller);
        var dice = new CountingDice();
        Dice.Source = dice;
        LayOut(client);
        return dice.Thrown;
    }

    private sealed class CountingDice() : Random(1)
    {
        public int Thrown { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Thrown++;
            return Math.Max(minValue, maxValue - 1);
        }
    }

    /// <summary>Wins every percent roll, whole or fractional.</summary>
    private sealed class LowestDice() : Random(1)
    {
        public override int Next(int minValue, int maxValue) =>
            (minValue, maxValue) == (0, 100) ? 0 : base.Next(minValue, maxValue);

        public override float NextSingle() => 0;

        public override double NextDouble() => 0;
    }
}

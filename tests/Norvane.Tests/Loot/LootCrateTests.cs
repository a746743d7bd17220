/*
 * Follows loot crates from spawning, through scanning and saving, to being opened with a keycard.
 * Luck is read from the store's health data both when a crate is spawned and when a key opens it,
 * so the tests set it before each of those moments. Extreme luck values take the place of scripted
 * dice: very low leaves only the guaranteed contents, very high makes every step come up.
 */
namespace Norvane.Tests.Loot;

public sealed class LootCrateTests : IDisposable
{
    private const int Jinxed = -100;

    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("loot_crate_evidence", 0)]
    [InlineData("loot_crate_medical", 2)]
    [InlineData("loot_crate_security", 1)]
    [InlineData("loot_crate_service", 2)]
    [InlineData("loot_crate_engineering", 2)]
    public void With_no_luck_at_all_a_crate_holds_only_what_it_always_does(string id, int count)
    {
        var crate = CrateAt(Jinxed, id);

        // The count is what remains when every chance step fails, so the evidence crate guarantees
        // nothing.
        Assert.Equal(count, GraphUtils.CountAll(crate.FindAllChildItems()));
        Assert.True(LockHelper.IsCurrentlyLocked(crate));
    }

    [Fact]
    public void A_crate_is_called_sealed_until_its_keycard_opens_it()
    {
        var crate = CrateAt(Jinxed, "loot_crate_medical");
        // The returned 0 is the number of items that found no room, so the crate is really in
        // stock before the key is used.
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, crate));
        Assert.Equal("Medical Crate (Sealed)", crate.GetDisplayName());

        game.Use(game.Stock("med_keycard"), on: crate);

        Assert.Equal(("Medical Crate", 15), (crate.GetDisplayName(), crate.unitValue));
    }

    [Fact]
    public void When_everything_comes_up_the_first_steps_get_the_room()
    {
        var contents = Contents(CrateAt(5000, "loot_crate_evidence"));

        // Space runs out before the steps do. What is added early gets in and what comes later is
        // left out, so reordering the steps changes the contents.
        Assert.Contains("current_converter", contents);
        Assert.DoesNotContain("nudka", contents);
    }

    /// <summary>
    /// Only the first row meets both conditions. In the second the crate was scanned, and in the
    /// third the luck is no better than at spawning.
    /// </summary>
    [Theory]
    [InlineData(300, false, true)]
    [InlineData(300, true, false)]
    [InlineData(Jinxed, false, false)]
    public void A_key_refills_the_crate_only_for_better_luck_and_only_unseen(int luck, bool scanned, bool refilled)
    {
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, CrateAt(Jinxed, "loot_crate_security")));
        game.Store.healthData.luck = luck;
        game.SaveAndReload();
        // Reloading builds new objects, so the crate must be looked up again. It goes by its plain
        // identifier sec_box, not by the id it was spawned with.
        var crate = game.MainStock.childItems.Single(item => item.identifier == "sec_box");
        var cell = Assert.Single(crate.FindAllChildItems());
        if (scanned)
            PreBuiltItemHelper.MarkCrateScanned(crate);

        game.Use(game.Stock("sec_keycard"), on: crate);

        Assert.False(LockHelper.IsCurrentlyLocked(crate));
        Assert.Equal(refilled, Contents(crate).Contains("tazer"));
        // A refill replaces the contents and does not add to them: the cell found before the key
        // was used is gone afterwards.
        Assert.Equal(!refilled, crate.FindAllChildItems().Contains(cell));
        Assert.DoesNotContain(crate.FindAllChildItems(), item => item.IsTag(LockHelper.ITEM_BEHIND_LOCK_TAG));
    }

    [Fact]
    public void A_scanned_medical_crate_opens_to_what_was_seen_with_a_real_injector_and_a_charged_cell()
    {
        var crate = CrateAt(0, "loot_crate_medical");
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, crate));

        game.Use(game.Stock("xray_scanner"), on: crate);
        var seen = Contents(crate);
        game.Press(Key.Escape);
        // Luck is raised after the scan, which would refill an unseen crate, so equal contents
        // show that the scan has settled them.
        game.Store.healthData.luck = 300;
        game.Use(game.Stock("med_keycard"), on: crate);

        Assert.False(LockHelper.IsCurrentlyLocked(crate));
        Assert.Equal(seen, Contents(crate));
        var genuine = ItemFeatureList.InjectorFeature(InjectorConditionType.Genuine, InjectorConditionType.Genuine);
        // The real condition is compared, not the claimed one, so an injector merely labelled
        // genuine would not pass.
        Assert.Contains(crate.FindAllChildItems(), item =>
            item.FindItemFeatureByCategory(genuine.category)?.realCondition?.identifier
            == genuine.realCondition?.identifier
        );
        var cell = crate.FindAllChildItems().Single(item => item.IsID("energy_credit"));
        Assert.InRange(PowerHelper.GetAvailableEnergyFromItem(cell), 25, 50);
    }

    private static List<string> Contents(GameItem crate) =>
        crate.FindAllChildItems().ConvertAll(item => item.identifier);

    private GameItem CrateAt(int luck, string id)
    {
        // Luck has to be set first, because spawning already rolls the contents.
        game.Store.healthData.luck = luck;
        return ItemSpawner.Spawn(id);
    }
}

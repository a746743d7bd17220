/*
 * Exposing a fake-authenticity feature halves the pack's value from 100 to 50 and removes its
 * luxury type, and the same check runs before and after a reload.
 */
namespace Norvane.Tests.Store;

public sealed class LabelTests : StoreTest
{
    [Fact]
    public void An_exposed_fake_pack_stays_counterfeit_through_a_save()
    {
        var pack = Game.Stock("packet_red_cigarette");
        var label = ItemFeatureList.CigaretteFakeAuthenticity();
        pack.AddItemFeature(label);
        Assert.Equal((100, true), (pack.GetCurrentValue(), pack.IsGameItemType("LUXURY_ITEM")));

        label.ExposeFeature(lowkey: true);
        AssertCounterfeit(pack);

        Game.SaveAndReload();
        // Looked up again by ID so that the check reads the reloaded stock; Single also fails if
        // the pack was lost or doubled.
        AssertCounterfeit(Game.MainStock.childItems.Single(item => item.IsID("packet_red_cigarette")));

        static void AssertCounterfeit(GameItem pack)
        {
            Assert.Equal((50, false), (pack.GetCurrentValue(), pack.IsGameItemType("LUXURY_ITEM")));
            Assert.EndsWith(" (Counterfeit)", pack.GetDisplayName());
            Assert.True(pack.IsConditionActive("counterfeitCigarette"));
        }
    }
}

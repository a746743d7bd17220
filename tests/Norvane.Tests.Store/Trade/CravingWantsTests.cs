namespace Norvane.Tests.Trade;

// A desperate addict asked aloud for "pills, dust, injector", and his tablet showed no "Wants" row at all.
public class CravingWantsTests : TradeTest
{
    [Theory]
    [InlineData("desperateAddict", "Starch grade or Junk grade")]
    [InlineData("upperLevelHedonist", "Starch grade, Junk grade or Cut product")]
    public void A_buyer_of_drugs_shows_what_he_wants_and_which_grades_he_refuses(string id, string refused)
    {
        Stocked(type: TypeHelper.SUBSTANCE);
        Stocked(type: TypeHelper.FOOD);
        Game.Serve(StoreClientListDict.CreateStoreClient(id));
        Game.HearOut();
        Game.OpenTablet();
        LetTabletLook();

        Game.AssertSees("Wants");
        Game.Hover(Game.Find("Substance"));
        Game.AssertSees(
            $"Buys goods marked Substance, and no chemist's product that tests as {refused}. Your stock holds 1 of them."
        );
    }
}

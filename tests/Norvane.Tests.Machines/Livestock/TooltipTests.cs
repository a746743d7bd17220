/*
 * Checks the words and colours a player reads about fish and rats. Each test sets an animal's tags
 * directly, without passing a night, and then looks for the matching phrases in its tooltip.
 */
using static Norvane.Livestock.HusbandryHelper;

namespace Norvane.Tests.Livestock;

public class TooltipTests : FishTest
{
    [Fact]
    public void A_fish_tells_its_trouble_and_its_prospects()
    {
        var ras = Ras(battery: null);
        var eel = Fish(ras, FishSpecies.ElectricEel, age: 3);
        // At this value the eel already counts as hungry, so the tooltip shows its trouble and
        // leaves out any growth rate.
        eel.SetTag(AquacultureHelper.FISH_HUNGER_TAG, 524f);

        var text = Tooltip(eel);

        Assert.Contains("[Suffocating]", text);
        Assert.Contains("[Hungry]", text);
        Assert.Contains("Makes 1 power a night", text);
        Assert.Contains("Next stage in 2 fed days", text);
        Assert.Contains("Diet: meat, and its tank mates", text);
        Assert.DoesNotContain("Growing at", text);
        // Roe lying in the inventory is outside any tank, and must not be reported as suffocating.
        Assert.DoesNotContain(
            "[Suffocating]",
            Tooltip(Put((GameItemElement)ItemSpawner.Spawn("tilapia_roe"), Entry.invElement))
        );
    }

    [Fact]
    public void A_rat_shows_its_health_fertility_and_states()
    {
        var rat = (GameItemElement)DirectoryMaster.Item("rat", isOwned: true);
        InitRatItem(rat, FEMALE);
        GeneticHelper.SetToDefault(rat, AnimalSpecies.Rat);
        rat.SetTag(ANIMAL_AGE_TAG, 5).SetTag(ANIMAL_HEALTH_TAG, 20f);
        rat.Tagged(ANIMAL_DISEASED_TAG, ANIMAL_PRION_TAG);
        Put(rat, Entry.invElement);

        var text = Tooltip(rat);

        Assert.Contains("(20/100)", text);
        Assert.Contains("Fertility: 50%", text);
        Assert.Contains("[Sick] [Prion disease] [Ready to breed]", text);
        // Green marks a change for the better, not merely a higher number: growth of 1.06 against
        // 1 is good, while hunger of 70 against 65 is bad.
        Assert.Equal(ColorPalette.Green, GetStatCompareColor("ANIMAL_GROWTH_RATE_TAG", 1.06f, 1));
        Assert.Equal(ColorPalette.LightRed, GetStatCompareColor("ANIMAL_HUNGER_RATE_TAG", 70, 65));
    }
}

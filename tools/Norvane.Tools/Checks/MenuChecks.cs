/*
 * Checks the texts and the icon of each starting perk, then calls the four text getters of each
 * vanilla scenario.
 */
namespace Norvane.Tools;

public static class MenuChecks
{
    [Check("starts and perks")]
    private static void StartsAndPerks(ContentCheck check)
    {
        foreach (var perk in StartingPerkList.AllPerkDefinitions())
        {
            check.Text("PerkTable", $"perk_{perk.id}_name", wantedBy: perk.id, arguments: 0);
            // The count comes from the perk itself, so a perk that hands over two arguments has
            // its text checked for two.
            check.Text(
                "PerkTable",
                perk.GetDescriptionKey(),
                wantedBy: perk.id,
                arguments: perk.GetDescriptionArguments().Length
            );
            check.Sprite(StartingPerkIconLoader.Sheet, perk.id, wantedBy: perk.id);
        }

        foreach (var start in StartingScenario.Vanilla())
            check.Try($"scenario {start.id}", () =>
                _ = (start.GetTitle(), start.GetDescription(), start.GetTag(), start.GetStartWith())
            );
    }
}

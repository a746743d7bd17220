/*
 * Checks the title and info text of each bargain type, then the replies held in the bargain
 * panel's line pools.
 */
namespace Norvane.Tools;

static class TradeChecks
{
    [Check("bargains")]
    static void Bargains(ContentCheck check)
    {
        foreach (var title in Enum.GetValues<BargainType>().Select(BargainUIManager.TitleKey))
        {
            check.Text("UI", title, "the bargain panel");
            check.Text("UI", title + "_info", "the bargain panel");
        }

        // Pools are found by name, so a public static field ending in "Lines" must be a
        // List<string>, or the cast below throws.
        var pools = typeof(BargainUIManager).GetFields().Where(field => field.IsStatic && field.Name.EndsWith("Lines"));
        foreach (var pool in pools)
        foreach (var reply in (List<string>)pool.GetValue(null)!)
            check.Text("Dialogue", reply, pool.Name);
    }
}

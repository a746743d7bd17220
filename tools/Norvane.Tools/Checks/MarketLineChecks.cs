namespace Norvane.Tools;

/// <summary>Lines that the dice or the market pick among, which one visit does not come by.</summary>
internal static class MarketLineChecks
{
    private static readonly Type[] Catalogues =
    [
        typeof(StoreClientListTierSubstance),
        typeof(StoreClientListTierWeapon),
        typeof(StoreClientListSpec),
        typeof(StoreClientListAppraisal),
        typeof(StoreClientListGun),
    ];

    [Check("drawn lines")]
    private static void DrawnLines(ContentCheck check)
    {
        foreach (var field in Catalogues.SelectMany(catalogue => catalogue.GetFields()))
        {
            // Bare keys are kept for the lines that quote a budget or an item.
            var (keys, arguments) = field.GetValue(null) switch
            {
                LocalizedLines lines => (Enumerable.Range(0, lines.Count).Select(lines.KeyAt), 0),
                string[] bareKeys => (bareKeys, 1),
                _ => ([], 0),
            };
            foreach (var key in keys)
                check.Text("Dialogue", key, field.Name, arguments);
        }
    }
}

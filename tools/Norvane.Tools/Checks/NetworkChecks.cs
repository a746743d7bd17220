/*
 * Checks the texts and icon of each network upgrade, then the tooltips of those store services
 * that have one.
 */
namespace Norvane.Tools;

internal static class NetworkChecks
{
    [Check("network")]
    private static void Upgrades(ContentCheck check)
    {
        const string Table = "NetworkUpgrade";
        foreach (var upgrade in NetworkUpgradeList.CreateAll())
        {
            string wantedBy = $"upgrade {upgrade.id}";
            check.Text(Table, $"network_{upgrade.id}_title", wantedBy);
            check.Try(wantedBy, () => _ = (upgrade.GetLocalizedDescription(), upgrade.GetLocalizedSubtitle()));
            // An upgrade without an icon key is drawn under its own id.
            check.Sprite("Ui/upgrades", upgrade.iconKey ?? upgrade.id, wantedBy);
            // Only a repeatable upgrade is held to have this text; the others may lack it.
            if (upgrade.isRepeatable)
                check.Text(Table, $"network_{upgrade.id}_already_bought", wantedBy);
        }

        foreach (var service in StoreService.InitService().Where(service => service.tooltip is not null))
            check.Text("UI", service.tooltip!, $"service {service.id}");
    }
}

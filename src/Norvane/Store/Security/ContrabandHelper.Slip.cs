using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// The inspection, and the paper it leaves behind.
public static partial class ContrabandHelper
{
    public const int INSPECTION_SLIP_LISTED_ITEMS = 3;

    /// <summary>Searches the store and deals with what is found. The inspector must stand at the counter.</summary>
    /// <param name="personality">0 for a routine inspector, 1 for a shady one, 2 for a lazy one.</param>
    /// <param name="fromShowcase">The officer came about something in plain sight, so there is no praise to earn.</param>
    public static void StartInspection(int personality, bool fromShowcase)
    {
        var inspector = Store.CurrentClient ?? throw new InvalidOperationException("No inspector is at the counter.");
        new Inspection(inspector, personality, fromShowcase).Run();
    }

    public static string? BuildInspectionSlipBody(IReadOnlyList<GameItem> seized, int finePaid)
    {
        if (seized.Count == 0)
            return null;

        var goods = NameTheDearest(seized);
        var body =
            seized.Count == 1
                ? GetLocalizedMechanicOrDefault(
                    "mech_inspection_slip_confiscated_one",
                    "1 item confiscated: {0}.",
                    goods
                )
                : GetLocalizedMechanicOrDefault(
                    "mech_inspection_slip_confiscated_many",
                    "{0} items confiscated: {1}.",
                    seized.Count,
                    goods
                );
        if (finePaid > 0)
            body += " " + GetLocalizedMechanic("mech_report_fine", finePaid).Trim();
        return body + "\n\n" + GetLocalizedMechanic("mech_report_rep_decreased");
    }

    public static void LeaveInspectionSlip(string body)
    {
        var slip = DirectoryMaster
            .Item("sec_slip", isOwned: true)
            .SetTag("title", GetLocalizedMechanicOrDefault("mech_inspection_slip_title", "Inspection Report"))
            .SetTag("body", body);
        Store.AddDirectSellingItemToTable(slip, isOwend: true);
    }

    private static string NameTheDearest(IReadOnlyList<GameItem> seized)
    {
        var lines = seized
            .OrderByDescending(item => item.GetNegociatedValue())
            .Take(INSPECTION_SLIP_LISTED_ITEMS)
            .Select(item =>
                GetLocalizedMechanicOrDefault(
                    "mech_inspection_slip_seized_line",
                    "{0} ({1} Credits)",
                    item.name,
                    (int)item.GetNegociatedValue()
                )
            );
        var named = string.Join(GetLocalizedMechanicOrDefault("mech_inspection_slip_separator", ", "), lines);
        var others = seized.Count - INSPECTION_SLIP_LISTED_ITEMS;
        return others > 0
            ? GetLocalizedMechanicOrDefault("mech_inspection_slip_and_more", "{0} and {1} more", named, others)
            : named;
    }
}

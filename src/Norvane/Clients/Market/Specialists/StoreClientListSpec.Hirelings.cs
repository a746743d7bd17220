/*
 * Builds the visits of a hired hand, before an expedition and after it. Both pass their lines
 * through one builder, which stores the hireling on the client and uses its id to place and remove
 * the equipment.
 */
using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

public static partial class StoreClientListSpec
{
    public static StoreClient CreateHirelingClient(Hireling hireling) =>
        Hired("hireling", hireling, Script.Numbered("dialog_hireling_ready_", 2))
            .ComingFor(ClientIntent.EXPEDITION)
            .Complete();

    public static StoreClient CreateHirelingClientReturn(Hireling hireling)
    {
        var report = Script
            .Client("dialog_hireling_return_1")
            .Then(hireling.IsInjured() ? "dialog_hireling_return_injured" : "dialog_hireling_return_healthy");
        // The result of Doing is dropped, so this relies on it changing the dialogue already given
        // to Hired. There the equipment action was attached first; reporting the return comes
        // after it.
        return Hired("hireling_return", hireling, report)
            .With(_ => report.Doing(hireling.OnExpeditionReported))
            .Complete();
    }

    /// <summary>Sets the equipment box down after these lines, and takes it along on leaving.</summary>
    private static StoreClient Hired(string identifier, Hireling hireling, Dialogue lines) =>
        Known(identifier, hireling.displayName, hireling.spriteId)
            .Unshootable()
            .With(client => client.hirelingData = hireling)
            .With(client => client.OnDismiss += () => ExpeditionHelper.RemoveHirelingEquipmentFromStore(hireling.id))
            .Saying(lines.Doing(() => ExpeditionHelper.SetHirelingEquipmentOnCounter(hireling.id)));
}

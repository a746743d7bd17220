/*
 * Ties one of the store's services, found by its id, to a title, a toggle and a cost label. Init
 * fills the row and settles whether the service is in use; OnToggled hands the toggle's value to
 * EndOfDayUIManager, which stores it on the service and adds up the total again.
 */
namespace Norvane.Counter;

/// <summary>A service's row for a list that is laid out beforehand. The bedtime tablet builds its own rows.</summary>
public sealed class ServiceElement(Label title, Toggle toggle, Label cost) : Component
{
    public string serviceID = "";

    private StoreService? Service => PlayerStore.Instance.storeService.FindLast(service => service.id == serviceID);

    public static string TitleOf(StoreService service) =>
        service.currentCooldown == 0
            ? service.displayName
            : LocHelper.GetLocalizedMechanic("mech_service_cooldown", service.displayName, service.currentCooldown);

    public void Init(string id)
    {
        serviceID = id;
        if (Service is not { } service)
        {
            Debug.Log("A ServiceElement contain a serviceID that's invalid");
            return;
        }
        Node.SetActive(service.unlocked);
        if (!service.unlocked)
            return;

        var isResting = service.currentCooldown != 0;
        // A resting service is forced off and a mandatory one on; any other keeps the tick it had.
        service.isUsing = !isResting && (service.isUsing || service.isMandatory);
        toggle.Interactable = !isResting && !service.isMandatory;
        toggle.SetSilently(service.isUsing);
        cost.Text = LocHelper.GetLocalizedMechanic("mech_service_cost", service.cost);
        title.Text = TitleOf(service);
        // The line above may just have switched this service off, so the tablet's total has to be
        // counted again.
        if (isResting)
            EndOfDayUIManager.Instance.RefreshUI();
        else if (service.tooltip is { Length: > 0 } tooltip)
            title.Text += StorePanels.InfoMark(tooltip);
    }

    public void OnToggled()
    {
        if (Service is { } service)
            EndOfDayUIManager.Instance.OnToggled(service, toggle.Value);
    }
}

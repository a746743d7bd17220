namespace Norvane.Counter;

/// <summary>How many are still waiting today. It is dark outside opening hours.</summary>
public sealed class StoreClientCounter(Label text) : TooltipInterface
{
    static int Waiting => PlayerStore.Instance.GetClientInQueueCount();

    public override bool IsTooltipEnabled() => PlayerStore.Instance.storeState == PlayerStore.StoreState.OPEN;

    // On rent day the landlord stood near the back of ten, and the keeper, who could not close before he came, could not
    // tell how far off he was: the rings that bring in whoever must be seen are counted, and they are named, as under
    // the shutter.
    public override string GetTooltip()
    {
        var queue = PlayerStore.Instance.storeClientManager.clientStack;
        var ahead = queue.FindIndex(client => !client.dismissable);
        var last = queue.FindLastIndex(client => !client.dismissable) + 1;
        var mustSee = queue
            .Where(client => !client.dismissable)
            .Select(client => LocHelper.NameInSentence(client.displayName))
            .ToList();
        var named = StoreShutterButton.NamedTogether(mustSee);
        return ahead < 0 ? LocHelper.GetLocalizedUI("inte_client_counter", Waiting)
            : Waiting == 1 ? LocHelper.GetLocalizedUI("inte_client_counter_must_see_alone", named)
            : LocHelper.GetLocalizedUI("inte_client_counter_must_see", Waiting, mustSee.Count, ahead + 1, named, last);
    }

    protected override void Update() => text.Text = IsTooltipEnabled() ? Waiting.ToString() : "";

    protected override void OnDisable() => text.Text = "";
}

namespace Norvane.Counter;

/// <summary>How many are still waiting today. It is dark outside opening hours.</summary>
public sealed class StoreClientCounter(Label text) : TooltipInterface
{
    static int Waiting => PlayerStore.Instance.GetClientInQueueCount();

    public override bool IsTooltipEnabled() => PlayerStore.Instance.storeState == PlayerStore.StoreState.OPEN;

    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_client_counter", Waiting);

    protected override void Update() => text.Text = IsTooltipEnabled() ? Waiting.ToString() : "";

    protected override void OnDisable() => text.Text = "";
}

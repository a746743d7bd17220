namespace Norvane.Days;

/// <summary>The newspaper on the desk.</summary>
public sealed class NewsPaper : StoreFixture, IDoubleClickable
{
    public override string GetTooltip() => "Read the local newspaper";

    public override void OnClick() => NewsUIManager.Instance.ToggleUI();

    // Each click opens or shuts the paper, so the second click of a double-click shut what the first had opened; the
    // double-click opens a thing, as it does an item.
    public void OnDoubleClick()
    {
        if (!NewsUIManager.Instance.page.ActiveSelf)
            NewsUIManager.Instance.ToggleUI();
    }

    // For a keeper who takes no paper, this is only an old copy.
    protected override void Update() => Node.Get<Collider>()!.Enabled = !StartingPerk.IsUnsubscribed();
}

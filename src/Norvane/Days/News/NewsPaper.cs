namespace Norvane.Days;

/// <summary>The newspaper on the desk.</summary>
public sealed class NewsPaper : StoreFixture
{
    public override string GetTooltip() => "Read the local newspaper";

    public override void OnClick() => NewsUIManager.Instance.ToggleUI();

    // For a keeper who takes no paper, this is only an old copy.
    protected override void Update() => Node.Get<Collider>()!.Enabled = !StartingPerk.IsUnsubscribed();
}

namespace Norvane.Store;

public sealed partial class PlayerStore
{
    public bool IsCurrentClientAcceptMarkup() => false;

    public bool IsEligibleForRepo(GameItem item) => false;

    public void OnWeightedAreaChanged() { }
}

namespace Norvane.Store;

public sealed partial class PlayerStore
{
    public bool IsCurrentClientAcceptMarkup() => false;
}

namespace Norvane.Trade;

public partial class NegociationUIManager : SceneService<NegociationUIManager>
{
    public void RefreshUI() { }
}

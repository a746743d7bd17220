/*
 * Passes an item's value through bargaining unchanged and reports neither coercion nor threats.
 */
namespace Norvane.Trade;

public partial class BargainUIManager : SceneService<BargainUIManager>
{
    public static int GetPreBargainValue(GameItem item, int value) => value;

    public bool IsCurrentClientCoerced() => false;

    public bool ThreatenOffered => false;
}

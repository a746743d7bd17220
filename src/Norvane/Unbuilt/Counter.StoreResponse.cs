/*
 * A titled set of item choices, each with an optional action.
 */
namespace Norvane.Counter;

public partial class StoreResponse
{
    public string title = "";

    public bool closable;

    public List<(GameItem item, Action? action)> choices = [];

    public static void ShowAfterhourResponse() { }
}

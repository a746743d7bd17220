/*
 * Component describing a store window by identifier, paper style and zoom support.
 */
namespace Norvane.Counter;

public partial class StoreUI : Component
{
    public bool isPaperUI;

    public string identifier = "";
    public bool zoomable;
}

/*
 * Component that holds the panel's back button, which may be null.
 */
namespace Norvane.Menu;

public partial class NewGamePanelFrame : Component
{
    public Button? backButton;
}

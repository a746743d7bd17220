namespace Norvane.Menu;

public partial class NewGameSpecializationFrame : Component
{
    public Sprite[] icons = [];
}

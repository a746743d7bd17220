namespace Norvane.Space;

public partial class TurnManager
{
    public void NextTurn() { }
}

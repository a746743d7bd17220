namespace Norvane.Space;

public partial class TurnManager
{
    public void NextTurn() { }
}

public partial class TurnManager
{
    public void NextNTurns(int turns) { }
}

namespace Norvane.Space;

public partial class TurnManager
{
    public bool isProcessingTurn;

    public void NextTurn() { }
}

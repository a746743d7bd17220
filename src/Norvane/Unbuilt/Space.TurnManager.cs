/*
 * Offers single and multiple turn calls, neither of which touches the isProcessingTurn flag.
 */
namespace Norvane.Space;

public partial class TurnManager
{
    public bool isProcessingTurn;

    public void NextTurn() { }
}

public partial class TurnManager
{
    public void NextNTurns(int turns) { }
}

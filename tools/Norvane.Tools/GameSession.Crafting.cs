namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Opens a table's list of recipes with its button, and picks the one whose name begins so.</summary>
    public void ChooseRecipe(string button, string name)
    {
        Click(button);
        var choices = OverlayHandler.current.Choices;
        Click(PictureOf(choices.First(choice => choice.name.StartsWith(name, StringComparison.Ordinal))));
    }
}

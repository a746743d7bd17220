/*
 * Builds the reading screens on one node, PaperUIManager first, because the panels of the other
 * four are then added to its paperUIGroup, after those its own constructor put there.
 */
namespace Norvane.Paper;

/// <summary>Gives the store everything that is held up to read.</summary>
public static class PaperScreens
{
    public static void Build()
    {
        var screens = new Node("Paper screens");
        var papers = screens.Add(new PaperUIManager(screens));
        papers.paperUIGroup.AddRange(
            screens.Add(new MultiPageUIManager()).panel,
            screens.Add(new LogUIManager(screens)).UIPanel,
            screens.Add(new HandnoteUIManager()).panel,
            screens.Add(new RepublicLogoUIManager()).panel
        );
    }
}

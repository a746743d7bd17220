/*
 * Builds the sheet of posters and passes an arrest on to the posters it concerns. The constructor
 * lays out a titled paper with a grid of three columns and fills it with wanted1 to wanted9.
 * Posters enter and leave wantedElements through RegisterElement and UnregisterElement, and
 * OnArrested searches that list by identifier.
 */
namespace Norvane.Counter;

/// <summary>Security's sheet of wanted faces.</summary>
public sealed class WantedUIManager : SceneService<WantedUIManager>
{
    public const int PosterCount = 9;

    /// <summary>To the left of the hatch: it is there to be held up against a face, with the security button in reach.</summary>
    public static readonly Vector2 Home = new(-520, 0);

    public readonly List<WantedElement> wantedElements = [];
    public readonly Node panel;

    public WantedUIManager()
    {
        // The handler reads the panel field when it runs, not when it is made, so it can be handed
        // over before the field is set below.
        var paper = StorePanels.Paper("Wanted posters", "wanted_paper", width: 720, onClose: () =>
            panel!.SetActive(false)
        );
        paper.Title.Localized("UI", "ui_wanted_title").Color = StorePanels.RedInk;
        panel = paper.Panel;

        panel.AnchoredPosition = Home;
        var grid = new Node("Posters", panel);
        grid.Add(
            new GridLayout
            {
                CellSize = WantedElement.Size,
                Spacing = new Vector2(12),
                Columns = 3,
            }
        );
        for (var number = 1; number <= PosterCount; number++)
            WantedElement.Create(grid, $"wanted{number}");
        panel.AddPrint(Theme.SmallText, Alignment.MiddleCenter).Localized("UI", "ui_wanted_footer");
    }

    public void RegisterElement(WantedElement element) => wantedElements.Add(element);

    public void UnregisterElement(WantedElement element) => wantedElements.Remove(element);

    public void OnArrested(string id)
    {
        // An id without a poster matches nothing and passes silently. The posters merely start a
        // timer here, so the list does not change under the loop.
        foreach (var poster in wantedElements.Where(poster => poster.identifier == id))
            poster.OnArrested();
    }
}

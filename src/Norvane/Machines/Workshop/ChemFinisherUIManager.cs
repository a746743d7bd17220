/*
 * Opens a window that lists the chem recipes and writes the player's choice onto the machine it
 * was opened for. OpenUI remembers the machine and has ChemFinishElement.Build add one row for
 * each recipe. A click runs the row's OnButtonClick, which hands its identifier to
 * OnChemRecipeSelected, and that sets a tag on currentItem. Closing the window forgets the
 * machine.
 */
using System.Globalization;

namespace Norvane.Machines;

/// <summary>The finisher's list of products, from which the player picks what the machine is to press.</summary>
public sealed class ChemFinisherUIManager : SceneService<ChemFinisherUIManager>
{
    public const string WINDOW_ID = "chem_finisher_recipes";

    private const float WindowWidth = 720;
    /// <summary>
    /// The three fixed columns take 240 + 150 + 130 = 520 of the window's 720, which leaves 200 for
    /// the gaps and the button.
    /// </summary>
    internal const float NameWidth = 240;
    internal const float VolumeWidth = 150;
    internal const float DryWidth = 130;
    private const float ListHeight = 340;

    /// <summary>
    /// The rows of the list opened last; closing the window leaves them here until the next OpenUI.
    /// </summary>
    private readonly List<ChemFinishElement> rows = [];

    public GameItem? currentItem { get; private set; }

    /// <summary>The open list, which the store's close-all looks for.</summary>
    public Node? UIPanel => CustomUIManager.InstanceOrNull?.GetWindow(WINDOW_ID)?.Rect;

    public IReadOnlyList<ChemFinishElement> Rows => rows;

    public static ChemFinisherUIManager Create() =>
        new Node(nameof(ChemFinisherUIManager)).Add(new ChemFinisherUIManager());

    public void OpenUI(GameItem chemFinisherMachine)
    {
        // Without the UI kit nothing changes, not even currentItem.
        if (CustomUIManager.InstanceOrNull is not { } kit)
            return;
        currentItem = chemFinisherMachine;
        rows.Clear();
        var builder = kit.CreateWindow(
                WINDOW_ID,
                LocHelper.GetLocalizedMechanic("mech_chem_finisher_recipes_title"),
                CustomUIManager.LAYER_PAPER
            )
            .SetSize(WindowWidth, ListHeight + 80)
            .SetDraggable(true)
            .SetCloseOnEscape()
            .OnClose(() => currentItem = null)
            .BeginScroll(ListHeight);
        // Each row begins and ends itself inside the scroll area; the End after the loop closes
        // the scroll area.
        foreach (var recipe in ChemFinisherRecipe.chemFinisherRecipes)
            rows.Add(ChemFinishElement.Build(builder, recipe, this));
        builder.End().Center().Show();
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
    }

    public void HideUI()
    {
        CustomUIManager.InstanceOrNull?.CloseWindow(WINDOW_ID);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
    }

    /// <summary>The list stays open; the machine's labels follow within a second.</summary>
    public void OnChemRecipeSelected(string identifier)
    {
        Debug.Log("Selected Chem Recipe: " + identifier);
        // With no current machine, as after the window has closed, the choice is logged and goes
        // nowhere.
        currentItem?.SetTag(MachineChemFinisher.SELECTED_CHEM_ID_TAG, identifier);
    }
}

/// <summary>One product in the finisher's list: its name, what it takes, and a button to choose it.</summary>
public sealed class ChemFinishElement
{
    public string identifier = "";
    public CustomUIElement? displayText;
    public CustomUIElement? volumeText;
    public CustomUIElement? dryText;
    private ChemFinisherUIManager? screen;

    public static ChemFinishElement Build(CustomUIBuilder list, ChemFinisherRecipe recipe, ChemFinisherUIManager screen)
    {
        var row = new ChemFinishElement { identifier = recipe.identifier, screen = screen };
        // A volume of 1500 gives 1.50. Dividing by a float keeps the fraction, and the invariant
        // culture keeps the decimal point in every language.
        var volume = (recipe.requiredVolume / 1000f).ToString("F2", CultureInfo.InvariantCulture);
        list.BeginRow(8, Alignment.MiddleLeft);
        row.displayText = list.AddLabel(recipe.displayName).Last?.SetFixedWidth(ChemFinisherUIManager.NameWidth);
        row.volumeText = list.AddLabel(LocHelper.GetLocalizedMechanic("mech_chem_required_volume", volume))
            .Last?.SetFixedWidth(ChemFinisherUIManager.VolumeWidth);
        // An empty label is added all the same, so that the column keeps its width in rows without
        // the notice.
        row.dryText = list.AddLabel(recipe.isRequireDry ? LocHelper.GetLocalizedMechanic("mech_chem_no_wet") : "")
            .Last?.SetFixedWidth(ChemFinisherUIManager.DryWidth);
        list.AddFlexibleSpace();
        list.AddButton(
            LocHelper.GetLocalizedMechanic("mech_chem_finisher_btn_choose"),
            row.OnButtonClick,
            "choose_" + recipe.identifier
        );
        list.End();
        return row;
    }

    /// <summary>
    /// Does nothing on a row that was not made by Build, as screen is then null.
    /// </summary>
    public void OnButtonClick() => screen?.OnChemRecipeSelected(identifier);
}

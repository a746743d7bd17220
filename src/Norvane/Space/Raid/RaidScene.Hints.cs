namespace Norvane.Space;

// While nobody of the crew is chosen, the inventory and ability panels show faintly what they will hold, as an
// empty slot of the store shows what belongs in it.
public partial class RaidScene
{
    const string HintSheet = "Backgrounds/raid_panels";

    internal readonly SpritePixelElement kitHint = new(RenderHandler.LoadFromAtlas(HintSheet, "no_one_chosen"));
    internal readonly SpritePixelElement abilityHint = new(RenderHandler.LoadFromAtlas(HintSheet, "no_abilities"));

    void ShowHints()
    {
        var shown = currentCharacter is null && selectionInventoryWindow.IsVisible();
        Hint(kitHint, selectionInventoryWindow, shown);
        Hint(abilityHint, selectionAbilityWindow, shown);
    }

    static void Hint(SpritePixelElement hint, PixelWindow panel, bool shown)
    {
        if (!shown)
        {
            hint.Hide();
            return;
        }
        hint.Validate();
        hint.handler.SetParent(panel.handler);
        var (width, height) = panel.Size();
        hint.handler.MoveTo((width - hint.widthPixels) / 2, -(height - hint.heightPixels + panel.titleHeight) / 2);
        hint.Show();
    }
}

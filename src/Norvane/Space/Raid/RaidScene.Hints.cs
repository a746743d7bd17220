namespace Norvane.Space;

// While nobody of the crew is chosen, the inventory and ability panels show faintly what they will hold, as an
// empty slot of the store shows what belongs in it.
public partial class RaidScene
{
    const string HintSheet = "Backgrounds/raid_panels";

    internal readonly SpritePixelElement kitHint = new(RenderHandler.LoadFromAtlas(HintSheet, "no_one_chosen"));
    internal readonly SpritePixelElement abilityHint = new(RenderHandler.LoadFromAtlas(HintSheet, "no_abilities"));

    /// <summary>What the kit's plate says in words, along the band left for them at its foot.</summary>
    // The pictogram alone was taken for a card lying over the strip, with nothing to say what it was for.
    public const string KitHintWords = "Click one of the crew, and what they carry comes up here.";

    // The band at the plate's foot, in the plate's own pixels.
    const int WordsLeft = 14;
    const int WordsTop = 106;
    const int WordsHeight = 18;

    TreeNodeRender? kitHintWords;

    void PrintTheKitHint()
    {
        if (kitHintWords is not null)
            return;
        kitHintWords = kitHint.handler.AddText();
        var words = kitHintWords.text;
        (words.Text, words.Wrap, words.Alignment, words.RaycastTarget) = (
            KitHintWords,
            false,
            Alignment.MiddleCenter,
            false
        );
        (words.FontSize, words.AutoSize, words.MinFontSize) = (
            TreeNodeRender.TextSize,
            true,
            TreeNodeRender.TextSize * 0.7f
        );
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.LightGray);
        kitHintWords.MoveTo(WordsLeft, -WordsTop).Resize(kitHint.widthPixels - 2 * WordsLeft, WordsHeight);
    }

    void ShowHints()
    {
        var shown = currentCharacter is null && selectionInventoryWindow.IsVisible();
        PrintTheKitHint();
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

/*
 * Builds the scratch card panel once and reuses it for whichever card OpenUI is given. OpenUI
 * loads that card's symbols and scratch marks into the shared ScratchInput fields,
 * OnScratchComplete writes a finished field back to the card, and CloseUI lets go of it. These
 * steps are tied together by currentActiveScratcherItem: marks reach a card only while it is set.
 */
namespace Norvane.Behaviours;

/// <summary>A scratch card, held up close. Its back has the prizes.</summary>
public sealed class ScratcherUIManager : SceneService<ScratcherUIManager>
{
    public const string Art = "Paper/scratch_card";

    /// <summary>Canvas units to a pixel of the card.</summary>
    internal const float Scale = 3;

    private const float FieldPitch = 62;
    private const float FieldDrop = 14;

    public readonly Node ui;
    public readonly Node back;
    public readonly List<ScratchInput> scratchInputs;

    private ScratcherUIManager()
    {
        var front = SpriteSheets.Get(Art, "front");
        ui = StorePanels
            .Plate("Scratch card", identifier: "", front, front.Size * Scale, new Vector2(0, 150))
            .CatchPointer();
        // Slot 2 sits in the middle of the row. Slot 3 lands (3 - 2) * 62 * 3 = 186 canvas units
        // to its right, and each field has a vertical offset of -14 * 3 = -42.
        scratchInputs =
        [
            .. ScratcherHelper.Positions.Select(slot =>
                ScratchInput.Create(ui, slot, new Vector2((slot - 2) * FieldPitch, -FieldDrop) * Scale)
            ),
        ];
        back = ui.AddPlate("back", SpriteSheets.Get(Art, "back"))
            .Node.Pin(Anchor.Center, Vector2.Zero, front.Size * Scale);
        ui.AddCloseButton(Skin.Game, CloseUI).Node.Pin(Anchor.TopRight, new Vector2(-15));
        ui.AddTextButton("ui_scratcher_turn", OnTurnButtonClicked)
            .Node.Pin(Anchor.Bottom, new Vector2(0, -54), new Vector2(200, 48));
    }

    public GameItem? currentActiveScratcherItem { get; private set; }

    public static ScratcherUIManager Create() => new Node(nameof(ScratcherUIManager)).Add(new ScratcherUIManager());

    public void OpenUI(GameItem card)
    {
        StorePanels.Show(ui);
        currentActiveScratcherItem = card;
        AudioManager.Instance.Play(AudioHelper.EFFECT_PAPER_PICKUP);
        LotteryHelper.UpdateScratchRadius();
        // Has to come before the loop, which reads the symbols: a later reroll could leave
        // outdated pictures on show.
        ScratcherHelper.TryRerollForBetterLuck(card);

        // A field that was only partly rubbed is covered again.
        foreach (var input in scratchInputs)
        {
            // The fields still hold the previous card's state, so the reset comes first and the
            // reveal last; the other order would undo the reveal.
            input.ResetScratch();
            input.SetTexture(SpriteSheets.Get(Art, "symbol" + ScratcherHelper.GetSymbol(card, input.slot)));
            if (ScratcherHelper.IsScratched(card, input.slot))
                input.RevealAll();
        }
        ShowBack(false);
    }

    public void CloseUI()
    {
        ui.SetActive(false);
        AudioManager.Instance.Play(AudioHelper.EFFECT_PAPER_DROP);
        currentActiveScratcherItem = null;
    }

    public void OnTurnButtonClicked()
    {
        ShowBack(!back.ActiveSelf);
        AudioManager.Instance.Play(AudioHelper.EFFECT_PAPER_DROP);
    }

    /// <summary>
    /// A field that completes after CloseUI has cleared the card is ignored.
    /// </summary>
    public void OnScratchComplete(int slot)
    {
        if (currentActiveScratcherItem is { } card)
            ScratcherHelper.MarkSymbolScratched(card, slot);
    }

    /// <summary>The card may be sold, thrown away or cashed while it is on show.</summary>
    protected override void Update()
    {
        if (ui.ActiveSelf && currentActiveScratcherItem is GameItemElement card && card.IsDestroyed())
            CloseUI();
    }

    private void ShowBack(bool isShown)
    {
        back.SetActive(isShown);
        // The fields belong to the front, so they show only while the back is hidden.
        scratchInputs.ForEach(input => input.Node.SetActive(!isShown));
    }
}

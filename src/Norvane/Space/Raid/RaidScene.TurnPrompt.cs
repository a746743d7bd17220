using Norvane.Combat;

namespace Norvane.Space;

// The fight's how-to went into the log, and the big words at its start said only that it had begun: players clicked
// foes, waited, and read nothing on the screen of how a turn is played. While it is one of the crew's turns and
// nothing is picked up yet, the empty side of the kit's panel says it, beside what is to be picked up.
public partial class RaidScene
{
    const int PromptLeastWidth = 96;
    const int PromptMostWidth = 300;
    const int PromptPad = 6;

    /// <summary>The words are lit on a read-out of the console's own glass, set into the panel beside the kit.</summary>
    const string PromptGlass = "console_screen";

    (TreeNodeRender Plate, TreeNodeRender Words)? turnPrompt;

    public static string TurnPrompt(GameCharacterItem acting) =>
        $"{acting.name}'s turn: {HowToAct}" + PackedAway(acting);

    const string HowToAct =
        "click one of the abilities on the left, or something from the kit here, then click whom to use it on.";

    /// <summary>The turn's words, after one of the crew whose turn it is not was clicked in it.</summary>
    public static string NotTheirTurn(GameCharacterItem clicked, GameCharacterItem acting) =>
        $"It is {acting.name}'s turn, not {clicked.name}'s: the abilities on the left and the kit here are "
        + $"{acting.name}'s, and {clicked.name} acts when the turn comes round to them. "
        + char.ToUpperInvariant(HowToAct[0])
        + HowToAct[1..]
        + PackedAway(acting);

    // A player read that a medic stood at death's door, clicked an injector while the foes still took their turns,
    // and nothing happened or was said: beside the kit it says that the crew's turn has not come.
    public const string FoesAct =
        "Their turns: the other side is acting now. The crew's kit waits until the turn comes back to the crew.";

    public static string KitMustWait(GameItem kit) =>
        (kit is GameCharacterItem member ? $"{member.name}'s kit" : kit.GetDisplayName())
        + " must wait: the other side is acting now, and the crew's kit is used once the turn comes back to the crew.";

    /// <summary>Something of the crew's clicked while the other side acted, said beside the kit until the turn comes back.</summary>
    GameItem? waitsForTheTurn;

    /// <summary>
    /// Notes a click on the crew's kit while the other side acts: the show of their turns holds the pointer, so the
    /// click reaches nothing, and is looked for where it fell.
    /// </summary>
    void NoteAClickThatMustWait()
    {
        if (!Raid.FoesAreActing || !GameInput.GetMouseButtonDown((int)MouseButton.Left))
            return;
        var at = GameInput.mousePosition;
        if (currentCharacter is not GameCharacterItem shown || !OverTheKit(at))
            return;
        waitsForTheTurn = ItemUnder(shown, at) ?? shown;
    }

    /// <summary>What of the member's kit lies under the point, where it shows.</summary>
    static GameItem? ItemUnder(GameCharacterItem member, Vector2 at) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .OfType<GameItemElement>()
            .FirstOrDefault(item =>
                item.background.rectangle.ActiveInHierarchy && item.background.rectangle.ScreenRect().Contains(at)
            );

    bool OverTheKit(Vector2 at) =>
        new[] { selectionInventoryWindow, selectionAbilityWindow }.Any(window =>
            window.IsVisible() && window.outsideBorder.rectangle.ScreenRect().Contains(at)
        );

    /// <summary>One of the crew clicked in another's turn with nothing in hand, and whose turn it was.</summary>
    (GameCharacterItem Clicked, GameCharacterItem Acting)? notTheirTurn;

    /// <summary>
    /// A bag not made for a fight is out of reach in one, and its place in the kit is empty: a player thought the
    /// Marine had none, and wondered after the fight where the one that came back was from.
    /// </summary>
    static string PackedAway(GameCharacterItem acting) =>
        acting.backpackInventorySlot.currentItem is { isCombatBackpack: false } bag
            ? $" Their {bag.GetDisplayName()} cannot be reached until the fight is over." + Unarmed(bag)
            : "";

    /// <summary>Whether a fight has a use for it: a weapon, or goods with an effect, that is no ability.</summary>
    public static bool UsedInAFight(GameItem item) =>
        (item.effects.Count > 0 || item.IsGameItemType(TypeHelper.WEAPON)) && !item.IsTag("ability");

    // A grenade bought ashore and a machete looted went into the bag, and the player found no way to arm a fighter
    // with them: what is used in a fight is used from the weapon slots and the pockets.
    static string Unarmed(GameItem bag)
    {
        var packed = GraphUtils
            .FindAllChildrenType<GameItem>(bag)
            .Where(UsedInAFight)
            .Select(item => item.GetDisplayName())
            .Distinct()
            .ToList();
        if (packed.Count == 0)
            return "";
        var named = Listing.And([.. packed.Take(2).Select(name => $"the {name}")]);
        var more = packed.Count > 2 ? " and more" : "";
        return $" {char.ToUpperInvariant(named[0])}{named[1..]}{more} in it {(packed.Count == 1 ? "is" : "are")} "
            + $"used only from a weapon slot or a pocket: drag {(packed.Count == 1 ? "it" : "them")} there once the "
            + "fight is over.";
    }

    void PromptTheTurn()
    {
        var acting = ActingMember();
        NoteAClickThatMustWait();
        if (!Raid.FoesAreActing)
            waitsForTheTurn = null;
        else if (currentCharacter is not null && RoomBesideTheKit() is var (left, room))
        {
            Prompt(waitsForTheTurn is { } kit ? KitMustWait(kit) : FoesAct, left, room);
            return;
        }
        if (acting is null || acting != currentCharacter || RoomBesideTheKit() is not var (x, width))
        {
            turnPrompt?.Plate.rectangle.SetActive(false);
            return;
        }
        if (notTheirTurn is var (_, then) && then != acting)
            notTheirTurn = null;
        Prompt(notTheirTurn is var (clicked, _) ? NotTheirTurn(clicked, acting) : TurnPrompt(acting), x, width);
    }

    void Prompt(string said, int x, int width)
    {
        if (width < PromptLeastWidth)
        {
            turnPrompt?.Plate.rectangle.SetActive(false);
            return;
        }
        var (plate, words) = turnPrompt ??= NewTurnPrompt();
        if (plate.parent != selectionInventoryWindow.handler)
            plate.SetParent(selectionInventoryWindow.handler);
        plate.rectangle.SetAsLastSibling();
        words.text.Text = said;
        (x, width) = (x + Math.Max(0, width - PromptMostWidth) / 2, Math.Min(width, PromptMostWidth));
        words.Resize(width - 2 * PromptPad, 0);
        var tall = (int)words.text.PreferredHeight + 2 * PromptPad;
        var (_, height) = selectionInventoryWindow.Size();
        var top = selectionInventoryWindow.titleHeight;
        plate.MoveTo(x, -(top + (height - top - tall) / 2)).Resize(width, tall);
        words.Resize(width - 2 * PromptPad, tall - 2 * PromptPad).MoveTo(PromptPad, -PromptPad);
        plate.rectangle.SetActive(true);
    }

    GameCharacterItem? ActingMember()
    {
        if (!isActive || Raid.combatMaster is not { } fight || !Raid.IsInCombat())
            return null;
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true, isDeadLogic: false } acting)
            return null;
        return ActionQueue.current.locked || ItemSelectHandler.current?.currentItem is not null ? null : acting;
    }

    /// <summary>The strip of the panel left of the kit, which stands in the middle.</summary>
    (int X, int Width)? RoomBesideTheKit()
    {
        if (stealInventorySelectElement.stolenUI is not { } kit)
            return null;
        var (width, _) = selectionInventoryWindow.Size();
        var pad = UISettings.current.gridSize;
        return (pad, (width - kit.widthPixels) / 2 - 2 * pad);
    }

    static (TreeNodeRender, TreeNodeRender) NewTurnPrompt()
    {
        var plate = TreeNodeRender.Instantiate();
        plate.ShowSprite(RenderHandler.LoadFromAtlas(HintSheet, PromptGlass));
        (plate.image.Mode, plate.image.RaycastTarget) = (ImageMode.Tiled, false);
        var prompt = plate.AddText();
        var words = prompt.text;
        (words.Wrap, words.Alignment, words.RaycastTarget, words.FontSize) = (
            true,
            Alignment.MiddleCenter,
            false,
            TreeNodeRender.TextSize
        );
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.LightYellow);
        return (plate, prompt);
    }
}

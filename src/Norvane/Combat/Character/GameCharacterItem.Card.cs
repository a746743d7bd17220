namespace Norvane.Combat;

// How a character is drawn: a card with a small portrait and two upright bars, or the standing figure of the raid
// room. The bars share their bottom line and grow upward, half a pixel per point.
public partial class GameCharacterItem
{
    const float PortraitHitThreshold = 0.5f;
    const float CardPortraitScale = 0.8f;

    // On a card the bars stand against its left edge and the figure, drawn smaller, stands right of them.
    const int CardBarsX = 3;
    const int CardPortraitX = 14;
    const int FigureBarsX = 62;

    // A party that faces the other way stands mirrored, and the next pair of its staggered ranks steps towards its back.
    // Its bars go behind each figure, as the crew's are clear of the next pair: in front of it, they lay under the
    // shoulder of the one in the rank before. Either way they stand clear of the figure's own hands and what it holds.
    const int MirroredFigureBarsX = -12;
    static readonly Color DeadTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    public Sprite?[] stateBack = [];
    public Sprite?[] stateFront = [];

    /// <summary>Shown as a card (in inventories and party panels) or as a standing figure (in the raid room).</summary>
    public bool isCard;

    public TreeNodeRender characterBackground = null!;
    public TreeNodeRender characterBackgroundFront = null!;
    public TreeNodeRender characterFakeBackground = null!;
    public TreeNodeRender characterFakeBackgroundFront = null!;

    public TreeNodeRender healthBarOutline = null!;
    public TreeNodeRender healthBarBackground = null!;
    public TreeNodeRender healthBar = null!;
    public TreeNodeRender healthIcon = null!;
    public TreeNodeRender moraleBarOutline = null!;
    public TreeNodeRender moraleBarBackground = null!;
    public TreeNodeRender moraleBar = null!;
    public TreeNodeRender moraleIcon = null!;

    IEnumerable<TreeNodeRender> BarNodes =>
        [
            healthBarOutline,
            healthBarBackground,
            healthBar,
            healthIcon,
            moraleBarOutline,
            moraleBarBackground,
            moraleBar,
            moraleIcon,
        ];

    public GameCharacterItem SetCharacterSprite(string spriteAtlasPath, string spritePath)
    {
        var sprite = RenderHandler.LoadFromAtlas(spriteAtlasPath, spritePath);
        characterBackground.ShowSprite(sprite);
        ShowOnTwin(characterFakeBackground, sprite);
        return this;
    }

    /// <summary>
    /// Wears the figure another character wears, every frame of it: one made anew from what was written of another
    /// has only its kind's first figure.
    /// </summary>
    public GameCharacterItem DressAs(GameCharacterItem other)
    {
        (stateBack, stateFront) = ([.. other.stateBack], [.. other.stateFront]);
        foreach (
            var (layer, twin, worn) in new[]
            {
                (characterBackground, characterFakeBackground, other.characterBackground),
                (characterBackgroundFront, characterFakeBackgroundFront, other.characterBackgroundFront),
            }
        )
        {
            if (worn.image.Sprite is not { } sprite)
                continue;
            layer.ShowSprite(sprite);
            ShowOnTwin(twin, sprite);
        }
        Validate();
        return this;
    }

    /// <summary>Takes one row of a character sheet: six back frames, then six front frames.</summary>
    public GameCharacterItem SetCombatStateSprites(string characterSheetName, int index)
    {
        var atlas = "Characters/" + characterSheetName;
        var first = index * stateSize * 2;
        for (var i = 0; i < stateSize; i++)
        {
            stateBack[i] = RenderHandler.LoadFromAtlas(atlas, $"{characterSheetName}_{first + i}");
            stateFront[i] = RenderHandler.LoadFromAtlas(atlas, $"{characterSheetName}_{first + stateSize + i}");
        }
        var idle = (int)CombatStates.IDLE;
        characterBackground.ShowSprite(stateBack[idle]);
        ShowOnTwin(characterFakeBackground, stateBack[idle]);
        characterBackgroundFront.ShowSprite(stateFront[idle]);
        ShowOnTwin(characterFakeBackgroundFront, stateFront[idle]);

        // Switching away and back lays every layer out anew in the mode the character already had.
        if (isCard)
        {
            Uncard();
            Card();
        }
        else
        {
            Card();
            Uncard();
        }
        Validate();
        return this;
    }

    public void Card()
    {
        Unlock();
        background.rectangle.SetActive(true);
        rotator.rectangle.AnchoredPosition = Vector2.Zero;
        inner.rectangle.AnchoredPosition = Vector2.Zero;
        PlacePortrait(new Vector2(0, 1), new Vector2(CardPortraitScale), new Vector2(CardPortraitX, -8));
        // A card in a seat or a room's box has no floor under it for the words of what ails it.
        ailmentsTag?.rectangle.SetActive(false);
        if (GameMaster.InstanceOrNull?.raidScene is { } raidScene)
            raidScene.RestoreCharacterInventory(this);
        contentWindow?.Unlock();
        isCard = true;
    }

    /// <summary>
    /// The figure faces the other way, and its window cannot be opened from it. It hangs from the middle of its card,
    /// so that it stands in the card's own cells, just left of its bars.
    /// </summary>
    public void Uncard()
    {
        background.rectangle.SetActive(false);
        var middle = shape.width * UISettings.current.gridSize / 2;
        PlacePortrait(new Vector2(1, 1), new Vector2(-1, 1), new Vector2(middle - 28, 0));
        contentWindow?.Lock();
        isCard = false;
    }

    /// <summary>A line of light round the figure, or none; what it holds in front of itself lies inside the line.</summary>
    public void Rim(Color? colour) => characterBackground.image.Effects.Outline = colour;

    public void ShowBars() => SetBarsEnabled(true);

    public void HideBars() => SetBarsEnabled(false);

    protected override Vector2 DrawnShift =>
        !isCard && parentInventory is GameCharacterRaidInventory party ? party.DrawnShiftOf(this) : Vector2.Zero;

    public override void Validate()
    {
        // A foe lies on a plate of the raiders' colours, and a fallen crew member on one of mourning, so the dead of the
        // two sides lie apart in a room's box and the crew's dead are not taken for the living.
        var card =
            IsTag("enemy") ? FoeCardSprite
            : characterDone && health < 1 ? FallenCardSprite
            : CardSprite;
        if (spritePath != card)
            SetSprite(CharacterAtlas, card);
        base.Validate();
        if (!characterDone)
            return;

        var render = RenderHandler.current;
        moraleIcon.ShowSprite(currentMorale < lowMorale ? render.moraleIconLow : render.moraleIcon);
        var told = HealthAsTold;
        healthIcon.ShowSprite(told < lowHealth ? render.healthIconLow : render.healthIcon);

        var x =
            isCard ? CardBarsX
            : shape.flipped ? MirroredFigureBarsX
            : FigureBarsX;
        moraleIcon.MoveTo(x, -95);
        healthIcon.MoveTo(x + 10, -96);
        LayBar(moraleBar, moraleBarBackground, moraleBarOutline, x + 1, currentMorale, maxMorale);
        LayBar(healthBar, healthBarBackground, healthBarOutline, x + 11, told, maxHealth);

        // A tint, so that it holds under the dimming the inventory lays over the whole card.
        var alive = health >= 1;
        characterBackground.image.Tint = alive ? Color.White : DeadTint;
        SetBarsEnabled(alive);
    }

    /// <summary>The drag twin shows its layers only while it is carried; lifting it paints them all in.</summary>
    void ShowOnTwin(TreeNodeRender node, Sprite? sprite)
    {
        node.ShowSprite(sprite);
        node.image.Enabled = IsCarried;
    }

    void BuildPortrait(string spriteAtlasPath, string spritePath)
    {
        characterBackground = Portrait(inner);
        characterBackgroundFront = Portrait(characterBackground);
        characterFakeBackground = fakeInner.AddChild();
        characterFakeBackgroundFront = characterFakeBackground.AddChild();
        SetCharacterSprite(spriteAtlasPath, spritePath);
    }

    TreeNodeRender Portrait(TreeNodeRender parent)
    {
        var node = parent.AddChild();
        node.image.AlphaHitThreshold = PortraitHitThreshold;
        // A whole picture, never stretched by its edges: so a rim follows the figure's own shape, not its box.
        node.image.Mode = ImageMode.Simple;
        node.InitEventHandler().eventHandler = background.Events;
        return node;
    }

    void BuildBars()
    {
        var render = RenderHandler.current;
        healthBarOutline = BarNode(render.healthBarOutline, ImageMode.Sliced);
        healthBarBackground = BarNode(render.healthBarBackground);
        healthBar = BarNode(render.healthBar);
        healthIcon = BarNode(render.healthIcon);
        moraleBarOutline = BarNode(render.moraleBarOutline, ImageMode.Sliced);
        moraleBarBackground = BarNode(render.moraleBarBackground);
        moraleBar = BarNode(render.moraleBar);
        moraleIcon = BarNode(render.moraleIcon);
    }

    TreeNodeRender BarNode(Sprite? sprite, ImageMode mode = ImageMode.Simple)
    {
        var node = inner.AddChild().ShowSprite(sprite);
        node.rectangle.Pivot = new Vector2(0, 1);
        node.image.Mode = mode;
        node.image.RaycastTarget = false;
        return node;
    }

    void PlacePortrait(Vector2 pivot, Vector2 scale, Vector2 position)
    {
        foreach (var portrait in new[] { characterBackground, characterFakeBackground })
        {
            portrait.rectangle.Pivot = pivot;
            portrait.rectangle.Scale = scale;
            portrait.rectangle.AnchoredPosition = position;
        }
    }

    /// <param name="outlineX">The outline's left edge; the bar and its background sit one pixel inside it.</param>
    static void LayBar(
        TreeNodeRender bar,
        TreeNodeRender back,
        TreeNodeRender outline,
        int outlineX,
        int value,
        int maximum
    )
    {
        var (barHeight, backHeight, outlineHeight) = (value / 2, maximum / 2, maximum / 2 + 2);
        Stretch(bar, barHeight).MoveTo(outlineX + 1, barHeight - 92);
        Stretch(back, backHeight).MoveTo(outlineX + 1, outlineHeight - 94);
        Stretch(outline, outlineHeight).MoveTo(outlineX, outlineHeight - 93);
    }

    static TreeNodeRender Stretch(TreeNodeRender node, int height) =>
        node.Resize(node.image.Sprite?.Width ?? node.rectangle.SizeDelta.X, height);

    /// <summary>
    /// By the nodes, not their images: the inventory's redraw switches every image of the card on or off with the
    /// card itself, and must not bring a dead character's bars back.
    /// </summary>
    void SetBarsEnabled(bool enabled)
    {
        foreach (var node in BarNodes)
            node.rectangle.SetActive(enabled);
    }
}

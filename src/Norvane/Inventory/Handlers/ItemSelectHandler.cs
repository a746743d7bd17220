using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

/// <summary>
/// Using one item on others. A selected item is used once, by the next click; an equipped one becomes the cursor and
/// stays in the hand until it is put away.
/// </summary>
public class ItemSelectHandler : ItemHandler, Cancelable
{
    readonly HighlightManager highlightManager = new();
    readonly List<TreeNodeRender> highlightedMayNodes = [];
    readonly RichTextBuilder builder = new(PlayerHand.HintWidth);
    GameItem? lastItem;

    public static ItemSelectHandler? current => ItemHandlers.InstanceOrNull?.Select;

    public Vector2 tooltipTranslation { get; set; } = PlayerHand.TooltipOffset;
    public Vector2 equipCursorTranslation { get; set; } = new(-12, -12);

    /// <summary>Whether a plain click selects an item. The store turns this off: there a plain press starts a drag.</summary>
    public bool auto { get; set; } = true;

    /// <summary>
    /// Told of a plain click on an item that the click may not take up because clicks do not select here, so that the
    /// screen can say how it is used instead; a player clicked an ability and then a wounded member, and nothing
    /// happened or was said.
    /// </summary>
    public Action<GameItem>? onPlainClick { get; set; }

    /// <summary>
    /// Told of every selection that a click spent on another item, once the use is made or refused, so that a screen
    /// can say what came of a click that only put the selection down.
    /// </summary>
    public Action<GameItem, GameItem>? onSpent { get; set; }

    public GameItem? currentItem { get; private set; }

    /// <summary>
    /// The last selection a click spent on another item, and the frame of that click, whether the use was made or
    /// refused: a screen that answers the same click can then tell a refused use from a click with nothing in hand.
    /// </summary>
    public (GameItem Source, GameItem Target, int Frame)? lastSpent { get; private set; }
    public bool isEquipped { get; private set; }
    public bool IsEquipped => isEquipped;
    public EquipCursor equipCursor { get; } = new();

    private readonly Key[] listened = new Key[2];

    public override IReadOnlyList<Key> keyListeners => Listening(listened, key, Key.Mouse1);

    /// <summary>Keeps this frame's press from also counting as a click on the item.</summary>
    public static void ConsumeClickPress() => ItemMouseDoubleClickHandler.current?.ConsumePress();

    public GameItem? GetEquippedItem() => isEquipped ? currentItem : null;

    public void TrySelectItem(GameItem? newItem)
    {
        if (newItem is not null && currentItem is null && newItem.IsSelectable())
            SelectItem(newItem);
    }

    public void TryEquipItem(GameItem? newItem)
    {
        if (!MayHold(newItem))
            return;

        // A toolbox hotkey can be pressed over the store screen, where the scene has switched this handler off.
        if (PlayerHand.IsOverStoreScreen)
            Enable();
        OnEventReset();
        SelectItem(newItem);
        isEquipped = true;
        ShowCursor(newItem);
    }

    public bool Cancel()
    {
        if (!isEquipped)
            return false;
        OnEventReset();
        return true;
    }

    public void EndSelect(bool nonOwnedOnly = false)
    {
        if (!nonOwnedOnly || (currentItem is not null && !GeneralHelper.IsItemEffectivelyOwned(currentItem)))
            OnEventReset();
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (keysPressed.Contains(Key.Mouse1))
            Cancel();
        else if (!PlayerHand.IsOverStoreScreen)
            Click(PlayerHand.Item);
    }

    public override bool OnEventUpdate()
    {
        if (isEquipped ? !MayHold(currentItem) : currentItem is not null && currentItem.IsGone())
            OnEventReset();
        if (currentItem is not { } source)
            return false;

        if (isEquipped)
            equipCursor.Follow(equipCursorTranslation);
        if (isEquipped && PlayerHand.IsOverStoreScreen)
            PlayerHand.HideHint();
        else
            Aim(source, PlayerHand.Item);
        return true;
    }

    public override void OnEventReset()
    {
        if (currentItem is { } source)
        {
            if (isEquipped)
                PlayerHand.PlayPutDown(source);
            PlayerHand.HideHint();
        }
        highlightManager.Clear();
        highlightedMayNodes.PutOut();
        currentItem = lastItem = null;
        isEquipped = false;
        equipCursor.Hide();
    }

    static bool MayHold([NotNullWhen(true)] GameItem? item) =>
        !item.IsGone() && GeneralHelper.IsItemEffectivelyOwned(item) && item.IsSelectable();

    void SelectItem(GameItem newItem)
    {
        TakeOver();
        currentItem = newItem;
        LightTargets(newItem);
        AudioManager.Instance.TryPlayOne(newItem.soundSelect, newItem.soundDragStart, newItem.soundDragEnd);
    }

    void Click(GameItem? target)
    {
        if (currentItem is not { } source)
        {
            if (!auto && target?.IsSelectable() == true)
                onPlainClick?.Invoke(target);
            if (!auto || target?.IsSelectable() != true)
                return;
            SelectItem(target);
            ConsumeClickPress();
        }
        else if (target is null)
        {
            if (!isEquipped)
                OnEventReset();
        }
        else if (target != source)
        {
            lastSpent = (source, target, Time.Frame);
            PlayerHand.Apply(source, target);
            AfterUse();
            onSpent?.Invoke(source, target);
        }
        else if (source.MayActivateSlotItem())
        {
            if (source.CanActivateSlotItem())
                source.ActivateSlotItem();
            AfterUse();
        }
    }

    /// <summary>A selection is spent by its first use, even a refused one.</summary>
    void AfterUse()
    {
        ConsumeClickPress();
        if (!isEquipped || !MayHold(currentItem))
        {
            OnEventReset();
            return;
        }
        lastItem = null;
        LightTargets(currentItem);
        ShowCursor(currentItem);
    }

    void ShowCursor(GameItem item)
    {
        equipCursor.Show(item);
        equipCursor.Follow(equipCursorTranslation);
    }

    void LightTargets(GameItem source)
    {
        highlightedMayNodes.PutOut();
        highlightManager.Try(source.GetIncompleteSlotInInventory(), BackgroundColor.Green);
        foreach (var item in PlayerHand.VisibleItems().Where(source.MayTarget))
            highlightedMayNodes.Light(item, BackgroundColor.Blue);
    }

    void Aim(GameItem source, GameItem? target)
    {
        if (target != lastItem)
        {
            if (lastItem is not null && source.MayTarget(lastItem))
                highlightedMayNodes.Light(lastItem, BackgroundColor.Blue);
            if (target is not null && source.MayTarget(target))
                highlightedMayNodes.Light(target, PlayerHand.Verdict(source.CanTarget(target)));
            lastItem = target;
        }

        builder.Clear();
        if (target is not null)
            DescribeUse(source, target);
        // Fighters stand side by side along a room's deck, and the words of an aim at one, beside the pointer, lay
        // over the next: told about the figure aimed at, they may stand over its head.
        var aimedAt = target is GameCharacterItem { isCard: false } fighter
            ? fighter.characterBackground.rectangle
            : null;
        PlayerHand.ShowHint(builder.IsEmpty() ? null : builder.Build(), tooltipTranslation, about: aimedAt);
    }

    void DescribeUse(GameItem source, GameItem target)
    {
        var (sourceName, targetName) = (
            source.GetDisplayName(preferCustomName: true),
            target.GetDisplayName(preferCustomName: true)
        );
        if (ItemBehaviourManager.current.TargetTooltip(source, target) is { } fromBehaviours)
            builder.Add(fromBehaviours);

        if (target == source && source.IsActivatable())
        {
            builder.Add("Use and activate ").Add(sourceName, bold: true, underline: true);
        }
        else if (source.IsUsableOn(target))
        {
            if (TooltipUseHelper.HasUseTooltip(source, target))
                TooltipUseHelper.HandleUseTooltip(source, target, builder);
            else
                builder.Add(
                    LocHelper.GetLocalizedMechanic(
                        "mech_drag_use_on",
                        $"<b>{sourceName}</b>",
                        $"<b><u>{targetName}</u></b>"
                    )
                );
            AbilityItemHelper.CreateHoverTargetTooltip(builder, source, target);
        }
        else if (target != source)
        {
            builder.Add(
                LocHelper.GetLocalizedMechanic("mech_drag_cant_use_on", sourceName, targetName),
                ColorPalette.Red
            );
        }
        else if (source.MayActivateSlotItem())
        {
            builder.Add($"Cannot activate {sourceName}!", ColorPalette.Red);
        }
        else if (
            Norvane.Space.ProficiencyHint.IsProficiency(source)
            && GraphUtils.FindParentType<GameCharacterItem>(source) is { } holder
        )
        {
            // Asked whom to use it on, a player took a proficiency for an ability to aim.
            builder.Add(Norvane.Space.ProficiencyHint.ByItself(source, holder));
        }
        else
        {
            // A keeper who chose "Use" and saw only a green box round the item was left guessing what came next.
            builder.Add(LocHelper.GetLocalizedMechanic("mech_select_pick_target", $"<b>{sourceName}</b>"));
        }
    }
}

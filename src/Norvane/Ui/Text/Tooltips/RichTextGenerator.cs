namespace Norvane.Ui;

/// <summary>The hints shown while one item is dragged over another.</summary>
public static class RichTextGenerator
{
    const int HintWidth = 60;

    static RichTextBuilder? _builder;

    public static RichTextBuilder builder => _builder ??= new RichTextBuilder(HintWidth);

    public static string Underline(string text) => $"<u>{text}</u>";

    public static RichText InsertItemInOtherItem(
        GameItem sourceItem,
        GameItem targetItem,
        bool canInsert,
        RichTextBuilder? customBuilder = null
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        if (canInsert)
            Offer(hint, "mech_drag_insert_into", sourceItem, targetItem);
        else
            Refuse(hint, "mech_drag_cant_insert", sourceItem, targetItem);
        return hint.Build();
    }

    public static RichText UseItemOnOtherItem(
        GameItem sourceItem,
        GameItem targetItem,
        SlotMarker? targetSlot,
        bool canInsert,
        RichTextBuilder? customBuilder = null
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        if (!canInsert)
            Refuse(hint, "mech_drag_cant_use_on", sourceItem, targetItem);
        else if (TooltipUseHelper.HasUseTooltip(sourceItem, targetItem))
            TooltipUseHelper.HandleUseTooltip(sourceItem, targetItem, hint);
        else
            Offer(hint, "mech_drag_use_on", sourceItem, targetItem);
        return hint.Build();
    }

    /// <summary>Said over a place that would refuse the drop, so that a refusal never comes without a word.</summary>
    public static RichText WontGoThere(GameItem sourceItem, RichTextBuilder? customBuilder = null)
    {
        var hint = (customBuilder ?? builder).Clear();
        hint.Add(LocHelper.GetLocalizedMechanic("mech_drag_wont_go", NameOf(sourceItem)), ColorPalette.Red);
        return hint.Build();
    }

    internal static string NameOf(GameItem item) => item.GetDisplayName(preferCustomName: true);

    static void Offer(RichTextBuilder hint, string key, GameItem source, GameItem target) =>
        hint.Add(
            LocHelper.GetLocalizedMechanic(key, NameOf(source), Underline(NameOf(target))),
            ColorPalette.LightGreen
        );

    static void Refuse(RichTextBuilder hint, string key, GameItem source, GameItem target) =>
        hint.Add(LocHelper.GetLocalizedMechanic(key, NameOf(source), NameOf(target)), ColorPalette.Red);
}

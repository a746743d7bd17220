/*
 * Builds the window that lists the kinds of goods unlocked at the player's rank, each with a
 * toggle to accept or refuse it. Open lays out the frame and calls AddRow for each kind, and a
 * toggle calls SetAllowed, which writes the kind's id to the blacklist on PlayerStore.
 * AppraisalItemRegistry decides what is unlocked, blocked or blockable, so the window holds no
 * state of its own.
 */
namespace Norvane.Trade;

/// <summary>The back of the certificate: where the player turns away the kinds of goods they have outgrown.</summary>
public static class AppraisalItemsWindow
{
    public const string WINDOW_ID = "appraisal_items";
    public const int WINDOW_WIDTH = 420;
    public const int WINDOW_HEIGHT = 300;
    public const int LIST_HEIGHT = 170;

    public static void Open()
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[AppraisalItemsWindow] No CustomUIManager, cannot open the window");
            return;
        }

        // Read before CreateWindow is called with the same id, so that reopening keeps the spot
        // where the player left the window. With no live window the place is null and the new one
        // is centred.
        var lastPlace = kit.GetWindow(WINDOW_ID) is { IsAlive: true } open ? open.Rect?.AnchoredPosition : null;
        var builder = kit.CreateWindow(
                WINDOW_ID,
                LocHelper.GetLocalizedUI("ui_appraisal_items_title"),
                CustomUIManager.LAYER_PAPER
            )
            .SetSize(WINDOW_WIDTH, WINDOW_HEIGHT)
            .SetDraggable(true)
            .SetCloseOnEscape()
            .AddLabel(LocHelper.GetLocalizedUI("ui_appraisal_items_intro"))
            .BeginScroll(LIST_HEIGHT);
        var rank = AppraisalRankHelper.GetRank();
        foreach (var type in AppraisalItemRegistry.Unlocked(rank))
            AddRow(builder, type, rank);
        builder
            .End()
            .BeginRow(spacing: 4)
            .AddFlexibleSpace()
            .AddButton(LocHelper.GetLocalizedOrDefault("MainMenu", "close", "Close"), () => kit.CloseWindow(WINDOW_ID))
            .End();

        (lastPlace is { } place ? builder.SetPosition(place) : builder.Center()).Show();
        PaperUIManager.InstanceOrNull?.audioSourcePickup?.Play();
    }

    public static void AddRow(CustomUIBuilder builder, AppraisalItemType type, int rank)
    {
        builder.BeginRow(spacing: 6, Alignment.MiddleLeft).AddLabel(type.GetDisplayName()).AddFlexibleSpace();
        var isOptional = AppraisalItemRegistry.CanBlock(type, rank);
        // A kind that cannot be blocked still gets a row, with a tooltip giving the reason. The
        // reason differs once CanProgress is false, at the top rank or after promotion was
        // declined for good.
        if (!isOptional)
        {
            var reason = AppraisalRankHelper.CanProgress()
                ? "ui_appraisal_items_locked"
                : "ui_appraisal_items_locked_final";
            builder.AddLabel("<sprite name=\"info\" tint=1>").WithTooltip(LocHelper.GetLocalizedUI(reason));
        }
        builder.AddToggle(
            LocHelper.GetLocalizedUI("ui_appraisal_items_allowed"),
            !AppraisalItemRegistry.IsBlocked(type, rank),
            allowed => SetAllowed(type, allowed)
        );
        builder.Last?.SetInteractable(isOptional);
        builder.End();
    }

    public static void SetAllowed(AppraisalItemType type, bool allowed)
    {
        // Asked again with the rank at the time of the click, as the row's own check dates from
        // when the window was built.
        if (!AppraisalItemRegistry.CanBlock(type, AppraisalRankHelper.GetRank()))
            return;
        var refused = PlayerStore.Instance.appraisalBlacklist ??= [];
        // Removing before adding keeps repeated refusals from piling up the same id, so a single
        // removal is enough to allow the kind again.
        refused.Remove(type.id);
        if (!allowed)
            refused.Add(type.id);
    }
}

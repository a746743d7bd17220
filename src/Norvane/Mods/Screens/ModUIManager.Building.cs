namespace Norvane.Mods;

// The screen's window: built once, then refilled at every opening.
public sealed partial class ModUIManager
{
    static Sprite? Icon(string name) => CustomUIManager.InstanceOrNull?.GetSprite("mods_" + name, quiet: true);

    void EnsureBuilt()
    {
        if (handle is { IsAlive: true })
            return;
        if (content is null || CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[ModUI] ModUIManager needs a content container and a CustomUIManager in the scene");
            return;
        }

        CustomUIBuilder.ClearContainer(content);
        var builder = kit.BuildInto(content, KitRecipes.Meta, "mod_ui")!;
        var width = content.Size.X > 0 ? content.Size.X : FALLBACK_CONTENT_WIDTH;

        builder.BeginRow(BLOCK_GAP, Alignment.UpperLeft);
        builder.CurrentParent.Flexible(height: 1);
        BuildListBlock(builder);
        BuildDetailBlock(builder, MathF.Max(200, width - ListBlockWidth - BLOCK_GAP));
        builder
            .End()
            .AddSeparator(verticalPadding: 4)
            .BeginRow(12, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .AddButton(Ui("ui_mods_open_folder"), OpenModFolder, "open_folder")
            .FixLastWidth(BOTTOM_BUTTON_WIDTH)
            .AddButton(Ui("ui_mods_workshop"), ModWorkshop.OpenHub, "workshop")
            .FixLastWidth(BOTTOM_BUTTON_WIDTH)
            // With no hub address there is nowhere for the button to go.
            .Then(hub => hub.Last?.SetVisible(ModWorkshop.HUB_URL.Length > 0))
            .AddButton(Ui("ui_mods_unsubscribe"), ConfirmUnsubscribe, "unsubscribe")
            .FixLastWidth(BOTTOM_BUTTON_WIDTH)
            .Then(unsubscribe => unsubscribe.Last?.SetInteractable(false))
            .AddButton(Ui("ui_mods_autosort"), ConfirmAutoSort, "autosort")
            .FixLastWidth(BOTTOM_BUTTON_WIDTH)
            .AddFlexibleSpace()
            .End();
        foreach (
            var (id, warning) in new[]
            {
                ("kept_note", true),
                ("restart_note", true),
                ("downloads_note", false),
                ("trust_note", false),
            }
        )
        {
            builder.BeginRow(0, Alignment.MiddleCenter).AddFlexibleSpace();
            if (warning)
                builder.AddWarning(id == "restart_note" ? Ui("ui_mods_restart_note") : "", id);
            else
                builder.AddLabel("", id);
            builder.AddFlexibleSpace().End();
        }

        handle = builder.Show();
        RefreshNotes();
        ShowMod(null);
    }

    void BuildListBlock(CustomUIBuilder builder)
    {
        builder.BeginColumn(8, Alignment.UpperLeft);
        builder.CurrentParent.Sized(width: ListBlockWidth).Flexible(height: 1);
        builder.BeginRow(COLUMN_GAP);
        foreach (
            var (id, key) in new[] { ("header_inactive", "ui_mods_inactive"), ("header_active", "ui_mods_active") }
        )
        {
            builder.BeginColumn(4);
            builder.CurrentParent.Sized(width: COLUMN_WIDTH);
            builder.AddLabel(Ui(key), id).End();
        }
        builder.End().BeginRow(COLUMN_GAP);
        builder.CurrentParent.Flexible(height: 1);
        (inactiveModLayoutObject, inactiveScroll) = BuildListColumn(builder);
        (activeModLayoutObject, activeScroll) = BuildListColumn(builder);
        builder
            .End()
            .BeginRow(0, Alignment.MiddleLeft)
            .AddImage(Icon("magnifier"), SEARCH_ICON_SIZE, SEARCH_ICON_SIZE)
            .Then(HideIfBlank)
            .AddInput(Ui("ui_mods_search_placeholder"), "", id: "search", onTyping: ApplyFilter);
        builder.Last?.SetPreferredSize(-1, SEARCH_ICON_SIZE);
        builder.End().End();
    }

    static (Node Rows, ScrollView? Scroll) BuildListColumn(CustomUIBuilder builder)
    {
        builder.BeginColumn(4);
        builder.CurrentParent.Sized(width: COLUMN_WIDTH).Flexible(height: 1);
        builder.BeginPanel(-1, -1, Alignment.UpperLeft, LIST_PANEL_PADDING, 0);
        builder.CurrentParent.Flexible(1, 1);
        builder.BeginScrollFlexible(0);
        var rowsNode = builder.CurrentParent;
        var scroll = StyleScrollbar(rowsNode);
        builder.End().End().End();
        return (rowsNode, scroll);
    }

    /// <summary>A thin line for a track and a plain handle on it, in the screen's teal.</summary>
    static ScrollView? StyleScrollbar(Node scrollContent)
    {
        var scroll = scrollContent.GetInParents<ScrollView>();
        if (scroll?.VerticalBar is not { } bar)
            return scroll;
        var node = bar.Node;
        node.SizeDelta = node.SizeDelta with { X = SCROLLBAR_HANDLE_WIDTH };
        node.AnchoredPosition = node.AnchoredPosition with { X = -SCROLLBAR_HANDLE_WIDTH / 2 };
        node.Get<Image>()?.Enabled = false;

        var track = new Node("track", node)
        {
            AnchorMin = Anchor.Bottom,
            AnchorMax = Anchor.Top,
            SizeDelta = new Vector2(SCROLLBAR_TRACK_WIDTH, 0),
        };
        track.SiblingIndex = 0;
        track.Add(new Image { Color = SCROLLBAR_COLOR, RaycastTarget = false });
        if (bar.TargetGraphic is Image handle)
            (handle.Sprite, handle.Mode, handle.Color) = (null, ImageMode.Simple, SCROLLBAR_COLOR);
        return scroll;
    }

    void BuildDetailBlock(CustomUIBuilder builder, float width)
    {
        builder.BeginColumn(8, Alignment.UpperLeft);
        builder.CurrentParent.Sized(width: width).Flexible(height: 1);
        previewImageWidth = width - 2 * PREVIEW_PADDING;
        previewMaxImageHeight = MathF.Round(width * 9 / 16, MidpointRounding.ToEven) - 2 * PREVIEW_PADDING;

        // The game's own verdict comes first, in a frame of its own under the game's heading, with the buttons that
        // act on it: nothing a mod writes of itself is laid inside it, nor can read as a line of it. The mod's picture,
        // which may show any words, is the mod's own too and lies below, with the rest of the author's words.
        builder.BeginPanel(-1, -1, Alignment.UpperLeft, VERDICT_PADDING, 4, "verdict");
        if (builder.Last?.image is { } frame)
            (frame.Sprite, frame.Color) = (null, VERDICT_COLOR);
        builder.AddLabel(UiOr("ui_mods_verdict_heading", "What the game found in its files"), "verdict_heading");
        builder.Last?.SetTextColor(DEPENDENCY_HEADER_TEXT_COLOR);
        // The buttons keep to the top of the row, where they are with no mod picked: however many lines the verdict
        // of the mod picked has, a click aimed at where Enable was lands on it.
        builder.BeginRow(8, Alignment.UpperLeft).BeginColumn(2, Alignment.UpperLeft);
        // The lines take what the buttons leave and wrap in it: a long capability line must not squeeze the buttons.
        var lines = builder.CurrentParent.GetOrAdd<LayoutSize>();
        (lines.MinWidth, lines.PreferredWidth, lines.FlexibleWidth) = (BOTTOM_BUTTON_WIDTH, 0, 1);
        foreach (var id in Verdict)
            builder.AddLabel("", id);
        builder
            .AddButton("", ToggleDeveloperMode, "devmode")
            .FixLastWidth(BOTTOM_BUTTON_WIDTH)
            .End()
            .AddButton(UiOr("ui_mods_review", "Review and enable"), ReviewSelectedMod, "review")
            .AddButton(Ui("ui_mods_activate"), ToggleSelectedMod, "activate")
            .AddIconButton(Icon("gear"), GEAR_BUTTON_SIZE, OpenSelectedModSettings, Icon("gear_hover"), "settings")
            .AddIconButton(Icon("store"), GEAR_BUTTON_SIZE, OpenSelectedModPage, id: "workshop_page")
            .End()
            .End();

        // Below it, what the mod says of itself, given as the author's words: its picture, its name, who made it, its
        // version.
        builder.AddLabel(UiOr("ui_mods_authors_words", "In its author's own words"), "authors_words");
        builder.Last?.SetTextColor(DEPENDENCY_HEADER_TEXT_COLOR);
        // The picture is framed under a caption of the game's own, inside the frame where no picture can lie over
        // it: whatever the picture copies of this screen, a verdict box say, stands under the words that it is the
        // author's.
        builder
            .BeginPanel(
                -1,
                previewMaxImageHeight + 2 * PREVIEW_PADDING + PREVIEW_CAPTION_HEIGHT + PREVIEW_CAPTION_GAP,
                Alignment.UpperCenter,
                PREVIEW_PADDING,
                PREVIEW_CAPTION_GAP,
                "preview_panel"
            )
            .AddLabel(
                UiOr("ui_mods_preview_caption", "The author's picture: nothing in it is the game's check"),
                "preview_caption"
            );
        builder.Last?.SetTextColor(PREVIEW_CAPTION_COLOR).SetPreferredSize(-1, PREVIEW_CAPTION_HEIGHT);
        if (builder.Last?.text is { } caption)
            (caption.Wrap, caption.Overflow) = (false, TextOverflow.Ellipsis);
        builder.AddImage((Sprite?)null, -1, previewMaxImageHeight, "preview");
        if (builder.Last?.image is { } preview)
            preview.PreserveAspect = true;
        builder.Last?.SetFlexible(1, -1);
        builder.End();
        builder.AddHeader("", "detail_name");
        // One line, cut where the pane ends: a long name must not be laid over the rest of the window.
        if (builder.Last?.text is { } name)
            (name.Wrap, name.Overflow) = (false, TextOverflow.Ellipsis);
        foreach (var id in ModsOwnLines)
        {
            builder.AddLabel("", id);
            // One line each, cut where the pane ends.
            if (builder.Last?.text is { } own)
                (own.Wrap, own.Overflow) = (false, TextOverflow.Ellipsis);
        }
        builder.BeginScrollFlexible(0);
        StyleScrollbar(builder.CurrentParent);
        builder.BeginPanel(-1, DEPENDENCY_HEADER_HEIGHT, Alignment.MiddleCenter, 4, 0, "dependencies_header");
        if (builder.Last?.image is { } bar)
            (bar.Sprite, bar.Color) = (null, DEPENDENCY_HEADER_COLOR);
        builder.AddLabel(Ui("ui_mods_dependencies"));
        builder.Last?.SetTextColor(DEPENDENCY_HEADER_TEXT_COLOR);
        builder.End().BeginColumn(2, Alignment.UpperLeft);
        dependenciesContainer = builder.CurrentParent;
        builder.End().AddSpace(8).AddLabel("", "detail_description").End().End();
    }

    // The game's lines of the verdict, in the order they are shown.
    static readonly string[] Verdict = ["detail_override", "detail_capabilities", "detail_trust"];

    static readonly string[] ModsOwnLines = ["detail_author", "detail_version", "detail_game_versions"];

    static void HideIfBlank(CustomUIBuilder builder)
    {
        if (builder.Last?.image is { Sprite: null } blank)
            blank.Enabled = false;
    }

    CustomUIElement? Element(string id) => handle is { IsAlive: true } window ? window.Get(id) : null;

    /// <summary>The rows and notes made again from what the loader holds now, the chosen mod still chosen.</summary>
    internal void ShowAfresh()
    {
        var selected = selectedModID;
        RefreshNotes();
        PopulateLayoutList();
        SelectMod(selected);
    }

    void PopulateLayoutList()
    {
        if (activeModLayoutObject is null || inactiveModLayoutObject is null)
            return;
        foreach (var container in new[] { activeModLayoutObject, inactiveModLayoutObject })
        {
            foreach (var child in container.Children.Reverse().ToList())
                child.Destroy();
        }
        rows.Clear();
        foreach (var mod in ModLoader.OnScreen)
            rows.Add(CreateRow(mod, IsActive(mod) ? activeModLayoutObject : inactiveModLayoutObject));
        RefreshRowIssues();
        ApplyFilterToRows();
        SelectMod(null);
    }

    /// <summary>A row's look: a dark strip holding the mod's name. The screen adds the rest.</summary>
    public Template modElementTemplate = new("mod_row", parent =>
    {
        var node = new Node("mod_row", parent);
        node.Add(new Image { Color = Color.Hex(0x000000) with { A = 0.18f } });
        node.Add(new ModElement { modNameText = node.AddLabel().OneLine() });
        return node;
    });

    Row CreateRow(LoadedMod mod, Node parent)
    {
        var node = modElementTemplate.Instantiate(parent, "mod_" + mod.Id);
        node.Sized(height: ROW_HEIGHT).Flexible(width: 1);
        node.AsRow(8, Alignment.MiddleLeft).Padded(new Insets(8, 0));
        var element = node.Get<ModElement>()!;
        element.Init(mod.Id, ModLoader.ShownName(mod));

        CreateIcon(
            "source_icon",
            node,
            Icon(IsWorkshopMod(mod) ? "store" : "file"),
            catchesPointer: false
        ).SiblingIndex = 0;
        if (element.modNameText is { } name)
        {
            name.Node.Flexible(width: 1);
            name.RaycastTarget = false;
        }
        var warning = CreateIcon("warning_icon", node, Icon("warning"), catchesPointer: true);
        return new Row(mod, element, warning, warning.Add(new ModRowHoverTooltip()));
    }

    static Node CreateIcon(string name, Node parent, Sprite? sprite, bool catchesPointer)
    {
        var node = new Node(name, parent).Sized(ROW_ICON_SIZE, ROW_ICON_SIZE);
        // A sprite that is not drawn yet leaves the space empty rather than white.
        node.Add(
            new Image
            {
                Sprite = sprite,
                PreserveAspect = true,
                RaycastTarget = catchesPointer,
            }
        ).Enabled = sprite is not null;
        return node;
    }
}

/*
 * Turns the book's record into a tree of nodes: a root window, a scaled content node, then one
 * node per page, an optional template preview and the chrome. The root and its components are made
 * once and kept, while everything below is destroyed and made again on each build. Each element
 * built is recorded in the lookup of its page, preview or chrome, and by id in byId, which the
 * rest of the class reads. Pages are left inactive, so one must be activated after a build before
 * its elements show.
 */
using Norvane.Counter;

namespace Norvane.Paper;

public sealed partial class PaperUI
{
    /// <summary>Builds the window from the record, or, once it exists, replaces everything inside it.</summary>
    internal void Build()
    {
        dirty = false;
        PaperJson.Normalize(Data);
        if (!EnsureWindow())
            return;
        // The old bindings point at nodes that EnsureWindow has just destroyed, so they go before
        // new ones are recorded. When no window can be had, the method has already returned and
        // they stay.
        ForgetBindings();

        ResolveSizes(out var design, out var display);
        (DesignSize, DisplaySize) = (design, display);
        // A design 800 wide displayed 400 wide gives 0.5; a design width of zero gives 1 instead
        // of a division by zero.
        DisplayScale = design.X > 0 ? display.X / design.X : 1;
        var window = Root!;
        window.Pin(Anchor.Center, new Vector2(Data.posX, Data.posY), display);
        PaintBackground(window.Get<Image>()!);
        storeUI!.zoomable = Data.zoomable && !EditorMode;
        dragHandler!.Enabled = Data.draggable && !EditorMode;

        // Elements are placed in design units and only this node is scaled, so their coordinates
        // hold at any display size. The axes scale apart: 800 by 600 shown at 400 by 450 gives 0.5
        // and 0.75.
        var content = Content = new Node("content", window).Pin(Anchor.Center, Vector2.Zero, design);
        content.Scale = new Vector2(DisplayScale, design.Y > 0 ? display.Y / design.Y : DisplayScale);
        if (EditorMode)
            content.Add(new FadeGroup { Interactable = false });

        // The order matters twice: later siblings are drawn over earlier ones, and a later element
        // takes over a repeated id in byId, so chrome wins on both counts.
        BuildPages(content);
        BuildPreview(content);
        chromeObject = Stretched("chrome", content);
        BuildElements(Data.chrome, chromeObject, page: null, chromeBindings);
        built = true;
    }

    /// <summary>
    /// Returns true with an empty window ready to fill, or false when there is no CustomUIManager
    /// to supply a layer.
    /// </summary>
    private bool EnsureWindow()
    {
        if (IsAlive)
        {
            // Counting down keeps the remaining indexes valid when a destroyed child leaves the
            // list.
            for (var index = Root!.Children.Count - 1; index >= 0; index--)
                Root.Children[index].Destroy();
            return true;
        }
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Log.Error("[PaperUI] No CustomUIManager in the scene, cannot build a paper book");
            return false;
        }
        // The root starts inactive and Build does not activate it. The Image added next is the one
        // PaintBackground needs on every build.
        var window = Root = new Node("paper_" + Id, kit.GetLayerRoot(LAYER), active: false);
        window.Add(new Image { RaycastTarget = true });
        storeUI = window.Add(new StoreUI { isPaperUI = true });
        dragHandler = window.Add(new UIDragHandler());
        window.Add(new PaperPanelFocusStamp());
        panel = window.Add(new PaperUIPanel { owner = this });
        return true;
    }

    private void ForgetBindings()
    {
        byId.Clear();
        pageBindings.Clear();
        chromeBindings.Clear();
        previewBindings.Clear();
        pageObjects.Clear();
        pageIndicators.Clear();
        flipLeftButtons.Clear();
        flipRightButtons.Clear();
        (chromeObject, previewObject) = (null, null);
    }

    /// <summary>
    /// Without a sprite the image becomes a flat sheet in PlainPaper. A sprite with a border is
    /// sliced, so its edges keep their size when the window is larger.
    /// </summary>
    private void PaintBackground(Image image)
    {
        var sprite = PaperAssets.ResolveBackground(Data, ModId);
        image.Sprite = sprite;
        image.Color = sprite is null ? PlainPaper : Color.White;
        image.Mode = sprite is { HasBorder: true } ? ImageMode.Sliced : ImageMode.Simple;
        image.PreserveAspect = false;
    }

    private void BuildPages(Node content)
    {
        foreach (var (index, page) in Data.pages.Index())
        {
            var pageObject = Stretched(string.Format("page_{0}", index), content);
            // Template and page elements go into one list, template first, so the page's own lie
            // above them and may join a flow that the template declares.
            var elements = new List<PaperElementData>();
            if (Data.GetTemplate(page.template) is { } template)
                elements.AddRange(template.elements);
            elements.AddRange(page.elements);
            // Keys compare by reference, so two records with equal contents still get a binding
            // each.
            var bindings = new Dictionary<PaperElementData, Binding>(ReferenceEqualityComparer.Instance);
            BuildElements(elements, pageObject, page, bindings);
            pageBindings.Add(bindings);
            pageObjects.Add(pageObject);
            pageObject.SetActive(false);
        }
    }

    /// <summary>
    /// No page is passed, so slots stay unfilled and ResolveText can show their names in the
    /// editor.
    /// </summary>
    private void BuildPreview(Node content)
    {
        if (string.IsNullOrEmpty(PreviewTemplate) || Data.GetTemplate(PreviewTemplate) is not { } template)
            return;
        previewObject = Stretched("template_preview", content);
        BuildElements(template.elements, previewObject, page: null, previewBindings);
    }

    private static Node Stretched(string name, Node parent)
    {
        var node = new Node(name, parent) { Pivot = Anchor.Center };
        return node.Stretch();
    }

    // Flows come first, so that they and everything in them lie under the rest of the list.
    private void BuildElements(
        List<PaperElementData> elements,
        Node parent,
        PaperPageData? page,
        Dictionary<PaperElementData, Binding> bindings
    )
    {
        var flows = new Dictionary<string, Node>();
        // Remembers flows left out for being invisible, so that their members are dropped quietly
        // below instead of being reported as having an unknown flow.
        var hiddenFlows = new HashSet<string>();
        foreach (var flow in elements.Where(element => element is { IsFlow: true }))
        {
            if (!flow.visible && !EditorMode)
            {
                if (!string.IsNullOrEmpty(flow.id))
                    hiddenFlows.Add(flow.id);
                continue;
            }
            var binding = BuildFlow(flow, parent);
            Record(binding, bindings);
            if (!string.IsNullOrEmpty(flow.id))
                flows[flow.id] = binding.rect;
        }

        foreach (var element in elements)
        {
            if (element is null || element.IsFlow || (!element.visible && !EditorMode))
                continue;
            if (!string.IsNullOrEmpty(element.flow) && hiddenFlows.Contains(element.flow))
                continue;
            var container = parent;
            Node? flow = null;
            // An element with an unknown flow is still built, straight under the parent at its own
            // x and y. Flows are known only within one list, so chrome cannot join a page's flow.
            if (!string.IsNullOrEmpty(element.flow) && !flows.TryGetValue(element.flow, out flow))
                Log.Warning(
                    $"[PaperUI] Book '{Id}': element '{element.DisplayName}' refers to unknown flow '{element.flow}'"
                );
            if (flow is not null)
                container = flow;

            // Any type not named here, including an unrecognised one, is built as text.
            var binding = element.type switch
            {
                PaperElementType.IMAGE => BuildImage(element, container, page),
                PaperElementType.BUTTON => BuildButton(element, container, page),
                PaperElementType.LINE => BuildLine(element, container),
                _ => BuildText(element, container, page),
            };
            if (flow is not null)
                ConfigureFlowChild(binding, element, flow);
            if (EditorMode && !element.visible)
                binding.go.GetOrAdd<FadeGroup>().Alpha = HIDDEN_ALPHA;
            Record(binding, bindings);
            // These lists gather bindings from all pages, the preview and the chrome, not just
            // from the page on show.
            var list = element.action switch
            {
                PaperAction.PAGE_INDICATOR => pageIndicators,
                PaperAction.FLIP_LEFT => flipLeftButtons,
                PaperAction.FLIP_RIGHT => flipRightButtons,
                _ => null,
            };
            list?.Add(binding);
        }
    }

    /// <summary>
    /// A repeated id overwrites the earlier entry in byId, while the per-record lookup keeps both
    /// elements.
    /// </summary>
    private void Record(Binding binding, Dictionary<PaperElementData, Binding> bindings)
    {
        bindings[binding.data] = binding;
        if (!string.IsNullOrEmpty(binding.data.id))
            byId[binding.data.id] = binding;
    }
}

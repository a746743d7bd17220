namespace Norvane.Counter;

/// <summary>Makes the panels that lie loose over the store: dragged by hand, closed by Escape, hidden at first.</summary>
public static class StorePanels
{
    public const string Sheet = "Ui/notices";

    /// <summary>Between the edge of an official paper and what is written on it.</summary>
    public const float PaperMargin = 36;

    public static Color PaperInk => Color.Hex(0x2E2550);

    public static Color RedInk => Color.Hex(0x9C3738);

    private static Node Layer => CustomUIManager.Instance.GetLayerRoot(CustomUIManager.LAYER_PAPER);

    /// <param name="identifier">What the store closes when the panel is hidden behind its owner's back.</param>
    /// <param name="place">Its middle, from the middle of the screen.</param>
    public static Node Plate(string name, string identifier, Sprite sprite, Vector2 size, Vector2 place) =>
        Adopt(Layer.AddPlate(name, sprite).Node.Pin(Anchor.Center, place, size), identifier);

    public static Parts Window(string name, string identifier, Vector2 size, Vector2 place, Action onClose)
    {
        var frame = Layer.AddWindow(Skin.Game, size);
        frame.Node.Name = name;
        frame.Node.AnchoredPosition = place;
        frame.closeButton!.Clicked += onClose;
        return new Parts(Adopt(frame.Node, identifier), frame.titleText!, frame.contentRoot!);
    }

    /// <summary>An official paper under a ruled heading. It is as long as what is written on it.</summary>
    public static Parts Paper(string name, string identifier, float width, Action onClose)
    {
        var paper = Plate(name, identifier, SpriteSheets.Get(Sheet, "sheet"), new Vector2(width, 0), Vector2.Zero);
        paper.AsColumn(12).Padded(PaperMargin).Fitted();
        var title = paper.AddLabel("", 34, PaperInk, Alignment.MiddleCenter, FontLoader.FontRole.Noto_Serif_Bold);
        paper.AddFill("rule", PaperInk).Node.Sized(height: Theme.RuleThickness);
        paper.AddCloseButton(Skin.Game, onClose).Node.OutsideLayout().Pin(Anchor.TopRight, new Vector2(-12));
        return new Parts(paper, title, paper);
    }

    /// <summary>The read-out of a hand-held tool, beside the counter. It is as long as what is put into it.</summary>
    public static Node Instrument(string name, string identifier, string titleKey, Action onClose)
    {
        var panel = Plate(name, identifier, Skin.Game.Window, new Vector2(560, 0), new Vector2(620, 160));
        var header = panel.AsColumn(Theme.WideGap).Padded(Theme.Margin).Fitted().CatchPointer().AddRow();
        header.AddHeading(Skin.Game).Localized("UI", titleKey);
        header.AddSpring();
        header.AddCloseButton(Skin.Game, onClose);
        return panel;
    }

    public static void Show(Node panel)
    {
        panel.SetActive(true);
        panel.Get<PaperPanelFocusStamp>()?.Bump();
    }

    public static Label AddPrint(this Node paper, float size = 22, Alignment alignment = Alignment.UpperLeft) =>
        paper.AddLabel("", size, PaperInk, alignment, FontLoader.FontRole.Noto_Serif_Medium);

    /// <summary>An info mark to put after a text. Its tooltip is an entry of the interface's texts.</summary>
    public static string InfoMark(string key) => $" <link=\"{key}\"><sprite name=\"info\" tint=1></link>";

    /// <summary>A button whose caption is an entry of the interface's texts.</summary>
    public static Button AddTextButton(this Node parent, string key, Action onClick)
    {
        var button = parent.AddButton(Skin.Game, onClick: onClick);
        button.Node.GetInChildren<Label>(includeInactive: true)?.Localized("UI", key);
        button.TakesFocus = false;
        return button;
    }

    private static Node Adopt(Node panel, string identifier)
    {
        // Hidden first, or hiding it would count as the player closing it.
        panel.SetActive(false);
        panel.Add(new StoreUI { isPaperUI = true, identifier = identifier });
        panel.Add<PaperPanelFocusStamp>();
        panel.Add(new UIDragHandler { wholeOnOpen = true });
        panel.Add<LeavesGoodsQuiet>();
        return panel;
    }

    public readonly record struct Parts(Node Panel, Label Title, Node Content);
}

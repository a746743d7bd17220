/*
 * On a phone, multiplies the scale of the menu scene's controls and then shifts them so that they
 * stay on the canvas and clear of their neighbours. `Apply` handles what a freshly loaded menu
 * holds, and `OnWindowCreated` the windows opened later; both reach `EnlargeClose`, where
 * `enlarged` stops a button from growing twice. The main buttons and the language list have no
 * such record, so `Apply` must run once for each loaded menu.
 */
namespace Norvane.Settings;

/// <summary>Makes the menu's buttons, language list and close crosses big enough for a finger.</summary>
public static class PortMainMenu
{
    const string MenuScene = NorvaneGame.MenuScene;
    const float MenuFactor = 1.5f;
    const float CloseFactor = 1.3f;
    const float Margin = 12;
    const float WidestNeighbourGap = 24;

    /// <summary>
    /// Scales multiply, so a second pass would give 1.3 × 1.3 = 1.69. The same cross can be met by
    /// its field and again by its sprite.
    /// </summary>
    static readonly HashSet<Button> enlarged = [];

    public static void Bootstrap()
    {
        if (!App.Host.IsPhone)
            return;

        Stage.SceneLoaded += Apply;
        Apply(Stage.SceneName);
    }

    public static void OnWindowCreated(Node root)
    {
        if (!App.Host.IsPhone || Stage.SceneName != MenuScene)
            return;

        // These two grow whatever their sprite is called; the search after them skips those
        // already done.
        EnlargeClose(root.Get<NewGamePanelFrame>()?.backButton);
        EnlargeClose(root.Get<CustomUIWindowFrame>()?.closeButton);
        EnlargeCloseCrosses(root);
    }

    static void Apply(string scene)
    {
        if (scene != MenuScene)
            return;

        // Buttons that went with an earlier scene would otherwise stay in the set for good.
        enlarged.RemoveWhere(button => button.IsDestroyed);
        foreach (var canvas in Stage.Roots.Where(root => root.Name == "Canvas" && root.Get<Canvas>() is not null))
        {
            if (canvas.Find("LayoutGroup") is { } buttons)
                EnlargeMainButtons(buttons, canvas);
            if (canvas.Find("LanguageSelectorDemo") is { } languages)
            {
                ScaleAbout(languages, MenuFactor, Anchor.TopRight);
                languages.AnchoredPosition += Inside(BoundsIn(canvas, languages), canvas.Rect);
            }
            EnlargeCloseCrosses(canvas);
        }
    }

    static void EnlargeMainButtons(Node group, Node canvas)
    {
        // Measured before the mod button is hidden, so that the remaining buttons are centred
        // where the full group was.
        var centre = LaidOutBounds().Center;
        group.Find("ButtonMod")?.SetActive(false);
        group.Scale *= MenuFactor;
        group.AnchoredPosition += centre - LaidOutBounds().Center;
        group.AnchoredPosition += Inside(LaidOutBounds(), canvas.Rect);

        Rect LaidOutBounds()
        {
            // Hiding a child leaves the others' places stale until the layout is rebuilt. With no
            // active child the group itself is measured, as `Aggregate` throws on an empty
            // sequence.
            Layout.Rebuild(group);
            return group
                .Children.Where(child => child.ActiveSelf)
                .DefaultIfEmpty(group)
                .Select(child => BoundsIn(canvas, child))
                .Aggregate((all, next) => Rect.Between(Vector2.Min(all.Min, next.Min), Vector2.Max(all.Max, next.Max)));
        }
    }

    /// <summary>The shift that brings a rectangle inside an area's margin, or centres one too big for that.</summary>
    static Vector2 Inside(Rect rect, Rect area)
    {
        area = area.Shrink(new Insets(Margin));
        // With an inner area of 12 to 948, a rectangle from 900 to 1000 may shift by -888 to -52,
        // and the value nearest zero, -52, puts its edge at 948. One from 0 to 1000 gives 12 and
        // -52, crossed limits that `Math.Clamp` would throw on, so their mean, -20, centres it.
        return new(Shift(area.X - rect.X, area.XMax - rect.XMax), Shift(area.Y - rect.Y, area.YMax - rect.YMax));

        static float Shift(float least, float most) => least > most ? (least + most) / 2 : Math.Clamp(0, least, most);
    }

    static void ScaleAbout(Node node, float factor, Vector2 point)
    {
        // `point` is a fraction of the node's rectangle. That spot's world position is noted
        // before scaling, and the node is moved back by however far the spot drifted.
        var pivot = node.Rect.Min + node.Rect.Size * point;
        var before = node.ToWorld(pivot);
        node.Scale *= factor;
        node.WorldPosition += before - node.ToWorld(pivot);
    }

    static void EnlargeCloseCrosses(Node root)
    {
        foreach (var button in root.GetAllInChildren<Button>(includeInactive: true).Where(IsCloseCross))
            EnlargeClose(button);
    }

    static bool IsCloseCross(Button button) =>
        (button.TargetGraphic as Image ?? button.Node.Get<Image>())?.Sprite?.Name.StartsWith("close_button") == true;

    static void EnlargeClose(Button? button)
    {
        if (button is null || !enlarged.Add(button) || button.Node is not { Parent: { } parent } cross)
            return;

        // A layout group places its children itself, so only the scale is changed here.
        if (parent.Get<LayoutGroup>() is { Enabled: true })
        {
            cross.Scale *= CloseFactor;
            return;
        }

        var before = BoundsIn(parent, cross);
        ScaleAbout(cross, CloseFactor, Anchor.TopRight);
        var after = BoundsIn(parent, cross);
        foreach (var sibling in parent.Children.Where(child => child != cross && child.Get<Button>() is not null))
            MakeWay(sibling, BoundsIn(parent, sibling), before, after);
    }

    /// <summary>A button that sat just left of the cross keeps its gap to it.</summary>
    static void MakeWay(Node sibling, Rect bounds, Rect crossBefore, Rect crossAfter)
    {
        var isBeside =
            bounds.YMax > crossAfter.Y && bounds.Y < crossAfter.YMax && bounds.Center.X < crossBefore.Center.X;
        // A gap of 5 to a cross at 100 that grows to start at 91: the sibling's right edge at 95
        // moves by 95 - 91 + 5 = 9 to 86, and the gap is 5 again. An overlap of up to 1 counts as
        // no gap; buttons further off than the limit stay put.
        var gap = crossBefore.X - bounds.XMax;
        if (isBeside && gap is >= -1 and <= WidestNeighbourGap)
            sibling.AnchoredPosition -= new Vector2(Math.Max(0, bounds.XMax - crossAfter.X + Math.Max(0, gap)), 0);
    }

    static Rect BoundsIn(Node space, Node node) =>
        Rect.Between(space.ToLocal(node.WorldRect.Min), space.ToLocal(node.WorldRect.Max));
}

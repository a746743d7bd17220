namespace Norvane.Catalog;

/// <summary>The Republic's logo on clear film, to be laid over a doubtful one and faded in and out.</summary>
public sealed class RepublicLogoUIManager : SceneService<RepublicLogoUIManager>
{
    /// <summary>The units that one pixel of the logo covers. Goods under the magnifier must show theirs as large.</summary>
    public const float LogoScale = InspectionTray.SmallScale;

    // The film's frame, in units: its name on the band at the top, how it is used on the band at the foot, above the
    // slider. Nothing is written on the clear middle, which lies over the logo it is held against.
    private const float TopBand = 52;
    private const float FootBand = 156;
    private const float Side = 16;
    private static readonly Vector2 Size = new(400, TopBand + 200 + FootBand);
    private static readonly Vector2 Home = new(520, 160);

    public readonly Node panel;
    public readonly Label title;
    public readonly Label howTo;
    public readonly Slider slider;
    public readonly Image image;

    public RepublicLogoUIManager()
    {
        panel = Stationery.Blank("Logo checker", "", Size, Home, ClosePanel, "film");
        title = panel.AddHeading(Skin.Game).Localized("UI", "ui_logo_checker_title");
        title.Alignment = Alignment.MiddleCenter;
        title.Node.Pin(Anchor.Top, new Vector2(0, -6), new Vector2(Size.X - 2 * 56, TopBand - 12));

        var clear = Size.Y - TopBand - FootBand;
        image = panel.AddPicture("logo", SpriteSheets.Get(StampUI.Pictures, "logo0"));
        var logo = image.NativeSize * LogoScale;
        image.Node.Pin(Anchor.Top, new Vector2(0, -TopBand - (clear - logo.Y) / 2), logo);

        slider = panel.AddSlider(Skin.Game);
        slider.Node.Pin(Anchor.Bottom, new Vector2(0, 14), new Vector2(Size.X - 2 * 40, 32));
        slider.SetSilently(1);
        slider.Changed += HandleSliderValueChanged;

        howTo = panel
            .AddLabel("", Theme.BodyText, alignment: Alignment.MiddleCenter)
            .Localized("UI", "ui_logo_checker_how");
        howTo.Node.Pin(
            Anchor.Bottom,
            new Vector2(0, 14 + 32 + 6),
            new Vector2(Size.X - 2 * Side - 8, FootBand - 32 - 24)
        );
        panel.Get<StoreUI>()!.makesWay = MakeWay;
    }

    // Where it was laid when last opened: one the player has moved since stays where they left it.
    private Vector2? laidAt;

    // Over the bed, off the papers open, the glass and the desk's controls; never made smaller, for its logo is drawn
    // at the scale of the goods under the glass.
    public void OpenPanel()
    {
        var papers = PaperUIManager.Instance;
        papers.PickUp(panel);
        if (Stationery.MovedByThePlayer(panel, Home, laidAt))
            return;
        panel.AnchoredPosition = Home;
        Stationery.StepClearAtItsSize(panel, ReadBeside(), PaperUIManager.LyingOut);
        laidAt = panel.AnchoredPosition;
    }

    // A word that comes up under it once it is open is not left unseen: it steps off as it does on opening. Laid where
    // the player put it, it keeps to their place after.
    private void MakeWay()
    {
        var byThePlayer = Stationery.MovedByThePlayer(panel, Home, laidAt);
        Stationery.StepClearAtItsSize(panel, ReadBeside(), PaperUIManager.LyingOut);
        if (!byThePlayer)
            laidAt = panel.AnchoredPosition;
    }

    /// <summary>
    /// Steps off the tablet that comes up by itself where the store laid the film: opened before the seller's goods were
    /// laid, the film hid the tablet's funds, total and Buy button, or lay under it with its slider hidden. One the
    /// player has laid, or holds by its bar, keeps their place: held, it jumped from under the pointer. Whether it moved.
    /// </summary>
    public bool GiveWayTo(Node tablet)
    {
        if (
            !panel.ActiveInHierarchy
            || panel.Get<StoreUI>() is { IsHeld: true }
            || Stationery.MovedByThePlayer(panel, Home, laidAt)
            || !ScreenArea.Of(panel).Overlaps(ScreenArea.Of(tablet))
        )
            return false;
        Stationery.StepClearAtItsSize(panel, [.. ReadBeside(), tablet], PaperUIManager.LyingOut);
        laidAt = panel.AnchoredPosition;
        return true;
    }

    // The papers open, the glass and the tablet once it is up: stepping off a word after the tablet had come up, the
    // film went under the tablet's bar, its slider hidden.
    private static IEnumerable<Node> ReadBeside() =>
        NegociationUIManager.InstanceOrNull is { IsOpen: true, uiObject: { } tablet }
            ? PaperUIManager.Instance.ReadTogether.Append(tablet)
            : PaperUIManager.Instance.ReadTogether;

    public void ClosePanel() => PaperUIManager.Instance.PutDown(panel);

    public void HandleSliderValueChanged(float value) => image.Color = image.Color.WithAlpha(Math.Clamp(value, 0, 1));
}

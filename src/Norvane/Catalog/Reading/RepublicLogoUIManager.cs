namespace Norvane.Catalog;

/// <summary>The Republic's logo on clear film, to be laid over a doubtful one and faded in and out.</summary>
public sealed class RepublicLogoUIManager : SceneService<RepublicLogoUIManager>
{
    /// <summary>The units that one pixel of the logo covers. Goods under the magnifier must show theirs as large.</summary>
    public const float LogoScale = InspectionTray.SmallScale;

    public readonly Node panel;
    public readonly Slider slider;
    public readonly Image image;

    public RepublicLogoUIManager()
    {
        panel = Stationery.Blank("Logo checker", "", new Vector2(280, 340), new Vector2(520, 180), ClosePanel, "film");
        image = panel.AddPicture("logo", SpriteSheets.Get(StampUI.Pictures, "logo0"));
        image.Node.Pin(Anchor.Center, new Vector2(0, 4), image.NativeSize * LogoScale);

        slider = panel.AddSlider(Skin.Game);
        slider.Node.Pin(Anchor.Bottom, new Vector2(0, 14), new Vector2(230, 32));
        slider.SetSilently(1);
        slider.Changed += HandleSliderValueChanged;
    }

    public void OpenPanel() => PaperUIManager.Instance.PickUp(panel);

    public void ClosePanel() => PaperUIManager.Instance.PutDown(panel);

    public void HandleSliderValueChanged(float value) => image.Color = image.Color.WithAlpha(Math.Clamp(value, 0, 1));
}

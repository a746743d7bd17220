/*
 * The templates that windows, elements, tooltips and whole screens are made from are held here, in
 * a game and a meta style. SpawnElement makes an element for a window: from the window's own
 * recipes if it has them, else in the machinery style if it asks for that, else from GetTemplate.
 * GetTemplate takes its pair from TemplatesOf and prefers the meta one when asked. The fields are
 * read at each call, so a replaced template applies to the elements spawned after it.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIManager
{
    /// <summary>
    /// BuildSpriteDict's entries come from this sheet as well, so changing the path affects sprite
    /// keys and not just the fields below.
    /// </summary>
    private const string IconSheet = "Kit/icons";

    /// <summary>
    /// CreateRoot reads this field directly, as windows are no ElementKind. It is the last resort
    /// there, after an override and the meta template.
    /// </summary>
    public Template? windowTemplate = KitTemplates.Window(Skin.Game);
    public Template? labelTemplate = KitTemplates.Label();
    public Template? buttonTemplate = KitTemplates.Button(Skin.Game);
    public Template? imageTemplate = KitTemplates.Image();
    public Template? toggleTemplate = KitTemplates.Toggle(Skin.Game);
    public Template? sliderTemplate = KitTemplates.Slider(Skin.Game);
    public Template? inputFieldTemplate = KitTemplates.Input(Skin.Game);
    public Template? dropdownTemplate = KitTemplates.Dropdown(Skin.Game);
    public Template? progressBarTemplate = KitTemplates.ProgressBar(Skin.Game);
    public Template? scrollViewTemplate = KitTemplates.ScrollView(Skin.Game);
    /// <summary>
    /// CreateTooltip uses this when it first needs a tooltip, and calls BuildDefaultTooltip itself
    /// if the field is null.
    /// </summary>
    public Template? tooltipTemplate = new("tooltip", BuildDefaultTooltip);
    public Template? closeButtonTemplate = KitTemplates.CloseButton(Skin.Game);

    /// <summary>
    /// Used for windows in the meta style; when null, CreateRoot falls back to windowTemplate.
    /// </summary>
    public Template? metaWindowTemplate = KitTemplates.Window(Skin.Meta);
    /// <summary>
    /// Several of the meta templates are also searched by BuildMetaSprites for the "meta_" sprites,
    /// so replacing one can change which keys exist.
    /// </summary>
    public Template? metaButtonTemplate = KitTemplates.Button(Skin.Meta);
    public Template? metaDropdownTemplate = KitTemplates.Dropdown(Skin.Meta);
    public Template? metaScrollViewTemplate = KitTemplates.ScrollView(Skin.Meta);
    public Template? metaSeparatorTemplate = KitTemplates.Separator(Skin.Meta);
    public Template? metaSliderTemplate = KitTemplates.Slider(Skin.Meta);
    public Template? metaTextElementTemplate = KitTemplates.Label();
    public Template? metaTextHeaderTemplate = KitTemplates.Header(Skin.Meta);
    public Template? metaTextWarningTemplate = KitTemplates.Warning();
    public Template? metaToggleTemplate = KitTemplates.Toggle(Skin.Meta);
    public Template? metaCloseButtonTemplate = KitTemplates.CloseButton(Skin.Meta);
    public Template? metaTextfieldTemplate = KitTemplates.Input(Skin.Meta);
    public Template? metaPanelTemplate = KitTemplates.Panel(Skin.Meta);

    public Sprite spriteGreenCheck = SpriteSheets.Get(IconSheet, "green_check");
    public Sprite spriteRedXMark = SpriteSheets.Get(IconSheet, "red_x");
    public Sprite spriteMagnifier = SpriteSheets.Get(IconSheet, "magnifier");
    public Sprite spriteMagnifierHL = SpriteSheets.Get(IconSheet, "magnifier_hl");
    public Sprite spriteWarning = SpriteSheets.Get(IconSheet, "warning");
    public Sprite spriteSetting = SpriteSheets.Get(IconSheet, "setting");
    public Sprite spriteSettingHL = SpriteSheets.Get(IconSheet, "setting_hl");
    public Sprite spriteSteam = SpriteSheets.Get(IconSheet, "platform");
    public Sprite spriteFile = SpriteSheets.Get(IconSheet, "file");

    public Template? optionUITemplate = KitTemplates.WholeScreen("options", "kit_title_options", 1040, 900);
    public Template? networkUITemplate = new("network", ZozaNetworkFrame.Build);
    /// <summary>
    /// Besides making the scenario screen, this is inspected by BuildMetaSprites for the frame's
    /// icons.
    /// </summary>
    public Template? newGameSpecializationTemplate = new("scenario", NewGameSpecializationFrame.Build);
    public Template? newGamePerksTemplate = new("perks", NewGamePerksFrame.Build);
    public Template? newGameDifficultyTemplate = new("difficulty", NewGameDifficultyFrame.Build);
    public Template? creditsTemplate = new("credits", CreditsFrame.Build);
    public Template? loadGameTemplate = new("load_game", LoadGameFrame.Build);

    public Template? GetTemplate(ElementKind kind, bool meta)
    {
        var (normal, forMeta) = TemplatesOf(kind);
        // The fallback runs one way. A meta progress bar has no template of its own and gets the
        // normal one, but a separator asked for with meta false gives null, because only the meta
        // side has it.
        return (meta ? forMeta : null) ?? normal;
    }

    /// <summary>Makes one element in the window's style; null when that style has none of the kind.</summary>
    public Node? SpawnElement(ElementKind kind, Node parent, CustomUIWindow? window, string name)
    {
        // A window with its own recipes never falls back to the shared templates, whatever style
        // flags it carries.
        if (window?.ownRecipes is { } own)
            return own.Get(kind).Instantiate(parent, name);
        // The negated pattern also matches a null window, which then gets the normal templates.
        if (window is not { useMachineryStyle: true })
            return GetTemplate(kind, window?.useMetaTemplates ?? false)?.Instantiate(parent, name);

        // The machinery style builds some kinds itself and answers null for the rest.
        var element = CustomUIMachineryStyle.Create(kind, parent);
        if (element is null)
            CustomUIMachineryStyle.Reskin(element = GetTemplate(kind, meta: false)?.Instantiate(parent));
        // Neither branch above passes the name on, so it is set here for both.
        element?.Name = name;
        return element;
    }

    /// <summary>
    /// Null marks a style without a template for the kind. Header and Warning use the plain label
    /// as their normal side, so they still show as text outside the meta style. A kind added to the
    /// enum without a row here spawns nothing from these templates.
    /// </summary>
    private (Template? Normal, Template? Meta) TemplatesOf(ElementKind kind) =>
        kind switch
        {
            ElementKind.Label => (labelTemplate, metaTextElementTemplate),
            ElementKind.Button => (buttonTemplate, metaButtonTemplate),
            ElementKind.CloseButton => (closeButtonTemplate, metaCloseButtonTemplate),
            ElementKind.Image => (imageTemplate, null),
            ElementKind.Toggle => (toggleTemplate, metaToggleTemplate),
            ElementKind.Slider => (sliderTemplate, metaSliderTemplate),
            ElementKind.Input => (inputFieldTemplate, metaTextfieldTemplate),
            ElementKind.Dropdown => (dropdownTemplate, metaDropdownTemplate),
            ElementKind.ProgressBar => (progressBarTemplate, null),
            ElementKind.ScrollView => (scrollViewTemplate, metaScrollViewTemplate),
            ElementKind.Header => (labelTemplate, metaTextHeaderTemplate),
            ElementKind.Warning => (labelTemplate, metaTextWarningTemplate),
            ElementKind.Separator => (null, metaSeparatorTemplate),
            ElementKind.Panel => (null, metaPanelTemplate),
            _ => (null, null),
        };
}

/*
 * Builds the node for each kind of element except lines, and settles which text, sprite, colour
 * and size it shows. Each builder makes a node from the record's rectangle, adds its components,
 * attaches a handle and returns the binding for BuildElements to record. Text and sprite keys are
 * resolved here once per build, with a page's slot value going before the element's own.
 * ApplySprite is shared with SetSprite, so a sprite changed later gets the same treatment as one
 * set at build time.
 */
namespace Norvane.Paper;

public sealed partial class PaperUI
{
    static readonly Color MissingSpriteInEditor = new(1, 0, 1, 0.4f);
    /// <summary>
    /// Zero alpha hides the gap from readers, while the image stays in place and still follows the
    /// element's raycast setting.
    /// </summary>
    static readonly Color MissingSprite = new(1, 0, 1, 0);
    static readonly Color PlainButton = new(0.3f, 0.5f, 0.8f, 1);
    static readonly StateTints ButtonTints = new()
    {
        Hovered = new(0.85f, 0.85f, 0.85f, 1),
        Pressed = new(0.65f, 0.65f, 0.65f, 1),
    };
    static readonly Insets LabelInsets = new(4, 2, 4, 2);

    /// <summary>
    /// The one node serves as both the binding's object and its rectangle.
    /// </summary>
    private Binding NewBinding(string kind, PaperElementData element, Node parent, bool active = true)
    {
        var node = new Node(kind + element.DisplayName, parent, active);
        SetRect(node, element.x, element.y, element.w, element.h);
        return new Binding(element, node, node);
    }

    /// <summary>
    /// Get hands out the handle stored here, so a builder that leaves this out makes an element
    /// that Get reports as missing.
    /// </summary>
    private static void Bind(Binding binding) => binding.handle = CustomUIElement.Bind(binding.go, binding.data.id);

    /// <summary>
    /// The node stays inactive until its label and localizer are both in place and joined.
    /// </summary>
    private Binding BuildText(PaperElementData element, Node parent, PaperPageData? page)
    {
        var binding = NewBinding("text_", element, parent, active: false);
        var style = PaperTextStyle.Get(element.style);
        var label = binding.go.Add(MakeLabel(element, style, ResolveText(element, page)));
        label.Alignment = PaperTextStyle.Alignment(element.align, element.valign);
        label.Wrap = element.wrap;
        label.RaycastTarget = element.raycast;
        // Only the font follows a language change. The words were fixed by ResolveText above and
        // need a rebuild.
        binding.go.Add(
            new TextLocalizer
            {
                ChangeFontOnly = true,
                fontRole = style.role,
                text = label,
            }
        );
        // The box grows with its text, and MinHeight keeps it from shrinking below the record's
        // height. Inside a flow the column controls the height, so no fitter is added there.
        if (element.autoHeight && string.IsNullOrEmpty(element.flow))
        {
            binding.go.Add(new LayoutSize { MinHeight = element.h });
            binding.go.Add(new SizeFitter { Vertical = Fit.Preferred });
        }
        binding.go.SetActive(true);
        binding.text = label;
        Bind(binding);
        return binding;
    }

    /// <summary>
    /// A font size of zero or less takes the style's size, and a style without a font leaves the
    /// label's own.
    /// </summary>
    private static Label MakeLabel(PaperElementData element, PaperTextStyle style, string text)
    {
        var label = new Label
        {
            FontSize = element.fontSize > 0 ? element.fontSize : style.size,
            Style = style.fontStyle,
            Color = PaperTextStyle.ParseColor(element.color, style.color),
            AutoSize = false,
            Overflow = TextOverflow.Visible,
            Markup = true,
            Text = text,
        };
        if (style.Font() is { } font)
            label.Font = font;
        return label;
    }

    /// <summary>The text an element shows: a page's slot, then its localized key, its translation, then its own text.</summary>
    public string ResolveText(PaperElementData element, PaperPageData? page)
    {
        // A slot that the page holds with a null value shows as empty text and ends the search;
        // only a slot missing from the page falls through to the next source.
        if (
            page is not null
            && !string.IsNullOrEmpty(element.slot)
            && page.slots.TryGetValue(element.slot, out var slotted)
        )
            return slotted ?? "";
        if (!string.IsNullOrEmpty(element.loc))
            return string.IsNullOrEmpty(ModId)
                ? LocHelper.GetLocalizedUIOrDefault(element.loc, element.loc)
                : ModHelper.GetLocalized(ModId, element.loc);
        // An empty translation counts as none, so the element's own text is used instead.
        if (
            element.translations is { Count: > 0 }
            && LocHelper.GetCurrentLocaleCode() is { Length: > 0 } locale
            && element.translations.TryGetValue(locale, out var translated)
            && !string.IsNullOrEmpty(translated)
        )
            return translated;
        // Placeholders appear only in the editor. With no page, an element with slot "title" and
        // neither text nor preview shows "[title]".
        if (EditorMode && string.IsNullOrEmpty(element.text))
        {
            if (!string.IsNullOrEmpty(element.preview))
                return element.preview;
            if (page is null && !string.IsNullOrEmpty(element.slot))
                return "[" + element.slot + "]";
        }
        return element.text ?? "";
    }

    /// <summary>
    /// A slot's value is returned even when null, which leaves the element without a sprite. The
    /// default chrome sprite applies only to a chrome button that names no sprite.
    /// </summary>
    public string? ResolveSpriteKey(PaperElementData element, PaperPageData? page)
    {
        if (
            page is not null
            && !string.IsNullOrEmpty(element.slot)
            && page.slots.TryGetValue(element.slot, out var slotted)
        )
            return slotted;
        if (element.IsButton && string.IsNullOrEmpty(element.sprite) && element.IsChromeAction)
            return DefaultChromeSprite(element.action);
        return element.sprite;
    }

    public static string? DefaultChromeSprite(string? action) =>
        action switch
        {
            PaperAction.CLOSE => PaperAssets.SPRITE_CLOSE,
            PaperAction.ZOOM => PaperAssets.SPRITE_ZOOM,
            PaperAction.FLIP_LEFT => PaperAssets.SPRITE_FLIP_LEFT,
            PaperAction.FLIP_RIGHT => PaperAssets.SPRITE_FLIP_RIGHT,
            _ => null,
        };

    private Binding BuildImage(PaperElementData element, Node parent, PaperPageData? page)
    {
        var binding = NewBinding("image_", element, parent);
        var image = binding.go.Add(new Image { RaycastTarget = element.raycast });
        var sprite = PaperAssets.Resolve(ResolveSpriteKey(element, page), ModId, quiet: false);
        ApplySprite(image, sprite, element);
        // This has to follow ApplySprite, which sets the colour itself and would overwrite the
        // marker.
        if (sprite is null)
            image.Color = EditorMode ? MissingSpriteInEditor : MissingSprite;
        binding.image = image;
        Bind(binding);
        return binding;
    }

    /// <summary>Shows a sprite as the element asks: as a silhouette, with its holes filled, tinted and fitted.</summary>
    public static void ApplySprite(Image image, Sprite? sprite, PaperElementData element)
    {
        // The colour is drawn into the silhouette, so the image stays white below; tinting it as
        // well would apply the colour twice. If no silhouette can be made, the plain sprite is
        // used.
        if (sprite is not null && element.silhouette)
            sprite = PaperSpriteEffects.Silhouette(sprite, PaperTextStyle.ParseColor(element.color, DEFAULT_SILHOUETTE))
                ?? sprite;
        if (sprite is not null && !string.IsNullOrEmpty(element.fill))
            sprite = PaperSpriteEffects.FillEnclosed(sprite, PaperTextStyle.ParseColor(element.fill, Color.White));

        image.Sprite = sprite;
        image.Color =
            !element.silhouette && !string.IsNullOrEmpty(element.color)
                ? PaperTextStyle.ParseColor(element.color, Color.White)
                : Color.White;
        image.PreserveAspect = element.fit == PaperImageFit.FIT;
        // Slicing is kept for STRETCH, since the other fits keep the sprite's proportions.
        image.Mode =
            sprite is { HasBorder: true } && element.fit == PaperImageFit.STRETCH ? ImageMode.Sliced : ImageMode.Simple;

        // The sprite keeps its own size, scaled, and is centred in the record's box: 40 wide in a
        // box at x 10 and 100 wide, it lands at 10 + (100 - 40) / 2 = 40. For other fits, a flow
        // member's rectangle is left to the column.
        if (element.fit == PaperImageFit.NATIVE && sprite is not null)
        {
            var size = sprite.Size * MathF.Max(element.scale, 0.01f);
            SetRect(
                image.Node,
                element.x + (element.w - size.X) / 2,
                element.y + (element.h - size.Y) / 2,
                size.X,
                size.Y
            );
        }
        else if (string.IsNullOrEmpty(element.flow))
            SetRect(image.Node, element.x, element.y, element.w, element.h);
    }

    private Binding BuildButton(PaperElementData element, Node parent, PaperPageData? page)
    {
        var binding = NewBinding("button_", element, parent);
        var unlabelled = element.IsIconButton || element.IsChromeAction;
        // A button with a label is always drawn on the shared text button sprite, and the record's
        // own sprite is not consulted.
        var key = unlabelled ? ResolveSpriteKey(element, page) : PaperAssets.SPRITE_TEXT_BUTTON;
        var sprite = PaperAssets.Resolve(key, ModId, quiet: false);
        var image = binding.go.Add(
            new Image
            {
                Sprite = sprite,
                Color = sprite is null ? PlainButton : Color.White,
                Mode = sprite is { HasBorder: true } ? ImageMode.Sliced : ImageMode.Simple,
                RaycastTarget = true,
            }
        );
        var button = binding.go.Add(new Button { TargetGraphic = image });
        // The hover sprite serves for both hovered and pressed. If it is unset or does not
        // resolve, the button is tinted instead.
        if (
            !string.IsNullOrEmpty(element.hoverSprite)
            && PaperAssets.Resolve(element.hoverSprite, ModId, quiet: false) is { } hover
        )
            (button.Transition, button.Sprites) = (Transition.SpriteSwap, new StateSprites(hover, hover));
        else
            (button.Transition, button.Tints) = (Transition.Tint, ButtonTints);
        // The action is read once here, so changing it in the record takes effect only after a
        // rebuild.
        var action = element.action ?? "";
        button.Clicked += () => HandleAction(action);

        if (!unlabelled)
            binding.text = BuildButtonLabel(element, page, binding.go);
        (binding.image, binding.button) = (image, button);
        Bind(binding);
        return binding;
    }

    private Label BuildButtonLabel(PaperElementData element, PaperPageData? page, Node button)
    {
        var node = new Node("label", button, active: false);
        node.Stretch(LabelInsets);
        // BODY is treated like no style at all, so an element left on it gets the button style.
        var style = PaperTextStyle.Get(
            string.IsNullOrEmpty(element.style) || element.style == PaperTextStyle.BODY
                ? PaperTextStyle.BUTTON
                : element.style
        );
        // The label ignores the pointer, so that clicks reach the button's image behind it.
        var label = node.Add(MakeLabel(element, style, ResolveText(element, page)));
        (label.Alignment, label.Wrap, label.RaycastTarget) = (Alignment.MiddleCenter, false, false);
        node.Add(
            new TextLocalizer
            {
                ChangeFontOnly = true,
                fontRole = style.role,
                text = label,
            }
        );
        node.SetActive(true);
        return label;
    }

    /// <summary>
    /// The column sets its children's sizes from their LayoutSize, which ConfigureFlowChild fills
    /// in. The align value moves children sideways only; they always stack from the top.
    /// </summary>
    private Binding BuildFlow(PaperElementData element, Node parent)
    {
        var binding = NewBinding("flow_", element, parent);
        binding.go.Add(
            new ColumnLayout
            {
                Spacing = element.spacing,
                ControlWidth = true,
                ControlHeight = true,
                ExpandWidth = false,
                ExpandHeight = false,
                ChildAlignment = element.align switch
                {
                    "center" => Alignment.UpperCenter,
                    "right" => Alignment.UpperRight,
                    _ => Alignment.UpperLeft,
                },
            }
        );
        Bind(binding);
        return binding;
    }

    /// <summary>
    /// In a flow 300 wide, a width of 120 is held at 120, while a width of 0 asks for all 300 and
    /// may flex. With autoHeight or no height, the column goes by what the content prefers.
    /// </summary>
    private static void ConfigureFlowChild(Binding binding, PaperElementData element, Node flow)
    {
        var size = binding.go.GetOrAdd<LayoutSize>();
        if (element.w > 0)
            (size.PreferredWidth, size.MinWidth) = (element.w, element.w);
        else
            (size.FlexibleWidth, size.PreferredWidth) = (1, flow.Width);
        if (!element.autoHeight && element.h > 0)
            (size.PreferredHeight, size.MinHeight) = (element.h, element.h);
        binding.go.Get<SizeFitter>()?.Destroy();
    }
}

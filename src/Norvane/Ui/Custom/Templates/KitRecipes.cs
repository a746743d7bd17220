using System.Collections.Frozen;

namespace Norvane.Ui;

/// <summary>
/// The kit's recipes in its meta skin, as the game made them, for a screen that must be built of what it asks for: the
/// kit's own recipe fields can be pointed anywhere by anyone's code, these cannot.
/// </summary>
internal sealed class KitRecipes
{
    public static readonly KitRecipes Meta = In(Skin.Meta);

    /// <summary>The same recipes in the console's finish, for what the voyage opens of the kit's screens.</summary>
    public static readonly KitRecipes Voyage = In(Skin.Voyage);

    private static KitRecipes In(Skin skin) =>
        new(
            new Dictionary<ElementKind, Template>
            {
                [ElementKind.Label] = KitTemplates.Label(),
                [ElementKind.Button] = KitTemplates.Button(skin),
                [ElementKind.CloseButton] = KitTemplates.CloseButton(skin),
                [ElementKind.Image] = KitTemplates.Image(),
                [ElementKind.Toggle] = KitTemplates.Toggle(skin),
                [ElementKind.Slider] = KitTemplates.Slider(skin),
                [ElementKind.Input] = KitTemplates.Input(skin),
                [ElementKind.Dropdown] = KitTemplates.Dropdown(skin),
                [ElementKind.ProgressBar] = KitTemplates.ProgressBar(Skin.Game),
                [ElementKind.ScrollView] = KitTemplates.ScrollView(skin),
                [ElementKind.Header] = KitTemplates.Header(skin),
                [ElementKind.Warning] = KitTemplates.Warning(),
                [ElementKind.Separator] = KitTemplates.Separator(skin),
                [ElementKind.Panel] = KitTemplates.Panel(skin),
            }
        );

    private readonly FrozenDictionary<ElementKind, Template> byKind;

    private KitRecipes(Dictionary<ElementKind, Template> recipes) => byKind = recipes.ToFrozenDictionary();

    public Template Get(ElementKind kind) => byKind[kind];
}

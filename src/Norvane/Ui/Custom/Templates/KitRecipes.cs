using System.Collections.Frozen;

namespace Norvane.Ui;

/// <summary>
/// The kit's recipes in its meta skin, as the game made them, for a screen that must be built of what it asks for: the
/// kit's own recipe fields can be pointed anywhere by anyone's code, these cannot.
/// </summary>
internal sealed class KitRecipes
{
    public static readonly KitRecipes Meta = new(
        new Dictionary<ElementKind, Template>
        {
            [ElementKind.Label] = KitTemplates.Label(),
            [ElementKind.Button] = KitTemplates.Button(Skin.Meta),
            [ElementKind.CloseButton] = KitTemplates.CloseButton(Skin.Meta),
            [ElementKind.Image] = KitTemplates.Image(),
            [ElementKind.Toggle] = KitTemplates.Toggle(Skin.Meta),
            [ElementKind.Slider] = KitTemplates.Slider(Skin.Meta),
            [ElementKind.Input] = KitTemplates.Input(Skin.Meta),
            [ElementKind.Dropdown] = KitTemplates.Dropdown(Skin.Meta),
            [ElementKind.ProgressBar] = KitTemplates.ProgressBar(Skin.Game),
            [ElementKind.ScrollView] = KitTemplates.ScrollView(Skin.Meta),
            [ElementKind.Header] = KitTemplates.Header(Skin.Meta),
            [ElementKind.Warning] = KitTemplates.Warning(),
            [ElementKind.Separator] = KitTemplates.Separator(Skin.Meta),
            [ElementKind.Panel] = KitTemplates.Panel(Skin.Meta),
        }
    );

    private readonly FrozenDictionary<ElementKind, Template> byKind;

    private KitRecipes(Dictionary<ElementKind, Template> recipes) => byKind = recipes.ToFrozenDictionary();

    public Template Get(ElementKind kind) => byKind[kind];
}

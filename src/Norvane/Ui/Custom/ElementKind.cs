/*
 * Keys under which KitRecipes stores templates and CustomUIMachineryStyle.Create picks a builder.
 */
namespace Norvane.Ui;

public enum ElementKind
{
    Label,
    Button,
    CloseButton,
    Image,
    Toggle,
    Slider,
    Input,
    Dropdown,
    ProgressBar,
    ScrollView,
    Header,
    Warning,
    Separator,
    Panel,
}

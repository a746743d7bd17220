namespace Norvane.Tests.Paper;

static class PaperPageOnScreen
{
    /// <summary>Where a point of the open page lies on the screen.</summary>
    public static Vector2 ScreenOf(this PaperEditor editor, float x, float y)
    {
        var ui = editor.Ui!;
        var world = ui.Content!.ToWorld(new Vector2(x - ui.DesignSize.X / 2, ui.DesignSize.Y / 2 - y));
        return ui.Root!.GetInParents<Canvas>()!.WorldToScreen(world);
    }
}

/*
 * Checks dragging of desk panels: following the pointer, staying within reach, letting go, and
 * docking in the bars beside the picture. UIDragHandler keeps the running drag in static fields,
 * so each way of ending a drag has to clear them.
 */
namespace Norvane.Tests.Ui;

public sealed class PanelDragTests : PixelStageTest
{
    readonly Node desk;
    readonly UIDragHandler panel;

    public PanelDragTests()
    {
        // A reference width of 960 on a screen of 1920 doubles everything, so the panel of 200 by
        // 100 covers 400 by 200 pixels.
        desk = new Node("Desk").Add(new Canvas { ReferenceWidth = 960 }).Node;
        panel = new Node("Letter", desk) { Size = new Vector2(200, 100) }
            .Add<Image>()
            .Node.Add(new UIDragHandler { id = "letter" });
        game.Step(2);
    }

    [Fact]
    public void A_panel_follows_the_pointer_and_keeps_a_quarter_on_the_screen()
    {
        var corner = panel.Node.WorldRect.Min + Vector2.One;

        game.MouseDown(corner);
        game.DragTo(corner + new Vector2(108, 0));
        // 108 pixels at double scale are 54 units.
        Assert.Equal((54f, "letter"), (panel.Node.AnchoredPosition.X, UIDragHandler.draggingID));

        game.DragTo(new Vector2(1919, 1079));
        // A quarter of 400 by 200 is 100 by 50, so the lower left corner stops at 1920 - 100 and
        // 1080 - 50.
        Assert.Equal(new Vector2(1820, 1030), panel.Node.WorldRect.Min);

        game.MouseUp();
        Assert.False(UIDragHandler.isDraggingAnyUI);
    }

    [Fact]
    public void Neither_the_right_button_nor_scratching_a_card_moves_a_panel()
    {
        game.MouseDown(panel, MouseButton.Right);
        game.DragTo(Vector2.One);
        game.MouseUp(MouseButton.Right);
        ScratchInput.isScratching = true;
        game.Drag(panel, Vector2.One);

        Assert.Equal(Vector2.Zero, panel.Node.AnchoredPosition);
    }

    [Fact]
    public void A_panel_hidden_in_mid_drag_lets_go_of_the_pointer()
    {
        game.MouseDown(panel);
        game.DragTo(Vector2.One);
        Assert.True(UIDragHandler.isDraggingAnyUI);

        // No mouse release follows, so deactivation itself must end the drag.
        panel.Node.SetActive(false);

        Assert.False(UIDragHandler.isDraggingAnyUI);
    }

    [Fact]
    public void A_panel_keeps_its_size_on_the_dock_and_comes_home_when_the_bars_go()
    {
        game.Resize(1920, 1200);
        game.Step(2);
        game.Drag(panel, new Vector2(900, 1190));
        Open();
        game.Step(2);
        Assert.Equal([panel.Node], UIDragHandler.GetActiveDockedPanels(desk));
        // Docking moves the panel to another parent, so its scale has to make up for the change to
        // keep 400 by 200 pixels.
        Assert.Equal(new Vector2(400, 200), panel.Node.WorldRect.Size);

        game.Resize(1920, 1080);
        game.Step(2);

        Assert.Equal((desk, Vector2.One), (panel.Node.Parent, panel.Node.Scale));
    }
}

using static Norvane.Engine.Tests.Drawing.Pictures;

namespace Norvane.Engine.Tests.Objects;

// Drawing, hit tests, switching a branch on or off and destroying it each go one call down per level of the
// tree: a chain as deep as code cares to make would run the stack out, which ends the process with nothing to catch.
// A tree goes down so far and no further, and everything down to there is drawn and hit.
public sealed class NodeDepthTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_chain_of_sixty_thousand_nodes_stops_at_the_deepest_level_and_what_is_made_still_plays()
    {
        var canvas = CanvasOf(4, 1);
        var told = new List<object?>();
        Node.MadeTooDeep += told.Add;
        var (deepest, made) = (canvas, 0);
        try
        {
            Assert.Throws<InvalidOperationException>(() =>
            {
                for (; made < 60000; made++)
                    deepest = new Node("link", deepest).Place(0, 0, 4, 1);
            });
        }
        finally
        {
            Node.MadeTooDeep -= told.Add;
        }
        Assert.Equal(Node.MaxDepth, made);
        Assert.Single(told);
        Assert.Equal(Node.MaxDepth + 1, canvas.SelfAndDescendants().Count());
        Assert.DoesNotContain(deepest, deepest.Children);

        deepest.Add(new Image { Color = Color.Red });
        host.Step();
        Assert.Equal("rrrr", OnScreen());
        var hits = new List<Graphic>();
        Canvas.GraphicsAt(new Vector2(1.5f, 0.5f), hits);
        Assert.Single(hits);
        Assert.Equal(deepest.Root, canvas);

        canvas.SetActive(false);
        canvas.SetActive(true);
        Assert.True(deepest.ActiveInHierarchy);
        canvas.Destroy();
        host.Step();
        Assert.True(deepest.IsDestroyed);
    }

    // A branch hung under another adds its own levels to those above its new parent: past the deepest, it stays where it
    // was, and so does everything else.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_branch_hung_where_it_would_go_too_deep_stays_where_it_was(int over, bool hangs)
    {
        var lower = Chain("lower", Node.MaxDepth - 2);
        var branchTip = Chain("branch", over + 1);
        var branch = branchTip.Root;

        if (hangs)
        {
            branch.SetParent(lower);
            Assert.Equal(lower, branch.Parent);
            return;
        }
        Assert.Throws<InvalidOperationException>(() => branch.SetParent(lower));
        Assert.Null(branch.Parent);
        Assert.Empty(lower.Children);
        Assert.Equal(branch, branchTip.Root);
    }

    // A root and so many levels below it; answers the deepest node.
    private static Node Chain(string name, int levels)
    {
        var node = new Node(name);
        for (var level = 0; level < levels; level++)
            node = new Node(name, node);
        return node;
    }
}

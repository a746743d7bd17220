using System.Collections;

namespace Norvane.Engine.Tests.Objects;

/// <summary>
/// What the engine hands out to be read (a node's children and components, the roots, the cameras and canvases that
/// are on, this frame's typing and touches, the locales) cannot be written by casting it back to the list behind it.
/// </summary>
public sealed class HandedOutListTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Lists =>
        [
            "Node.Children",
            "Node.Components",
            "Stage.Roots",
            "Canvas.AllEnabled",
            "Camera.AllEnabled",
            "Input.Keystrokes",
            "Input.Touches",
            "StringTables.Locales",
        ];

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_handed_out_to_be_read_cannot_be_written_through_a_cast(string which)
    {
        var node = new Node("shelf");
        new Node("rat trap", node);
        node.Add<Camera>();
        new Node("screen").Add<Canvas>();
        IEnumerable handed = which switch
        {
            "Node.Children" => node.Children,
            "Node.Components" => node.Components,
            "Stage.Roots" => Stage.Roots,
            "Canvas.AllEnabled" => Canvas.AllEnabled,
            "Camera.AllEnabled" => Camera.AllEnabled,
            "Input.Keystrokes" => Input.Keystrokes,
            "Input.Touches" => Input.Touches,
            _ => StringTables.Locales,
        };

        Assert.False(handed is IList { IsReadOnly: false }, $"{which} is {handed.GetType().Name}");
        var write = () => ((IList)handed).Clear();
        Assert.Throws<NotSupportedException>(write);
    }
}

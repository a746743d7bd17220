namespace Norvane.Run;

/// <summary>One item tree as it is stored: its items' records, the root first.</summary>
public sealed class SaveState
{
    public List<SaveItemNode> saveItems = [];

    public static string Write(GraphNodeStorage root) =>
        Json.Write(new SaveState { saveItems = SaveManager.EncodeNodes(root) });

    public static List<SaveItemNode> Read(string text) => Json.Read<SaveState>(text)?.saveItems ?? [];
}

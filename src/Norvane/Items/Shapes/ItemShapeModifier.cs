namespace Norvane.Items;

/// <summary>A shape that a part adds to its container, with its own rule for cells that both fill.</summary>
public class ItemShapeModifier(Func<byte, byte, byte>? operation = null, int priority = 0) : GridShapeBuilder
{
    public readonly Func<byte, byte, byte> operation = operation ?? DefaultOperation;
    public readonly int priority = priority;

    public static byte DefaultOperation(byte sourceData, byte targetData) => targetData == 0 ? sourceData : targetData;
}

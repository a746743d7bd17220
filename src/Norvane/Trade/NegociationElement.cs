namespace Norvane.Trade;

/// <summary>A tool in the room: the player selects it, then clicks the claim on the tablet that it disproves.</summary>
public abstract class NegociationElement : Component
{
    /// <summary>What a feature names as the tool that exposes it.</summary>
    public abstract string GetNegociationToolID();

    public abstract bool IsNegociationTool();

    /// <summary>The changes of price that the tool tells of, if any.</summary>
    public abstract List<NegociationData>? GetNegociationData();
}

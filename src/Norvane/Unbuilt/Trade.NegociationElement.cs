/*
 * Makes derived components state whether they are negotiation tools, their id and their data,
 * which may be null.
 */
namespace Norvane.Trade;

public abstract partial class NegociationElement : Component
{
    public abstract string GetNegociationToolID();

    public abstract bool IsNegociationTool();

    public abstract List<NegociationData>? GetNegociationData();
}

namespace Norvane.Space;

public partial class OverworldStation : OverworldPOI
{
    public Station? station;

    public void PrepareEncounter(bool isPreview) { }
}

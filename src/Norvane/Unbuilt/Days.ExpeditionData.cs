namespace Norvane.Days;

public partial class ExpeditionData
{
    public void OnDayEnd() { }
}

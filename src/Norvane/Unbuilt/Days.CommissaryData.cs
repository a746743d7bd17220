namespace Norvane.Days;

public partial class CommissaryData
{
    public void OnNewDay() { }
}

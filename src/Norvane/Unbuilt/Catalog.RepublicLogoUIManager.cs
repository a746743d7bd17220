/*
 * Provides a scene service whose OpenPanel call returns without showing anything.
 */
namespace Norvane.Catalog;

public partial class RepublicLogoUIManager : SceneService<RepublicLogoUIManager>
{
    public void OpenPanel() { }
}

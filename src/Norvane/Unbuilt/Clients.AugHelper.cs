/*
 * Receives the call for an aug leaving alive and changes no state in response.
 */
namespace Norvane.Clients;

public static partial class AugHelper
{
    public static void OnAugLeftAlive() { }
}

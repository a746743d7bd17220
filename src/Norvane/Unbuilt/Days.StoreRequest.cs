/*
 * Carries a request's duration, with static entry points for upper and lower level requests.
 */
namespace Norvane.Days;

public partial class StoreRequest
{
    public int duration;

    public static void StartDay() { }

    public static void ActivateRequest(StoreRequest request, bool force) { }

    public static void HandleUpperLevelRequest() { }

    public static void HandleLowerLevelRequest(bool force) { }
}

/*
 * Exposes a verbosity flag, false by default and settable only within this class.
 */
namespace Norvane.Run;

public static partial class VerboseLog
{
    public static bool IsVerbose { get; private set; }
}

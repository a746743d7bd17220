/*
 * Declares an empty static class in each of eleven namespaces, so that a using directive naming
 * one compiles even where nothing else is declared in it; the namespaces are in braces because a
 * file-scoped one must be its file's only namespace.
 */
namespace Norvane.Engine.Audio
{
    /// <summary>
    /// The semicolon stands for an empty body: there is no state, and no code to run.
    /// </summary>
    public static class PendingAudio;
}

namespace Norvane.Engine.Controls
{
    public static class PendingControls;
}

namespace Norvane.Engine.Diagnostics
{
    public static class PendingDiagnostics;
}

namespace Norvane.Engine.Hosting
{
    public static class PendingHosting;
}

namespace Norvane.Engine.Layouts
{
    public static class PendingLayouts;
}

namespace Norvane.Engine.Localization
{
    public static class PendingLocalization;
}

namespace Norvane.Engine.Maths
{
    public static class PendingMaths;
}

namespace Norvane.Engine.Objects
{
    public static class PendingObjects;
}

namespace Norvane.Engine.Storage
{
    public static class PendingStorage;
}

namespace Norvane.Engine.Timing
{
    public static class PendingTiming;
}

namespace Norvane.Engine.Typography
{
    public static class PendingTypography;
}

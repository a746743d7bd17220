namespace Norvane.Mods;

static class ModScreenBuilding
{
    /// <summary>Fixes the width of the element added last, and goes on building.</summary>
    public static CustomUIBuilder FixLastWidth(this CustomUIBuilder builder, float width)
    {
        builder.Last?.SetFixedWidth(width);
        return builder;
    }

    public static CustomUIBuilder Then(this CustomUIBuilder builder, Action<CustomUIBuilder> step)
    {
        step(builder);
        return builder;
    }
}

using Engine;

namespace Nemor;

/// <summary>The garage's view classes that content names.</summary>
public static class GarageComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(GarageUIView));
    }
}

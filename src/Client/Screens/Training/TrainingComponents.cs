using Engine;

namespace Nemor;

/// <summary>The training screen's view classes that content names.</summary>
public static class TrainingComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(EnhanceTopUIView));
        ComponentRegistry.Register(typeof(EnhanceTopSubMenu));
        ComponentRegistry.Register(typeof(EnhanceResultUIView));
    }
}

using Engine;

namespace Nemor;

/// <summary>The start-up's view classes that content names.</summary>
public static class BootComponents
{
    public static void Register() => ComponentRegistry.Register(typeof(SplashUIView));
}

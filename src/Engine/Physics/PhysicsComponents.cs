namespace Engine;

/// <summary>The physics component classes, entered once in the registry through which templates name components.</summary>
public static class PhysicsComponents
{
    [KeptAcrossHosts("component kinds are registered once for the process")]
    private static bool registered;

    /// <summary>Registers the shapes and the body; calling it again does nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        ComponentRegistry.Register<SphereShape>();
        ComponentRegistry.Register<CapsuleShape>();
        ComponentRegistry.Register<BoxShape>();
        ComponentRegistry.Register<PhysicsBody>();
        registered = true;
    }
}

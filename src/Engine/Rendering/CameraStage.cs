namespace Engine;

/// <summary>Points in a camera's draw where attached step lists run.</summary>
public enum CameraStage
{
    /// <summary>After clearing, before any renderer.</summary>
    BeforeOpaque,

    /// <summary>After the opaque queues, before the transparent ones.</summary>
    AfterOpaque,

    /// <summary>After every renderer: the place for post effects.</summary>
    AfterAll,
}

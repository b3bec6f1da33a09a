namespace Engine;

/// <summary>Points in a camera's draw where attached command buffers run.</summary>
public enum CameraEvent
{
    /// <summary>After clearing, before any renderer.</summary>
    BeforeForwardOpaque,

    /// <summary>After the opaque queues, before the transparent ones.</summary>
    AfterForwardOpaque,

    /// <summary>After every renderer: the place for post effects.</summary>
    AfterEverything,
}

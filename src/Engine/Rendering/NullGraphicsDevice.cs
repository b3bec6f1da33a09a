namespace Engine;

/// <summary>
/// The silent twin of a graphics device, for headless runs: it accepts every call and reads back transparent black.
/// While it is the device, nothing is drawn at all (<see cref="Graphics.hasDevice"/> is false).
/// </summary>
public sealed class NullGraphicsDevice : SilentGraphicsDevice { }

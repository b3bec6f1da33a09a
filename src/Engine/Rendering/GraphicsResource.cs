namespace Engine;

/// <summary>
/// An object with a copy on the graphics device. Its <see cref="version"/> grows whenever its data changes, so the
/// device re-uploads lazily; <see cref="deviceData"/> belongs to the device, which creates it on first use.
/// Destroying the object releases the device's copy.
/// </summary>
public abstract class GraphicsResource : EngineObject
{
    /// <summary>Grows by one each time the data is changed and applied.</summary>
    public int version { get; private set; }

    /// <summary>The device's own record for this resource (handles, uploaded version); null until first use.</summary>
    public object? deviceData { get; set; }

    /// <summary>Marks the data changed, so the device uploads it before its next use.</summary>
    protected void BumpVersion() => version++;

    internal override void DestroyNow()
    {
        Graphics.device.Release(this);
        deviceData = null;
        MarkDestroyed();
    }
}

/*
 * Names the blend modes that GlGraphicsDevice.ApplyState turns into GL factors.
 */
namespace Engine.Desktop.Rendering;

public enum GlBlend
{
    Off,
    Alpha,
    Premultiplied,
    Additive,
}

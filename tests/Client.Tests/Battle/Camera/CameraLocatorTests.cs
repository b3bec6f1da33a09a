/*
 * Checks that an activated `CameraLocator` makes a colour and a depth texture, points its child
 * camera at the colour one, and destroys both with itself.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Cameras;

[Collection("Kernel")]
public sealed class CameraLocatorTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_locator_draws_its_camera_into_its_own_textures_and_takes_them_along_when_destroyed()
    {
        var holder = new SceneObject("Locator");
        // The holder stays inactive until the camera hangs under it, so the locator wakes with its
        // camera in place.
        holder.SetActive(false);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.transform.SetParent(holder.transform, false);
        var locator = holder.AddComponent<CameraLocator>();
        holder.SetActive(true);
        var (texture, depth) = (locator.texture, locator.depth);
        Assert.True(texture && depth);
        Assert.Same(texture, camera.outputTexture);

        EngineObject.Destroy(holder);
        scene.Frames(2);

        // An engine object converts to false once destroyed, though the C# reference remains.
        Assert.False(texture);
        Assert.False(depth);
    }
}

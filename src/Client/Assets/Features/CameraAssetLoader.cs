using Engine;

/// <summary>A rendering camera set up as content, placed under the battle's camera pipeline.</summary>
public class CameraAssetLoader : SimpleAssetLoader<CameraAssetLoader, Camera>
{
    private CameraAssetLoader(string cameraName)
        : base($"camera/{cameraName}/camera", "prefab") { }

    public static CameraAssetLoader Instantiate(string cameraName) => new(cameraName);
}

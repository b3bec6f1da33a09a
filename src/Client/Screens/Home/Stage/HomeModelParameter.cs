using System.Collections.Generic;
using Engine;

/// <summary>
/// One home stage's scenery and camera, written as a recipe and built when the asset is decoded: the scenery object
/// (<see cref="HomeModel"/>), the camera object (<see cref="Camera"/>) and the effects placed at locators.
/// </summary>
public class HomeModelParameter : Asset, IBuiltAsset
{
    /// <summary>Where something stands under a child of the stage's parent.</summary>
    public class LocatorInfo
    {
        public string Path = "";
        public Vector3 Position;
        public Vector3 Rotation;
        public Vector3 Scale = Vector3.one;
    }

    /// <summary>An effect object at a locator; <see cref="Effect"/> names the recipe it is built from.</summary>
    public class EffectLocatorInfo : LocatorInfo
    {
        public string Effect = "";
        public SceneObject EffectSystem;
    }

    public HomeSceneryRecipe Scenery = new();
    public float CameraFieldOfView = 30f;

    /// <summary>The stage camera's depth: above the UI camera's, whose clear would wipe the stage otherwise.</summary>
    public float CameraDepth = 2f;

    public SceneObject HomeModel;
    public SceneObject Camera;
    public EffectLocatorInfo[] EffectLocators;

    public void Build()
    {
        HomeModel = HomeSceneryBuilder.Build(name, Scenery);
        var camera = SceneObject.CreateTemplate("Camera");
        var lens = camera.AddComponent<Engine.Camera>();
        lens.fieldOfView = CameraFieldOfView;
        lens.nearClipPlane = 0.2f;
        lens.farClipPlane = 200f;
        lens.depth = CameraDepth;
        lens.backgroundColor = Corvel.MotionEngine.RecipeValues.Color(Scenery.skyTop);
        camera.tag = Engine.Camera.MainTag;
        Camera = camera;
        foreach (var locator in EffectLocators ?? [])
            locator.EffectSystem = HomeEffects.Build(locator.Effect);
    }
}

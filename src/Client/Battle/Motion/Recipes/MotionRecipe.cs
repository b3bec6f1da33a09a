namespace Corvel.MotionEngine;

/// <summary>
/// A compiled motion set: each motion keyed by whole poses (every bone's angles inlined by the content compiler),
/// with its root travel, key events and facial timeline. <see cref="MotionAssembler"/> turns it into clips.
/// </summary>
[Serializable]
public class MotionSetRecipe
{
    public string name = "";

    /// <summary>The skeleton of the model the set plays on, for binding and the hips' rest height.</summary>
    public List<BoneRecipe> bones = [];
    public List<MotionRecipe> motions = [];

    /// <summary>The camera paths of the set's stagings (the win camera, the weapon cut-in cameras).</summary>
    public List<CameraRecipe> cameras = [];
}

/// <summary>
/// A camera path relative to the character: each key is the time, the position and the rotation as a quaternion
/// (x, y, z, w), in the character's own space, where it faces +z.
/// </summary>
[Serializable]
public class CameraRecipe
{
    public string name = "";

    /// <summary>Degrees; 0 keeps the camera's own.</summary>
    public float fov;
    public List<float[]> keys = [];
}

[Serializable]
public class MotionRecipe
{
    public string name = "";
    public float length = 1f;
    public bool loop;

    /// <summary>The root's travel moves the character (root motion) instead of the model.</summary>
    public bool root;
    public List<PoseKey> keys = [];

    /// <summary>Forward travel of the root: pairs of time and distance.</summary>
    public List<float[]> travel = [];
    public List<MotionEventRecipe> events = [];
    public List<FacialKeyRecipe> faces = [];
}

[Serializable]
public class PoseKey
{
    public float t;
    public List<BoneAngles> bones = [];

    /// <summary>The hips' height above their rest, for crouches, hops and falls.</summary>
    public float lift;
}

[Serializable]
public class BoneAngles
{
    public string bone = "";
    public float[] angles = [];
}

[Serializable]
public class MotionEventRecipe
{
    public float t;
    public string function = "";
    public string text = "";
}

[Serializable]
public class FacialKeyRecipe
{
    public int frame;
    public FacialComponent.EEyeType eyes;
    public FacialComponent.EMouthType mouth;
}

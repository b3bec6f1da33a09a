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

    /// <summary>The set's camera moves, such as the "win_cam" of the quest clear.</summary>
    public List<CameraMoveRecipe> cameras = [];
}

/// <summary>
/// A camera move of a motion set: keys of time, the camera's place and the point it looks at, both in the character's
/// own frame (x right, y up, z the way it faces), and the field of view meanwhile.
/// </summary>
[Serializable]
public class CameraMoveRecipe
{
    public string name = "";
    public float fov;

    /// <summary>Each key: time, then the camera's x, y, z, then the looked-at point's x, y, z.</summary>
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

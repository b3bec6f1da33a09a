using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// A clip of per-frame bone matrices, assembled bone by bone and frame by frame. Root values per frame exist only
/// after <see cref="Recalculate"/>.
/// </summary>
public class MotionClip
{
    public const string RootBone = "Root";

    public Dictionary<int, MotionFrame> animation;
    public Vector3[] root_motion;
    public Quaternion[] root_rotation;
    public string name;
    public int fps;
    public int frame_count;
    public bool apply_root_motion = true;
    public List<string> bones = [];
    public Dictionary<string, int> boneIndexMap = [];

    public MotionClip(string name, int frameCount, float fps)
    {
        this.name = name;
        frame_count = frameCount;
        this.fps = (int)fps;
        // A clip may be made with no frames, or a negative count that Recalculate treats as none; room cannot be negative.
        animation = new Dictionary<int, MotionFrame>(Math.Max(frameCount, 0));
    }

    /// <summary>Seconds.</summary>
    public float length => 1f / fps * frame_count;

    public int AddBone(string name)
    {
        var index = bones.Count;
        bones.Add(name);
        boneIndexMap[name] = index;
        return index;
    }

    public string GetBoneName(int index) => index >= 0 && index < bones.Count ? bones[index] : null;

    public int GetBoneIndex(string name) => boneIndexMap.TryGetValue(name, out var index) ? index : -1;

    public void AddFrame(int frame, MotionFrame anim) => animation[frame] = anim;

    public void AddFrame(MotionFrame anim) => animation[animation.Count] = anim;

    public MotionFrame GetFrame(int id)
    {
        if (id < 0)
            id = 0;
        return animation.TryGetValue(id, out var frame)
            ? frame
            : throw new KeyNotFoundException(
                string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{id} does not find")
            );
    }

    public Vector3 GetRoot(int id) =>
        root_motion is { } motion && id >= 0 && id < motion.Length ? motion[id] : Vector3.zero;

    public Quaternion GetRootRotation(int id) =>
        root_rotation is { } rotation && id >= 0 && id < rotation.Length ? rotation[id] : Quaternion.identity;

    /// <summary>
    /// Makes room for the per-frame root values after checking that every frame holds the root bone's matrix. How
    /// the values follow from the matrices is not settled, so they stay zero.
    /// </summary>
    public void Recalculate()
    {
        var root = boneIndexMap[RootBone];
        if (frame_count <= 0 || !apply_root_motion)
            return;
        if (!GetFrame(0).HasBone(root))
            return;
        root_motion = new Vector3[frame_count];
        root_rotation = new Quaternion[frame_count];
        for (var i = 0; i < frame_count; i++)
            _ = GetFrame(i)[root];
    }
}

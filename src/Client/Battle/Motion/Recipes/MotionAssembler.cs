/*
 * Works in two stages: Build turns a recipe into a motion-set asset without touching a model, and
 * Attach later hands that set's motions to a live model. Build first derives the bone paths and
 * the hips' rest height, then passes both to Clip for each motion, so bones are bound by hierarchy
 * path rather than by object. Clip gathers its points through Key, which keeps one curve for each
 * path and property. Camera paths need no skeleton and are converted separately.
 */
using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Turns a compiled motion set into engine clips and a motion-set asset: each key's bone angles become Euler
/// curves, the hips' lift a height curve, the travel a forward curve of the root, and the events clip events.
/// </summary>
public static class MotionAssembler
{
    private const float FrameSeconds = 0.016666668f;

    public static MotionCharacterParameter Build(MotionSetRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var paths = Paths(recipe.bones);
        // The hip curve sets an absolute local height, so each key's lift has to be added to this
        // rest height. The height is read in model space, which equals the local one only while
        // whatever the hips hang from sits at height 0. A skeleton without Hips gets 0, and Clip
        // then writes no height curve.
        var hips = recipe.bones.Find(b => b.name == "Hips") is { } h ? RecipeValues.Vector(h.at).y : 0f;
        var set = Asset.Create<MotionCharacterParameter>();
        set.name = recipe.name;
        foreach (var motion in recipe.motions)
        {
            set.AnimationParameters.Add(
                new MotionCharacterAnimationParameter
                {
                    Name = motion.name,
                    Clip = Clip(motion, paths, hips),
                    ApplyRootMotion = motion.root,
                    IsLoop = motion.loop,
                }
            );
            // A motion without faces gets no facial entry; one with faces is paired with its clip
            // by the shared name.
            if (motion.faces.Count > 0)
                set.FacialParameters.Add(
                    new MotionCharacterFacialParameter
                    {
                        Name = motion.name,
                        FacialSetList =
                        [
                            .. motion.faces.Select(f => new MotionCharacterFacialSetParameter
                            {
                                Frame = f.frame,
                                EyeType = f.eyes,
                                MouthType = f.mouth,
                            }),
                        ],
                    }
                );
        }
        foreach (var camera in recipe.cameras)
            set.CameraParameters.Add(new MotionCharacterCameraParameter { Name = camera.name, Curve = Camera(camera) });
        return set;
    }

    /// <summary>A camera path's seven curves, one key per recipe key.</summary>
    public static CameraCurveObject Camera(CameraRecipe recipe)
    {
        var curve = Asset.Create<CameraCurveObject>();
        curve.name = recipe.name;
        curve.CameraFOV = recipe.fov;
        Curve[] channels =
        [
            curve.PositionX,
            curve.PositionY,
            curve.PositionZ,
            curve.RotateX,
            curve.RotateY,
            curve.RotateZ,
            curve.RotateW,
        ];
        // Element 0 is the time and elements 1 to 7 feed the channels in the order listed above,
        // so key[4] lands in RotateX. A key with fewer than eight numbers throws.
        foreach (var key in recipe.keys)
            for (var i = 0; i < channels.Length; i++)
                channels[i].AddKey(key[0], key[i + 1]);
        return curve;
    }

    /// <summary>Registers every motion of the set with the model's motion driver, in order, and initialises it.</summary>
    public static MotionComponent Attach(SceneObject model, MotionCharacterParameter set)
    {
        var driver = new PlayableDriver();
        driver.SetSceneObject(model);
        var motion = model.AddComponent<MotionComponent>();
        motion.SetDriver(driver);
        foreach (var entry in set.AnimationParameters)
            motion.Add(
                entry.Name,
                new MotionState
                {
                    animationClip = entry.Clip,
                    is_looping = entry.IsLoop,
                    name = entry.Name,
                    use_root_motionclip = entry.ApplyRootMotion,
                    use_root_rotation = entry.ApplyRootRotation,
                }
            );
        // Init comes last, once the driver knows its model and the motions are registered.
        motion.Init();
        return motion;
    }

    /// <summary>The path below the model of each bone of a skeleton, for binding curves.</summary>
    public static Dictionary<string, string> Paths(List<BoneRecipe> bones)
    {
        var paths = new Dictionary<string, string>();
        // A parent must precede its children, or the lookup throws. Hips without a parent gives
        // "Hips", and a Spine under it "Hips/Spine", matching the hierarchy that ModelAssembler
        // builds.
        foreach (var bone in bones)
            paths[bone.name] = bone.parent.Length == 0 ? bone.name : paths[bone.parent] + "/" + bone.name;
        return paths;
    }

    private static AnimationClip Clip(MotionRecipe motion, Dictionary<string, string> paths, float hipsRest)
    {
        var clip = Asset.Create<AnimationClip>();
        clip.name = motion.name;
        clip.length = motion.length;
        clip.loop = motion.loop;
        // A bone that a key leaves out gets no point at that time, so its curve spans only the
        // keys that name it.
        var curves = new Dictionary<(string path, string property), Curve>();
        foreach (var key in motion.keys)
        {
            foreach (var bone in key.bones)
            {
                if (!paths.TryGetValue(bone.bone, out var path))
                    throw new FormatException($"{motion.name}: no bone '{bone.bone}' in the skeleton.");
                var e = RecipeValues.Vector(bone.angles);
                Key(curves, path, "localEulerAngles.x", key.t, e.x);
                Key(curves, path, "localEulerAngles.y", key.t, e.y);
                Key(curves, path, "localEulerAngles.z", key.t, e.z);
            }
            // Written for every key, even with a lift of 0: a rest height of 0.9 and a lift of
            // -0.2 give 0.7.
            if (paths.TryGetValue("Hips", out var hips))
                Key(curves, hips, "localPosition.y", key.t, hipsRest + key.lift);
        }
        foreach (var ((path, property), curve) in curves)
            clip.SetCurve(path, property, curve);
        if (motion.travel.Count > 0)
        {
            var travel = new Curve();
            foreach (var point in motion.travel)
                travel.AddKey(point[0], point[1]); // forward is +z
            // The empty path binds the curve to the model's root rather than to a bone.
            clip.SetCurve("", "localPosition.z", travel);
        }
        // Times are capped one sixtieth of a second before the end, so an event at 1.0 in a
        // one-second clip moves to about 0.983, while one at 0.5 stays.
        foreach (var e in motion.events)
            clip.AddEvent(
                new AnimationEvent
                {
                    time = MathF.Min(e.t, motion.length - FrameSeconds),
                    functionName = e.function,
                    stringParameter = e.text,
                }
            );
        return clip;
    }

    private static void Key(
        Dictionary<(string, string), Curve> curves,
        string path,
        string property,
        float t,
        float value
    )
    {
        if (!curves.TryGetValue((path, property), out var curve))
            curves[(path, property)] = curve = new Curve();
        curve.AddKey(t, value);
    }
}

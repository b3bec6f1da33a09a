/*
 * Builds a MotionSetRecipe by merging motions and cameras from shared sets and the recipe itself,
 * and serialises it to UTF-8 JSON. Compile first compiles the model's recipe for its bones and
 * resolves the pose book, then passes each source's entries through Motion and Camera. Poses must
 * be resolved before Motion runs, as its keys refer to them by name. Camera also serves single
 * camera files through CompileCameraBytes, which needs neither model nor poses.
 */
using ContentCompiler.Models;
using Corvel.MotionEngine;
using Engine.Json;
using YamlDotNet.RepresentationModel;
using static ContentCompiler.Models.RecipeYaml;

namespace ContentCompiler.Motions;

/// <summary>
/// Compiles a motion recipe for one model (a battle set "{model}.battle.all", a menu set "{model}.home.all"): the shared motion sets it uses, then its own motions (which replace
/// shared ones of the same name). A motion is keyed by named poses from the shared pose book; every key is inlined
/// with the angles of all bones the motion moves, so poses blend bone by bone.
/// </summary>
public sealed class MotionRecipeCompiler(RecipeYaml yaml, ModelRecipeCompiler models)
{
    public const string Extension = ".motion";
    public const string PoseBook = "poses";

    public MotionSetRecipe Compile(string file, string name)
    {
        var own = yaml.Load(file);
        var model = Text(Get(own, "model"), ModelOf(name));
        // The whole model recipe is compiled for the sake of its bones, so they arrive already
        // scaled by the model's proportions, and an error in the model recipe also stops its
        // motion sets.
        var skeleton = models.Compile($"characters/models/{model}/{model}{ModelRecipeCompiler.Extension}", model);
        var poses = Poses(yaml.Kit(PoseBook));
        var set = new MotionSetRecipe { name = name, bones = skeleton.bones };
        var byName = new Dictionary<string, MotionRecipe>();
        var cameras = new Dictionary<string, CameraRecipe>();
        // The path travels with each source so that an error in a shared set names that set's file
        // and not the recipe using it.
        var sources = Items(Get(own, "use"))
            .Select(u => (yaml.Kit("motions/" + Text(u)), $"{KitFolder}/motions/{Text(u)}.yaml"));
        // The recipe itself is appended last, and later entries overwrite earlier ones by name.
        // Among the shared sets, too, the one listed later wins.
        foreach (var (source, path) in sources.Append((own, file)))
        {
            foreach (var item in Items(Get(source, "motions")))
            {
                var motion = Motion((YamlMappingNode)item, poses, path);
                byName[motion.name] = motion;
            }
            foreach (var item in Items(Get(source, "cameras")))
            {
                var camera = Camera((YamlMappingNode)item, path);
                cameras[camera.name] = camera;
            }
        }
        set.motions.AddRange(byName.Values);
        set.cameras.AddRange(cameras.Values);
        return set;
    }

    /// <summary>A set named "ch101.battle.all" plays on the model "ch101", unless the recipe names another.</summary>
    public static string ModelOf(string setName) => setName.Split('.')[0];

    /// <summary>A camera file of its own ("boss_dead_params_camera.camera"): one path, named by the file.</summary>
    public static byte[] CompileCameraBytes(RecipeYaml yaml, string file, string name)
    {
        var map = yaml.Load(file);
        // The file name is only a fallback. It is written into the loaded mapping before Camera
        // reads it, because Camera rejects a path without a name.
        if (Get(map, "name") is null)
            map.Children.Add(new YamlScalarNode("name"), new YamlScalarNode(name));
        return System.Text.Encoding.UTF8.GetBytes(JsonMapper.ToJson(Camera(map, file)));
    }

    public const string CameraExtension = ".camera";

    public byte[] CompileBytes(string file, string name) =>
        System.Text.Encoding.UTF8.GetBytes(JsonMapper.ToJson(Compile(file, name)));

    /// <summary>
    /// Flattens the pose book: each pose starts from its "base" pose, if it has one, and then sets
    /// its own bones. Finished poses are kept in the done map, so a base shared by many poses is
    /// worked out once.
    /// </summary>
    private static Dictionary<string, Dictionary<string, float[]>> Poses(YamlMappingNode book)
    {
        var raw = Pairs(Get(book, "poses")).ToDictionary(p => p.key, p => (YamlMappingNode)p.value);
        var done = new Dictionary<string, Dictionary<string, float[]>>();
        Dictionary<string, float[]> Resolve(string name, int depth)
        {
            if (done.TryGetValue(name, out var known))
                return known;
            // The depth limit ends circular bases. If A is based on B and B on A, neither is ever
            // finished, and the ninth step down throws instead of recursing without end.
            if (!raw.TryGetValue(name, out var map) || depth > 8)
                throw new RecipeException($"{KitFolder}/{PoseBook}.yaml", 0, $"no pose named '{name}'");
            // A new dictionary, so that the bones set below do not change the base pose for others
            // that build on it.
            var pose = Get(map, "base") is { } parent
                ? new Dictionary<string, float[]>(Resolve(Text(parent), depth + 1))
                : [];
            // Bones and "base" are keys of the same mapping, hence the skip. A bone listed here
            // replaces the base's angles for that bone entirely; they are not added up.
            foreach (var (bone, angles) in Pairs(map))
                if (bone != "base")
                    pose[bone] = Numbers(angles);
            return done[name] = pose;
        }
        foreach (var name in raw.Keys)
            Resolve(name, 0);
        return done;
    }

    /// <summary>
    /// A camera path: keys of [time, [x, y, z], [pitch, yaw, roll]] in the character's space (it faces +z, so a yaw of
    /// 180 looks back at it), in rising time. The angles become the quaternion the stagings read.
    /// </summary>
    public static CameraRecipe Camera(YamlMappingNode map, string file)
    {
        var camera = new CameraRecipe { name = Text(Get(map, "name")), fov = Number(Get(map, "fov"), 0f) };
        // Lets the first key have any time. Later keys must be strictly greater, so two keys at
        // the same time are refused.
        var last = float.NegativeInfinity;
        foreach (var key in Items(Get(map, "keys")))
        {
            var parts = ((YamlSequenceNode)key).Children;
            if (parts.Count != 3)
                throw new RecipeException(
                    file,
                    Line(key),
                    $"{camera.name}: a camera key is [time, [x, y, z], [pitch, yaw, roll]]"
                );
            var t = Number(parts[0]);
            var at = Numbers(parts[1]);
            var turn = Numbers(parts[2]);
            if (at.Length != 3 || turn.Length != 3)
                throw new RecipeException(
                    file,
                    Line(key),
                    $"{camera.name}: a position and a turn have three numbers each"
                );
            if (t <= last)
                throw new RecipeException(file, Line(key), $"{camera.name}: camera keys go forward in time");
            last = t;
            var q = Engine.Quaternion.Euler(turn[0], turn[1], turn[2]);
            // The four channels are interpolated one by one: keep each key on the side of the one before it.
            if (camera.keys.Count > 0 && Dot(camera.keys[^1], q) < 0f)
                q = new Engine.Quaternion(-q.x, -q.y, -q.z, -q.w);
            // The layout is time, position, then quaternion. Dot reads the quaternion from places
            // 4 to 7, so the two must change together.
            camera.keys.Add([t, at[0], at[1], at[2], q.x, q.y, q.z, q.w]);
        }
        if (camera.name.Length == 0 || camera.keys.Count == 0)
            throw new RecipeException(file, Line(map), "a camera needs a name and at least one key");
        return camera;
    }

    private static float Dot(float[] key, Engine.Quaternion q) =>
        key[4] * q.x + key[5] * q.y + key[6] * q.z + key[7] * q.w;

    /// <summary>
    /// Works in two passes: the keys are read and checked first, then written out once the bones
    /// used by the whole motion are known.
    /// </summary>
    private static MotionRecipe Motion(
        YamlMappingNode map,
        Dictionary<string, Dictionary<string, float[]>> poses,
        string file
    )
    {
        var motion = new MotionRecipe
        {
            name = Text(Get(map, "name")),
            length = Number(Get(map, "length"), 1f),
            loop = Text(Get(map, "loop")) == "true",
            root = Text(Get(map, "root")) == "true",
        };
        var keyed = new List<(float t, Dictionary<string, float[]> pose, float lift)>();
        foreach (var key in Items(Get(map, "keys")))
        {
            var parts = ((YamlSequenceNode)key).Children;
            var poseName = Text(parts[1]);
            if (!poses.TryGetValue(poseName, out var pose))
                throw new RecipeException(file, Line(key), $"{motion.name}: no pose named '{poseName}'");
            var t = Number(parts[0]);
            // The small margin admits a key on the last instant despite rounding: with length 0.5,
            // a key at 0.50005 still passes.
            if (t > motion.length + 0.0001f)
                throw new RecipeException(file, Line(key), $"{motion.name}: a key at {t} s is past its length");
            // The third number of a key is an optional lift, 0 when left out.
            keyed.Add((t, pose, parts.Count > 2 ? Number(parts[2]) : 0f));
        }
        // If one key's pose moves only the Chest and another's only the Head, both keys list both
        // bones, with zero angles where a pose says nothing. Leaving a bone out would give it no
        // value to blend to at that key.
        var moved = keyed.SelectMany(k => k.pose.Keys).Distinct().ToList();
        foreach (var (t, pose, lift) in keyed)
            motion.keys.Add(
                new PoseKey
                {
                    t = t,
                    lift = lift,
                    bones =
                    [
                        .. moved.Select(bone => new BoneAngles
                        {
                            bone = bone,
                            angles = pose.GetValueOrDefault(bone, [0f, 0f, 0f]),
                        }),
                    ],
                }
            );
        foreach (var point in Items(Get(map, "travel")))
            motion.travel.Add(Numbers(point));
        foreach (var e in Items(Get(map, "events")))
        {
            var parts = ((YamlSequenceNode)e).Children;
            // Checked here so that a misspelt event name stops the build with its file and line.
            if (!Checks.ClipEventReceivers.Receives(Text(parts[1])))
                throw new RecipeException(
                    file,
                    Line(e),
                    $"{motion.name}: the event '{Text(parts[1])}' has no receiver on the character model"
                );
            motion.events.Add(
                new MotionEventRecipe
                {
                    t = Number(parts[0]),
                    function = Text(parts[1]),
                    text = parts.Count > 2 ? Text(parts[2]) : "",
                }
            );
        }
        foreach (var f in Items(Get(map, "faces")))
        {
            var parts = ((YamlSequenceNode)f).Children;
            // Faces are timed by whole frame number, unlike keys and events. Eye and mouth names
            // must match the enum members, including case, or Enum.Parse throws.
            motion.faces.Add(
                new FacialKeyRecipe
                {
                    frame = (int)Number(parts[0]),
                    eyes = Enum.Parse<FacialComponent.EEyeType>(Text(parts[1])),
                    mouth = Enum.Parse<FacialComponent.EMouthType>(Text(parts[2])),
                }
            );
        }
        if (motion.name.Length == 0 || motion.keys.Count == 0)
            throw new RecipeException(file, Line(map), "a motion needs a name and at least one key");
        return motion;
    }
}

/*
 * Turns a recipe mapping into a ModelRecipe, which CompileBytes writes out as UTF-8 JSON. Compile
 * fills one ModelRecipe in stages: bones, parts (with the chains that shared parts bring), face,
 * colliders, shading, and lastly the rescaling in Proportion. The bones must go in first, because
 * AddParts and AddChains look up bone names in the recipe built so far. One palette, merged at the
 * start, serves parts, face and transformation. Input that fails a check here ends the compile
 * with a RecipeException carrying a file and a line.
 */
using Corvel.MotionEngine;
using Engine.Json;
using YamlDotNet.RepresentationModel;
using static ContentCompiler.Models.RecipeYaml;

namespace ContentCompiler.Models;

/// <summary>
/// Compiles a model recipe: the shared body it uses (skeleton, base parts and default colours), its own colours,
/// proportions and parts, shared parts by name, and its face. Colours are named or "#rrggbb"; proportions scale the
/// whole model (height), the head and what hangs from it (head), and the body's breadth (width). Parts of a shared
/// part file marked <c>weapon: true</c>, or marked so themselves, make up the model's weapon.
/// </summary>
public sealed class ModelRecipeCompiler(RecipeYaml yaml)
{
    public const string Extension = ".model";

    /// <summary>
    /// Bones whose parts grow with the head factor. Except for Head itself, the bones also move
    /// away from the neck, so hair and hat stay seated on a larger head.
    /// </summary>
    private static readonly HashSet<string> HeadBones = ["Head", "Hair0", "Hair1", "Hat"];
    private static readonly string[] BodyShaders = ["Custom/Character"];
    /// <summary>
    /// Bones whose parts take the width factor; limbs and head keep their breadth.
    /// </summary>
    private static readonly HashSet<string> TrunkBones = ["Hips", "Chest"];

    public ModelRecipe Compile(string file, string name)
    {
        // A recipe without a "use" entry is built on the "humanoid" body.
        var own = yaml.Load(file);
        var body = yaml.Kit(Text(Get(own, "use"), "humanoid"));
        var colors = new Dictionary<string, string>();
        // The body's colours come first and the model's own second, so an own colour of the same
        // name overwrites the shared one. This has to be finished before parts are added, since
        // shared parts then pick up the model's colours by name.
        foreach (var (key, value) in Pairs(Get(body, "colors")).Concat(Pairs(Get(own, "colors"))))
            colors[key] = Text(value);
        var recipe = new ModelRecipe { name = name };
        // The skeleton is taken from the body alone; a "bones" entry in the model's own recipe is
        // not read.
        foreach (var bone in Items(Get(body, "bones")))
            recipe.bones.Add(
                new BoneRecipe
                {
                    name = Text(Get((YamlMappingNode)bone, "name")),
                    parent = Text(Get((YamlMappingNode)bone, "parent")),
                    at = Numbers(Get((YamlMappingNode)bone, "at")),
                }
            );
        // Own parts are appended to the body's and replace none of them, unlike colours, face and
        // colliders.
        AddParts(recipe, Get(body, "parts"), colors, file);
        AddParts(recipe, Get(own, "parts"), colors, file);
        // An own face replaces the body's as a whole, so a width left out of it falls to the
        // default in Face and not to the body's width. An own entry that is a plain word instead
        // of a mapping leaves the model with no face. Colliders are chosen in the same way, and an
        // empty own list gives none.
        recipe.face = Face(Get(own, "face") ?? Get(body, "face"), colors, file);
        AddColliders(recipe, Get(own, "colliders") ?? Get(body, "colliders"), file);
        recipe.shadow = Number(Get(own, "shadow"), 0.9f);
        // An empty shader means that none was named, and it passes the check below.
        recipe.shader = Text(Get(own, "shader"), "");
        if (recipe.shader.Length > 0 && !BodyShaders.Contains(recipe.shader))
            throw new RecipeException(
                file,
                Line(Get(own, "shader")),
                $"no body shader '{recipe.shader}' ({string.Join(", ", BodyShaders)})"
            );
        if (Get(own, "transformation") is YamlMappingNode change)
        {
            recipe.transformation = Color(Text(Get(change, "color")), colors, file, Line(change));
            recipe.transformationEdge = Color(Text(Get(change, "edge"), "#ffb547"), colors, file, Line(change));
        }
        // Runs last because it rescales what the steps above have put into the recipe, including
        // the shadow; anything added after it would keep its unscaled size.
        Proportion(recipe, Get(own, "proportions"));
        return recipe;
    }

    public byte[] CompileBytes(string file, string name) =>
        System.Text.Encoding.UTF8.GetBytes(JsonMapper.ToJson(Compile(file, name)));

    /// <summary>
    /// Appends the parts of a list, descending into shared part files. The weapon argument carries
    /// the mark of the enclosing entries down the recursion.
    /// </summary>
    private void AddParts(
        ModelRecipe recipe,
        YamlNode parts,
        Dictionary<string, string> colors,
        string file,
        bool weapon = false
    )
    {
        foreach (var item in Items(parts))
        {
            var map = (YamlMappingNode)item;
            // The mark is only ever added on the way down: a part inside a shared weapon file
            // counts as weapon even if it says "weapon: false" itself.
            var ofWeapon = weapon || Flag(Get(map, "weapon"));
            if (Get(map, "use") is { } shared)
            {
                var kit = yaml.Kit("parts/" + Text(shared));
                // From an entry with "use", only the file name and the weapon mark are read; a
                // bone or colour beside them has no effect. The shared file's own entries may
                // again have "use", which the recursive call follows with the same palette.
                AddChains(recipe, Get(kit, "chains"), file);
                AddParts(recipe, Get(kit, "parts"), colors, file, ofWeapon || Flag(Get(kit, "weapon")));
                continue;
            }
            var bone = Text(Get(map, "bone"));
            if (!recipe.bones.Exists(b => b.name == bone))
                throw new RecipeException(file, Line(item), $"a part hangs from '{bone}', which the skeleton lacks");
            // Lists left out become empty arrays, and the missing numbers take the defaults given
            // here. The casts cut off fractions, so 8.9 sides become 8.
            recipe.parts.Add(
                new PartRecipe
                {
                    shape = Text(Get(map, "shape"), "box"),
                    bone = bone,
                    at = Numbers(Get(map, "at")),
                    size = Numbers(Get(map, "size")),
                    color = Color(Text(Get(map, "color")), colors, file, Line(item)),
                    taper = Number(Get(map, "taper"), 1f),
                    turn = Numbers(Get(map, "turn")),
                    sides = (int)Number(Get(map, "sides"), 8),
                    rings = (int)Number(Get(map, "rings"), 6),
                    weapon = ofWeapon,
                }
            );
        }
    }

    private static readonly HashSet<string> ColliderShapes = ["capsule", "box", "sphere"];
    private static readonly HashSet<string> ColliderKinds = ["push", "hurt", "gimmick"];

    // A model's own colliders replace its body's; each shape needs the sizes that its kind of shape reads.
    private static void AddColliders(ModelRecipe recipe, YamlNode colliders, string file)
    {
        foreach (var item in Items(colliders))
        {
            var map = (YamlMappingNode)item;
            // A missing radius or height reads as 0 and a missing list as empty, so the checks
            // below also catch values that were left out.
            var shape = new ColliderRecipe
            {
                shape = Text(Get(map, "shape"), "capsule"),
                kind = Text(Get(map, "kind"), "hurt"),
                at = Numbers(Get(map, "at")),
                size = Numbers(Get(map, "size")),
                radius = Number(Get(map, "radius")),
                height = Number(Get(map, "height")),
            };
            if (!ColliderShapes.Contains(shape.shape))
                throw new RecipeException(
                    file,
                    Line(item),
                    $"no collider shape '{shape.shape}' (capsule, box, sphere)"
                );
            if (!ColliderKinds.Contains(shape.kind))
                throw new RecipeException(file, Line(item), $"no collider kind '{shape.kind}' (push, hurt, gimmick)");
            if (shape.at.Length != 3)
                throw new RecipeException(file, Line(item), "a collider needs its centre as [x, y, z]");
            // The shape name has been checked above, so the last case can only be a sphere. A
            // capsule of radius 0.3 needs a height of at least 0.6, and exactly 0.6 passes.
            var sized = shape.shape switch
            {
                "box" => shape.size.Length == 3 && shape.size.All(v => v > 0f),
                "capsule" => shape.radius > 0f && shape.height >= 2f * shape.radius,
                _ => shape.radius > 0f,
            };
            if (!sized)
                throw new RecipeException(
                    file,
                    Line(item),
                    "a box needs a positive size [x, y, z], a sphere a radius, a capsule a radius and a height of at least twice it"
                );
            recipe.colliders.Add(shape);
        }
    }

    /// <summary>
    /// Adds the chains of a shared part file. A root is entered once, so two shared parts that name
    /// the same root bone give a single chain.
    /// </summary>
    private static void AddChains(ModelRecipe recipe, YamlNode chains, string file)
    {
        foreach (var item in Items(chains))
        {
            var root = Text(Get((YamlMappingNode)item, "root"));
            if (!recipe.bones.Exists(b => b.name == root))
                throw new RecipeException(file, Line(item), $"a chain starts at '{root}', which the skeleton lacks");
            if (!recipe.chains.Exists(c => c.root == root))
                recipe.chains.Add(new ChainRecipe { root = root });
        }
    }

    /// <summary>
    /// Gives null when there is no mapping to read, and Proportion then skips the face. The colour
    /// defaults are palette names, so a face that leaves out "eyes" needs a colour called "eyes" in
    /// the merged palette.
    /// </summary>
    private static FaceRecipe Face(YamlNode node, Dictionary<string, string> colors, string file)
    {
        if (node is not YamlMappingNode map)
            return null;
        return new FaceRecipe
        {
            at = Numbers(Get(map, "at")),
            width = Number(Get(map, "width"), 0.24f),
            mouthDrop = Number(Get(map, "mouthDrop"), 0.11f),
            eyes = Color(Text(Get(map, "eyes"), "eyes"), colors, file, Line(map)),
            mouth = Color(Text(Get(map, "mouth"), "mouth"), colors, file, Line(map)),
            skin = Color(Text(Get(map, "skin"), "skin"), colors, file, Line(map)),
        };
    }

    /// <summary>
    /// Resolves a palette name or a literal "#" value to its hex text. The palette is consulted
    /// once, so an entry whose value is another colour's name is not followed further.
    /// </summary>
    private static string Color(string name, Dictionary<string, string> colors, string file, int line)
    {
        var hex = name.StartsWith('#') ? name : colors.GetValueOrDefault(name);
        if (hex is null)
            throw new RecipeException(file, line, $"no colour named '{name}'");
        try
        {
            // Called only to validate: the parsed value is dropped and the text returned. The
            // catch turns a bad format into an error with the recipe's file and line.
            RecipeValues.Color(hex);
        }
        catch (FormatException bad)
        {
            throw new RecipeException(file, line, bad.Message);
        }
        return hex;
    }

    /// <summary>
    /// Applies head and width first and height to everything afterwards. With head 1.5 and height
    /// 1.2, a hat at y 1.2 above a neck at y 1 goes to 1 + 0.2 * 1.5 = 1.3 and then to 1.56.
    /// </summary>
    private static void Proportion(ModelRecipe recipe, YamlNode node)
    {
        // A recipe without proportions gets an empty mapping here, so the three factors are 1 and
        // the sizes stay as written.
        var height = Number(Get(node as YamlMappingNode ?? new YamlMappingNode(), "height"), 1f);
        var head = Number(Get(node as YamlMappingNode ?? new YamlMappingNode(), "head"), 1f);
        var width = Number(Get(node as YamlMappingNode ?? new YamlMappingNode(), "width"), 1f);
        // The pivot is the Head bone's position before the height scaling. The head steps must
        // therefore come before the height loop, or points and pivot would be in different scales.
        var neck = recipe.bones.Find(b => b.name == "Head")?.at ?? [0f, 1f, 0f];
        foreach (var part in recipe.parts)
        {
            if (HeadBones.Contains(part.bone))
                (part.at, part.size) = (About(part.at, neck, head), Scale(part.size, head, head));
            // Width changes x and z of the size only; the part keeps its height and its place.
            if (TrunkBones.Contains(part.bone))
                part.size = [part.size[0] * width, part.size[1], part.size[2] * width];
        }
        foreach (var bone in recipe.bones)
            if (HeadBones.Contains(bone.name) && bone.name != "Head")
                bone.at = About(bone.at, neck, head);
        if (recipe.face is { } face)
        {
            face.at = About(face.at, neck, head);
            face.width *= head;
            face.mouthDrop *= head;
        }
        foreach (var bone in recipe.bones)
            bone.at = Scale(bone.at, height, height);
        foreach (var part in recipe.parts)
            (part.at, part.size) = (Scale(part.at, height, height), Scale(part.size, height, height));
        if (recipe.face is { } scaled)
        {
            scaled.at = Scale(scaled.at, height, height);
            scaled.width *= height;
            scaled.mouthDrop *= height;
        }
        foreach (var shape in recipe.colliders)
        {
            shape.at = Scale(shape.at, height, height);
            // Colliders follow height and width but not the head factor. With height 1.2 and width
            // 1.1, a radius of 0.3 becomes 0.396.
            shape.size = Scale(shape.size, height * width, height);
            shape.radius *= height * width;
            shape.height *= height;
        }
        recipe.shadow *= height * width;
        // The outline grows more slowly than the model: a height of 1.44 thickens it by 1.2.
        recipe.outline *= MathF.Sqrt(height);
    }

    /// <summary>
    /// Moves a point away from or towards the centre. Like Scale, it hands back an array of fewer
    /// than three numbers unchanged, which lets a left-out position or size through.
    /// </summary>
    private static float[] About(float[] point, float[] centre, float factor) =>
        point.Length < 3
            ? point
            :
            [
                centre[0] + (point[0] - centre[0]) * factor,
                centre[1] + (point[1] - centre[1]) * factor,
                centre[2] + (point[2] - centre[2]) * factor,
            ];

    private static float[] Scale(float[] v, float xz, float y) => v.Length < 3 ? v : [v[0] * xz, v[1] * y, v[2] * xz];

    /// <summary>
    /// Only the exact text "true" counts; "True" or "yes" read as false.
    /// </summary>
    private static bool Flag(YamlNode node) => node is not null && Text(node) == "true";
}

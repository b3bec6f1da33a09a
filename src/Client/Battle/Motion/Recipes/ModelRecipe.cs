namespace Corvel.MotionEngine;

/// <summary>
/// A compiled model recipe: a skeleton, flat-faced parts on its bones with their colours resolved, and a face. The
/// content compiler flattens the shared skeleton and parts into it; <see cref="ModelAssembler"/> builds the model.
/// </summary>
[Serializable]
public class ModelRecipe
{
    public string name = "";
    public List<BoneRecipe> bones = [];
    public List<PartRecipe> parts = [];
    public FaceRecipe face;

    /// <summary>Bones that swing from their root under bone physics: hair tails, capes.</summary>
    public List<ChainRecipe> chains = [];

    /// <summary>The blob shadow's width.</summary>
    public float shadow = 0.9f;

    public float outline = 0.022f;

    /// <summary>
    /// The body's shader: empty for the plain two-tone look; "Custom/Character" for a battle body whose sequences
    /// tint it, make it glow or swap its materials.
    /// </summary>
    public string shader = "";

    /// <summary>
    /// A transformed form's look while it spreads over the body ("#rrggbb"), and the glow at its front; empty for a
    /// model that takes no transformation.
    /// </summary>
    public string transformation = "";

    public string transformationEdge = "";

    /// <summary>The collision shapes: what pushes the model about, where it is hit, what it triggers.</summary>
    public List<ColliderRecipe> colliders = [];
}

[Serializable]
public class ColliderRecipe
{
    /// <summary>"capsule", "box" or "sphere".</summary>
    public string shape = "capsule";

    /// <summary>"push" (bodies keep apart), "hurt" (hits land) or "gimmick" (a trigger others walk into).</summary>
    public string kind = "hurt";

    /// <summary>The shape's centre, in model space.</summary>
    public float[] at = [];

    /// <summary>A box's extents.</summary>
    public float[] size = [];
    public float radius;

    /// <summary>An upright capsule's length, caps included.</summary>
    public float height;
}

[Serializable]
public class BoneRecipe
{
    public string name = "";
    public string parent = "";

    /// <summary>Where the bone sits in the model's rest pose, in model space.</summary>
    public float[] at = [];
}

[Serializable]
public class PartRecipe
{
    /// <summary>"box", "ball" or "wedge".</summary>
    public string shape = "box";
    public string bone = "";
    public float[] at = [];
    public float[] size = [];

    /// <summary>A colour as "#rrggbb".</summary>
    public string color = "";

    /// <summary>The top's width against the bottom's.</summary>
    public float taper = 1f;

    /// <summary>Euler angles in degrees that turn the shape about its centre.</summary>
    public float[] turn = [];
    public int sides = 8;
    public int rings = 6;

    /// <summary>The part belongs to the weapon, which the model carries as an object of its own.</summary>
    public bool weapon;
}

[Serializable]
public class FaceRecipe
{
    public string bone = "Head";

    /// <summary>The centre of the eyes, in model space, just in front of the face.</summary>
    public float[] at = [];
    public float width = 0.24f;
    public float mouthDrop = 0.11f;
    public string eyes = "#221a2e";
    public string mouth = "#b84a4a";
    public string skin = "#f3c9a4";
}

[Serializable]
public class ChainRecipe
{
    /// <summary>The first bone of the chain; the chain runs down its children.</summary>
    public string root = "";
    public float stiffness = 0.05f;
    public float elasticity = 0.06f;
    public float damping = 0.15f;
    public float gravity = -2f;
    public float endLength = 0.16f;
}

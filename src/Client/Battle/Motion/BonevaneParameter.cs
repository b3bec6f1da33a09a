using Engine;

/// <summary>
/// The bone-physics settings of a model: chains of hair and cloth bones, and the colliders they keep out of. The
/// model's set-up makes one chain per entry, skipping those whose bones are not found.
/// </summary>
public class BonevaneParameter : Asset
{
    public List<BonevaneParam> bonevane = [];

    // A new asset holds no colliders as it holds no chains: the set-up walks an empty list, never a missing one.
    public List<BonevaneColliderParam> bonevaneCollider = [];

    /// <summary>One chain of bones that swings from its root.</summary>
    [Serializable]
    public class BonevaneParam
    {
        /// <summary>The chain's root bone, as a path below the model.</summary>
        public string rootPath = "";

        /// <summary>Updates per second.</summary>
        public float updateRate = 60f;
        public float damping = 0.1f;
        public Curve dampingDistrib;
        public float elasticity = 0.1f;
        public Curve elasticityDistrib;
        public float stiffness = 0.1f;
        public Curve stiffnessDistrib;
        public float inert;
        public Curve inertDistrib;
        public float radius;
        public Curve radiusDistrib;
        public float endLength;
        public Vector3 endOffset;
        public Vector3 gravity;
        public Vector3 force;

        /// <summary>Indexes into <see cref="bonevaneCollider"/>.</summary>
        public List<int> colliderIndexes = [];

        /// <summary>Bones below the model that the chain leaves out.</summary>
        public List<string> exclusionPaths = [];

        /// <summary>none 0, x 1, y 2, z 3.</summary>
        public int freezeAxis;
    }

    /// <summary>A sphere or capsule on a bone that the chains stay out of.</summary>
    [Serializable]
    public class BonevaneColliderParam
    {
        public string setBonePath = "";
        public Vector3 center;
        public float radius = 0.5f;
        public float height;

        /// <summary>x 0, y 1, z 2.</summary>
        public int direction;

        /// <summary>outside 0, inside 1.</summary>
        public int bound;
    }

    /// <summary>A collision shape record of the character; nothing reads it.</summary>
    [Serializable]
    public class ColliderParameter
    {
        public SmashEngine.SmashColliderInternal.ColliderType Type;
        public SmashEngine.SmashColliderInternal.ColliderAttribute Attribute;
        public Vector3 Center;
        public Vector3 Size;
        public float Radius;
        public float Height;
        public Nemor.CharacterLocator Locator;
        public Vector3 Pivot;

        public SmashEngine.SmashColliderInternal.Direction Direction = SmashEngine
            .SmashColliderInternal
            .Direction
            .Y_AXIS;
    }
}

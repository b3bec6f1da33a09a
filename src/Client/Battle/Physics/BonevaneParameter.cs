using Engine;

/// <summary>The bone-physics chains of a model and the colliders they collide with.</summary>
public class BonevaneParameter : Asset
{
    public Chain[] bonevane = [];
    public ChainCollider[] bonevaneCollider = [];

    /// <summary>One chain of bones that swings from its root.</summary>
    [Serializable]
    public class Chain
    {
        public string rootPath = "";
        public float updateRate;
        public float damping;
        public Curve dampingDistrib;
        public float elasticity;
        public Curve elasticityDistrib;
        public float stiffness;
        public Curve stiffnessDistrib;
        public float inert;
        public Curve inertDistrib;
        public float radius;
        public Curve radiusDistrib;
        public float endLength;
        public Vector3 endOffset;
        public Vector3 gravity;
        public Vector3 force;
        public int[] colliderIndexes = [];
        public string[] exclusionPaths = [];
        public int freezeAxis;
    }

    /// <summary>A sphere or capsule on a bone that the chains stay out of.</summary>
    [Serializable]
    public class ChainCollider
    {
        public string setBonePath = "";
        public Vector3 center;
        public float radius;
        public float height;
        public int direction;
        public int bound;
    }
}

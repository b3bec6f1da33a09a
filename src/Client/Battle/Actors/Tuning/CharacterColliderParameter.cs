using Engine;
using SmashEngine;

/// <summary>The colliders of a character or gimmick model, one made per entry at the entry's locator.</summary>
public class CharacterColliderParameter : Asset
{
    public ColliderParameter[] Colliders = [];

    [Serializable]
    public class ColliderParameter
    {
        public SmashColliderInternal.ColliderType Type = SmashColliderInternal.ColliderType.SPHERE;
        public SmashColliderInternal.ColliderAttribute Attribute = SmashColliderInternal.ColliderAttribute.HIT;
        public Vector3 Center;
        public Vector3 Size;
        public float Radius;
        public float Height;
        public Nemor.CharacterLocator Locator = Nemor.CharacterLocator.INVALID;
        public Vector3 Pivot;

        /// <summary>A capsule's axis; upright unless the entry says otherwise.</summary>
        public SmashColliderInternal.Direction Direction = SmashColliderInternal.Direction.Y_AXIS;
    }
}

using System.Globalization;
using Engine;
using SmashEngine;

/// <summary>
/// Makes a character's collision shapes from its collider parameter: push shapes on the character's own object,
/// hurt shapes on a child with a frozen body of their own, under the bone locator the entry names.
/// </summary>
public static class CharacterShapes
{
    private const string MissingLocator = "指定したロケーターが見つかりません：{0}";

    /// <summary>What differs between the party's shapes and an enemy's.</summary>
    public readonly record struct Masks(
        byte PushLayer,
        byte PushMask,
        byte HurtLayer,
        byte HurtMask,
        bool NamedByShape
    );

    /// <summary>Adds the shapes; returns the push capsules so the caller can give them reactions.</summary>
    public static List<SmashCollider> Build(BasicCharacter character, CharacterColliderParameter collider, Masks masks)
    {
        var capsules = new List<SmashCollider>();
        var id = character.sceneObject.GetInstanceID();
        foreach (var entry in collider.Colliders)
        {
            if (entry.Type == SmashColliderInternal.ColliderType.AABB)
            {
                continue;
            }
            switch (entry.Attribute)
            {
                case SmashColliderInternal.ColliderAttribute.PUSH:
                    var push = AddShape(character.sceneObject, entry);
                    push.attr = SmashColliderInternal.ColliderAttribute.PUSH;
                    push.character_id = id;
                    push.layer = masks.PushLayer;
                    push.push_layer = masks.PushMask;
                    push.ApplySetting(push.EngineCollider);
                    if (entry.Type == SmashColliderInternal.ColliderType.CAPSULE)
                    {
                        capsules.Add(push);
                    }
                    break;
                case SmashColliderInternal.ColliderAttribute.HURT:
                    var holder = HurtHolder(character, entry, masks.NamedByShape);
                    var hurt = AddShape(holder, entry);
                    hurt.attr = SmashColliderInternal.ColliderAttribute.HURT;
                    hurt.character_id = id;
                    hurt.layer = masks.HurtLayer;
                    hurt.hurt_layer = masks.HurtMask;
                    hurt.ApplySetting(hurt.EngineCollider);
                    break;
            }
        }
        return capsules;
    }

    /// <summary>
    /// Takes away the shapes that <see cref="Build"/> gave <paramref name="character"/>: its own push shapes and
    /// every hurt holder still under it, so that a set-up run again does not leave two sets behind.
    /// </summary>
    public static void Remove(BasicCharacter character)
    {
        var id = character.sceneObject.GetInstanceID();
        foreach (var shape in character.sceneObject.GetComponentsInChildren<SmashCollider>(true))
        {
            if (shape.character_id != id)
                continue;
            if (
                shape.attr == SmashColliderInternal.ColliderAttribute.HURT
                && shape.sceneObject != character.sceneObject
            )
                EngineObject.DestroyImmediate(shape.sceneObject);
            else if (shape.attr == SmashColliderInternal.ColliderAttribute.PUSH)
            {
                // The push shape's engine shape was made for it alone.
                var made = shape.EngineCollider;
                EngineObject.DestroyImmediate(shape);
                EngineObject.DestroyImmediate(made);
            }
        }
        character.ForgetPushColliders();
    }

    private static SceneObject HurtHolder(
        BasicCharacter character,
        CharacterColliderParameter.ColliderParameter entry,
        bool namedByShape
    )
    {
        var holder = new SceneObject(namedByShape ? "HURT_" + ShapeName(entry.Type) : "HURT")
        {
            layer = CollisionLayers.HURT,
        };
        var body = holder.AddComponent<PhysicsBody>();
        body.useGravity = false;
        body.frozen = FrozenAxes.All;
        Transform parent = character.transform;
        if (entry.Locator != Nemor.CharacterLocator.INVALID)
        {
            parent = character.FindLocator(entry.Locator);
            if (parent == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, MissingLocator, entry.Locator));
                return holder;
            }
        }
        holder.transform.SetParent(parent, false);
        return holder;
    }

    private static SmashCollider AddShape(SceneObject holder, CharacterColliderParameter.ColliderParameter entry)
    {
        SmashCollider shape;
        switch (entry.Type)
        {
            case SmashColliderInternal.ColliderType.SPHERE:
                shape = holder.AddComponent<SmashSphereCollider>();
                shape.radius = entry.Radius;
                break;
            case SmashColliderInternal.ColliderType.CAPSULE:
                shape = holder.AddComponent<SmashCapsuleCollider>();
                shape.radius = entry.Radius;
                shape.height = entry.Height;
                shape.direction = entry.Direction;
                shape.pivot = entry.Pivot;
                break;
            default:
                shape = holder.AddComponent<SmashBoxCollider>();
                shape.size = entry.Size;
                break;
        }
        shape.center = entry.Center;
        return shape;
    }

    private static string ShapeName(SmashColliderInternal.ColliderType type) =>
        type switch
        {
            SmashColliderInternal.ColliderType.SPHERE => "SPHERE",
            SmashColliderInternal.ColliderType.CAPSULE => "CAPSULE",
            _ => "OBB",
        };
}

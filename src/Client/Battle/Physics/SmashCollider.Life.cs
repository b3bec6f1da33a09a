using Engine;

namespace SmashEngine;

public partial class SmashCollider
{
    /// <summary>The base shape does nothing when it wakes; each concrete shape wakes as its own kind.</summary>
    protected override void Awake() { }

    /// <summary>What a concrete shape does when it wakes: its record follows its object, and both take its kind.</summary>
    protected void WakeAsKind()
    {
        col.sceneObject = sceneObject;
        transform.hasChanged = false;
        type = ColliderType;
        col.type = type;
    }

    protected override void OnEnable()
    {
        if (!isDelayEnable)
        {
            if (character_id == 0)
                character_id = sceneObject.GetInstanceID();
            ApplySetting(EngineCollider);
        }
        if (!is_first_enable && !col.registered && !isStatic)
            Engine.ReserveAdd(col);
    }

    protected override void Start()
    {
        is_first_enable = false;
        if (!col.registered && !isStatic)
            Engine.ReserveAdd(col);
    }

    protected override void OnDisable() => col._active = false;

    protected override void OnDestroy()
    {
        // A collider destroyed before it ever woke has no body.
        if (col == null)
            return;
        col._active = false;
        // Once the battle's physics is gone (the scene torn down first) there is nothing left to remove from, and
        // no new physics owner is made on the way out.
        var owner = SmashEngineComponent.instance;
        if (!quit && owner != null && owner.sceneObject != null)
            owner.Engine.ReserveRemove(col);
    }

    protected override void OnApplicationQuit() => quit = true;
}

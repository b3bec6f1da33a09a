using Engine;
using Engine.UI;

/// <summary>
/// Pushes a key action for its button while it is enabled; a click on the button, by a finger or by the back key,
/// removes it.
/// </summary>
public abstract class BackKeyComponent<T> : BackKeyComponentBase
    where T : Component
{
    protected AndroidBackKey.ActionHandler handler;
    public T typeObject;
    public bool ignoreRaycastBlock;
    protected bool isActivated;

    /// <summary>The click event of the driven button, or none while no button is set.</summary>
    protected virtual EngineEvent clickEvent => null;

    protected override void OnEnable()
    {
        // With no button set there is no click event to follow.
        clickEvent?.AddListener(OnClick);
        isActivated = true;
        RegisterHandler();
    }

    protected override void OnDisable()
    {
        // With no button set there is no click event to follow.
        clickEvent?.RemoveListener(OnClick);
        RemoveHandler();
    }

    protected override void OnDestroy()
    {
        // With no button set there is no click event to follow.
        clickEvent?.RemoveListener(OnClick);
        RemoveHandler();
    }

    public void RegisterHandler()
    {
        if (!isActivated || !typeObject || handler is not null)
            return;
        handler = AndroidBackKey.PushAction(
            this,
            transform as RectTransform,
            UICameraManager.GetCamera(UICameraManager.DefaultCameraName),
            ignoreRaycastBlock
        );
    }

    public void RemoveHandler()
    {
        if (handler is null)
            return;
        AndroidBackKey.I.Remove(handler);
        handler = null;
    }

    public void OnClick() => RemoveHandler();
}

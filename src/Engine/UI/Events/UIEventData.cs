namespace Engine.UI;

/// <summary>What every UI event carries. A handler that uses the event stops it from going further.</summary>
public class UIEventData
{
    public UIEventData(UIInput? eventSystem) => this.eventSystem = eventSystem;

    public UIInput? eventSystem { get; }

    public bool used { get; private set; }

    public void Use() => used = true;

    public void Reset() => used = false;

    /// <summary>The object that has keyboard focus.</summary>
    public SceneObject? selectedObject => eventSystem?.currentSelectedObject;
}

using Engine;

/// <summary>
/// Puts away an object that a view or a drop-down copies: the original switches itself off when it wakes, and every
/// copy (which carries <see cref="hidden"/> set) stays as its copier shows it.
/// </summary>
public sealed class HiddenTemplate : Behaviour
{
    public bool hidden;

    protected override void Awake()
    {
        if (hidden)
            return;
        hidden = true;
        sceneObject.SetActive(false);
    }
}

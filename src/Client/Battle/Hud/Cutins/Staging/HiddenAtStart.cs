using Engine;

/// <summary>
/// Hides its object the first time it wakes and then goes away, so that a copy made later keeps whatever was shown
/// since: the element icons of a name plate wait hidden until the plate's registration shows one.
/// </summary>
public class HiddenAtStart : Behaviour
{
    protected override void Awake()
    {
        sceneObject.SetActive(false);
        Destroy(this);
    }
}

/// <summary>
/// What is known of the hit being resolved, handed to every buff fold so that personal-skill conditions can
/// test it. One record per hit volume, reused for each contact.
/// </summary>
public class PersonalSkillCheckParam
{
    public CreateImpactEventParameter AtkParam;
    public bool IsCounterHit;
    public bool IsBackAttack;
    public bool IsCritical;
    public bool IsWeakElement;

    public void Reset()
    {
        IsCritical = false;
        IsWeakElement = false;
    }
}

/// <summary>
/// What is known of the hit being resolved, handed to every buff fold so that personal-skill conditions can
/// test it. One record per hit volume, reused for each contact.
/// </summary>
public class PersonalSkillCheckParam
{
    public CreateImpactEventParameter AtkParam { get; set; }

    public bool IsCounterHit { get; set; }

    public bool IsBackAttack { get; set; }

    public bool IsCritical { get; set; }

    public bool IsWeakElement { get; set; }

    /// <summary>Forgets the last hit: no attack and no flags, so every condition on the hit fails.</summary>
    public void Reset()
    {
        AtkParam = null;
        IsCounterHit = false;
        IsBackAttack = false;
        IsCritical = false;
        IsWeakElement = false;
    }
}

/// <summary>An enemy character.</summary>
public class Enemy : BasicCharacter
{
    /// <summary>After every enemy's after-step: whether a boss died in this step.</summary>
    public virtual void ExecuteDeadAfter(bool isBossDead) { }
}

// A supporter's lines, filled by the stage builder and spoken by the trigger actions.
public partial class BasicCharacter
{
    /// <summary>The talk bank on the character's object, or none.</summary>
    public SupporterTalkBank talk_bank => GetComponent<SupporterTalkBank>();
}

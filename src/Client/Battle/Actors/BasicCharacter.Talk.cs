// A supporter's lines, filled by the stage builder and spoken by the trigger actions.
public partial class BasicCharacter
{
    /// <summary>The lines the character can say as a supporter; empty from its creation.</summary>
    public readonly SupporterTalkBank talk_bank = new();
}

// A supporter's lines, filled by the stage builder and spoken by the trigger actions.
public partial class BasicCharacter
{
    public SupporterTalkBank talk_bank = new(Engine.RandomSource.shared);
}

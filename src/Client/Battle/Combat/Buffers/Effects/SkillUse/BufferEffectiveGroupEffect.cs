/// <summary>An effect that widens the character's self-targeted skill effects to the party.</summary>
public class BufferEffectiveGroupEffect : ValueEffect
{
    public override ECategory Category => ECategory.BufferEffectiveGroup;
}

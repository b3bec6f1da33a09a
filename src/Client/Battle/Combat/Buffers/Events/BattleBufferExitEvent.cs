using Engine;

/// <summary>The last effect of a class left a character.</summary>
public partial struct BattleBufferExitEvent
{
    public BufferEffect buffer;
    public SceneObject owner;
    public BasicCharacter basic;

    public BattleBufferExitEvent(BufferEffect buffer, SceneObject owner, BasicCharacter basic)
    {
        this.buffer = buffer;
        this.owner = owner;
        this.basic = basic;
    }
}

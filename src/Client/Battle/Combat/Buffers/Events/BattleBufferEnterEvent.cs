using Engine;

/// <summary>An effect class arrived on a character that held none of it.</summary>
public partial struct BattleBufferEnterEvent
{
    public BufferEffect buffer;
    public SceneObject owner;
    public BasicCharacter basic;

    public BattleBufferEnterEvent(BufferEffect buffer, SceneObject owner, BasicCharacter basic)
    {
        this.buffer = buffer;
        this.owner = owner;
        this.basic = basic;
    }
}

// Declared here with only what the effects need; the sound bank component plays the clip.
public partial class BasicActor
{
    /// <summary>Plays a sound of the actor's sound bank.</summary>
    public virtual void PlaySe(string name) { }
}

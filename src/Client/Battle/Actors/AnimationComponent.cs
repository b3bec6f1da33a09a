using Corvel.BehaviourTree;

/// <summary>A character's animation component; the sequencer hands it to animation events.</summary>
public class AnimationComponent : BasicComponent
{
    private string mPlayingName = "";

    /// <summary>The name of the motion now playing.</summary>
    public string PlayingName => mPlayingName;

    /// <summary>Whether the named motion is the one now playing.</summary>
    public bool IsPlaying(string name) => mPlayingName == name;

    /// <summary>The motion now playing is one of the idles.</summary>
    public bool IsIdle() => mPlayingName is "idle" or "idle_action1" or "idle_action2";

    public bool IsRun() => mPlayingName == "run";

    /// <summary>Records the motion as playing; blending and clips belong to the motion component.</summary>
    public virtual void Play(string name, int blendFrame, int beginFrame) => mPlayingName = name ?? "";
}

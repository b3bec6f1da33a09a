using Engine;

/// <summary>A fixed set of tracks of one kind that takes the player's requests and plays them at the end of the frame.</summary>
public interface ISoundTrackManager
{
    SoundPlayer.SoundTrackType Type { get; }
    int MaxCount { get; }
    int Mask { get; }
    int Current { get; }
    string Name { get; }
    SoundTrack[] Tracks { get; }

    /// <summary>Makes the tracks as children of <paramref name="owner"/>.</summary>
    void Initialize(SceneObject owner);

    void Destroy();

    /// <summary>Clears the tracks whose record has stopped, giving the records back.</summary>
    void Sweep(float frameTime);

    /// <summary>Dispatches the queued requests and steps every track.</summary>
    void Execute(float frameTime);

    /// <summary>Queues a request for the end of the frame.</summary>
    void PlayRequest(SoundPlayer.SoundState record, SceneObject owner);

    /// <summary>Holds a request until its owner has stopped speaking; only voices support it.</summary>
    void PlayRequestQueued(SoundPlayer.SoundState record, SceneObject owner);
}

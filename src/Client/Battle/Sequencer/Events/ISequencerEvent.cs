namespace Corvel.ActionSequencer;

/// <summary>One thing a sequence does, started at its frame and driven by the sequencer.</summary>
public interface ISequencerEvent
{
    void SetParam(object param);

    bool ForceExec { get; set; }

    bool Disabled { get; }

    int Frame { get; }

    /// <summary>Once per sequence, when it is prepared.</summary>
    void OnInit(ActionSequencer seq);

    /// <summary>Once per run, in the first pass after the start frame has passed.</summary>
    void OnEnter(ActionSequencer seq);

    /// <summary>Once per step while working; SUCCESS, FAILED or BREAK end the event.</summary>
    SequencerStatus Execute(ActionSequencer seq, float deltaTime);

    /// <summary>Once per run, when the event ends or the run ends around it.</summary>
    void OnExit(ActionSequencer seq);

    /// <summary>At the start of every run, for every event.</summary>
    void OnActionEnter(ActionSequencer seq);

    /// <summary>At the end of every run, for every event; undo here what must not outlive the run.</summary>
    void OnActionExit(ActionSequencer seq);

    /// <summary>Starts loading what the event needs; none when it needs nothing.</summary>
    IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed);
}

using System.Globalization;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>
/// A character's named sequences, built from its main, override and skill definitions and
/// sharing one clock; also runs the sub-sequences that skills start beside the main one.
/// </summary>
public class SequencerActionComponent : BasicComponent
{
    private SequencerDataFormat m_config;
    private SequencerDataFormat m_override_config;
    private readonly List<SequencerDataFormat> m_skill_config_list = new();
    private readonly Dictionary<string, ActionSequencer> mSequencerList = new(StringComparer.Ordinal);
    private readonly List<string> mKeyList = new();
    private readonly List<ActionSequencer> mSubSequenceList = new();
    private static readonly Dictionary<string, Type> cached_types = new(StringComparer.Ordinal);

    /// <summary>Set while the owner plays one of its sequences over and over, as a looping gimmick does.</summary>
    public bool loop;

    public void SetConfig(SequencerDataFormat yaml) => m_config = yaml;

    public SequencerDataFormat Config => m_config;

    public void SetOverrideConfig(SequencerDataFormat yaml) => m_override_config = yaml;

    public SequencerDataFormat OverrideConfig => m_override_config;

    public void AddSkillConfig(SequencerDataFormat yaml) => m_skill_config_list.Add(yaml);

    public List<SequencerDataFormat> SkillConfigList => m_skill_config_list;

    public void SetupSequencerList()
    {
        mKeyList.Clear();
        mSequencerList.Clear();
        var owner = sceneObject;
        CreateList(owner, m_config);
        if (m_override_config != null)
            CreateList(owner, m_override_config);
        foreach (var skill in m_skill_config_list)
            CreateList(owner, skill);
        var resolver = new TimeResolver
        {
            Basic = owner.GetComponent<BasicCharacter>(),
            DeltaTime = TimeResolver.FrameSeconds,
            TimeSlice = TimeResolver.FrameSeconds,
        };
        foreach (var sequence in mSequencerList.Values)
        {
            sequence.RegisterTimeResolver(resolver);
            sequence.Init();
        }
    }

    public Dictionary<string, ActionSequencer> SequencerList => mSequencerList;

    public List<string> KeyList => mKeyList;

    public void CreateList(Engine.SceneObject owner, SequencerDataFormat events)
    {
        if (events?.Definitions == null)
            return;
        var blackboard = owner.GetComponent<BlackboardComponent>()
            ?? throw new InvalidOperationException("sequences need a blackboard on " + owner.name);
        var animator = owner.GetComponentInChildren<AnimationComponent>();
        foreach (var definition in events.Definitions)
        {
            if (definition?.Events == null)
                continue;
            mKeyList.Add(definition.Name);
            var sequence = new ActionSequencer();
            mSequencerList[definition.Name] = sequence;
            sequence.opaque = blackboard.BlackBoard;
            sequence.SetOwner(owner);
            if (animator != null)
                sequence.SetAnimation(animator);
            foreach (var entry in definition.Events)
            {
                if (entry.Instance == null)
                    throw new InvalidOperationException("Sequencer is not loaded yet: " + events.name);
                sequence.RegisterEvent(entry.Instance);
            }
        }
    }

    /// <summary>Stops every sequence silently.</summary>
    public void Stop()
    {
        foreach (var sequence in mSequencerList.Values)
            sequence.Reset();
    }

    public void PlayingSequenceForceStop()
    {
        foreach (var sequence in mSequencerList.Values)
        {
            if (sequence.CurrentFrame > 0)
                sequence.ForceReset();
        }
    }

    public bool IsPlayingSequence()
    {
        foreach (var sequence in mSequencerList.Values)
        {
            if (sequence.CurrentFrame >= 1)
                return true;
        }
        return false;
    }

    /// <summary>Adds a sub-sequence that the caller has already reset and entered.</summary>
    public void AddSubSequence(ActionSequencer seq, string name) => mSubSequenceList.Add(seq);

    /// <summary>Runs the sub-sequences once; they step on the clock the main sequence's driver updates.</summary>
    public void Execute(float deltaTime)
    {
        var i = 0;
        while (i < mSubSequenceList.Count)
        {
            var sequence = mSubSequenceList[i];
            var status = sequence.Execute(deltaTime);
            if (status is SequencerStatus.SUCCESS or SequencerStatus.FAILED or SequencerStatus.BREAK)
            {
                sequence.Exit();
                mSubSequenceList.RemoveAt(i);
                continue;
            }
            i++;
        }
    }

    public void PlayingSubSequenceForceStop()
    {
        foreach (var sequence in mSubSequenceList)
            sequence.Exit();
        mSubSequenceList.Clear();
    }

    /// <summary>
    /// A class by name, cached. Names resolve in the closed registry of the sequence event classes, the program's own
    /// classes that a definition can name, never against every type loaded in the process.
    /// </summary>
    // The name comes from content: a search of every loaded type would let a definition reach any class in the
    // process, where the registry holds only those made to be named there.
    public static Type GetTypeCached(string name)
    {
        if (cached_types.TryGetValue(name, out var type))
            return type;
        if (!SequencerEventClasses.Events.TryGet(name, out var entry))
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "type {0} does not find", name)
            );
        cached_types[name] = entry.Type;
        return entry.Type;
    }
}

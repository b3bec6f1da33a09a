/*
 * Starts one camera shake at enter and is then finished. OnInit keeps the owner's BasicCharacter,
 * which OnEnter needs to tell whether a player character runs the sequence before it hands the
 * record's level, axes and length to the battle's main camera. Execute reports success on its
 * first call, so the event does not wait for the shake to end.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Shakes the battle's main camera; by default only for the sequences of player characters.</summary>
[SequencerEvent]
public class CameraShakeEvent : ISequencerEvent
{
    private CameraShakeEventParameter m_param;

    private BasicCharacter character;

    public CameraShakeEvent() => m_param = new CameraShakeEventParameter();

    public CameraShakeEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CameraShakeEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CameraShakeEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq) => character = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        // Without a battle, a root handler or a main camera there is nothing to shake, and the
        // event passes without effect.
        var handler = EventHelpers.Battle?.RootHandler;
        VirtualCamera camera = handler ? handler.MainCamera : null;
        if (!camera)
            return;
        // An owner without a BasicCharacter counts as a non-player, so it shakes the camera only
        // when pcOnly is off.
        if (m_param.pcOnly && (!character || !character.IsPlayer))
            return;
        camera.Shake(
            m_param.cameraShakeLevel,
            m_param.cameraShakeX,
            m_param.cameraShakeY,
            m_param.cameraShakeZ,
            m_param.cameraShakeFrame
        );
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}

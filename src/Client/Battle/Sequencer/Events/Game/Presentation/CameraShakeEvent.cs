using Corvel.ActionSequencer;
using Engine;

/// <summary>Shakes the battle's main camera; by default only for the sequences of player characters.</summary>
[SequencerEvent]
public class CameraShakeEvent : GameSequencerEvent<CameraShakeEventParameter>
{
    private BasicCharacter character;

    public CameraShakeEvent()
        : base(new CameraShakeEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => character = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        var handler = Battle?.RootHandler;
        VirtualCamera camera = handler ? handler.MainCamera : null;
        if (!camera)
            return;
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
}

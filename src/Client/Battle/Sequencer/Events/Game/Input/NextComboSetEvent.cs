using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Names the next normal and just-attack combo steps; the last step of a combo names none.</summary>
[SequencerEvent]
public class NextComboSetEvent : GameSequencerEvent<NextComboSetEventParameter>
{
    private BlackBoard mBlackBoard;

    public NextComboSetEvent()
        : base(null) { }

    public override void OnInit(ActionSequencer seq) => mBlackBoard = BoardOf(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        mBlackBoard.SetString(InputWindows.NextComboName, m_param.comboName);
        mBlackBoard.SetString(InputWindows.NextComboNameJust, m_param.justComboName);
    }
}

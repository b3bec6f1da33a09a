using Nemor.ViewModel;

namespace Nemor;

/// <summary>The sortie conditions of a scene over a screen.</summary>
public abstract class QuestConditionState<P> : QuestModalState<P, ModalQuestConditionUIView, ModalQuestCondition>
    where P : class, CHFSM.Parameter, QuestConditionStateParameter
{
    public UIView.Handler<ModalQuestConditionUIView> modalQuestConditionUIView => modalView;

    public override void CreateUIView() =>
        modalView = OutGamePooledView.Add<ModalQuestConditionUIView>(parameter.uiViewPriority);

    // A caller that hands over no scene has no conditions to list: the modal opens on an empty list.
    public override void Initialize() => modalView.view.viewModel.condtionList = parameter.scene?.conditionList ?? [];

    protected override void Bind(ModalQuestCondition model, System.Action onReturn) => model.actReturn = onReturn;
}

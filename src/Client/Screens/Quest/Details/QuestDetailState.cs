/*
 * Supplies the view, content and return binding for the quest detail, while the base state drives
 * them in order: create the view, bind the return action, then fill the model.
 */
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The quest detail over a screen: enemies, bosses, drops, clear condition and sortie conditions.</summary>
public abstract class QuestDetailState<P> : QuestModalState<P, ModalQuestDetailUIView, ModalQuestDetail>
    where P : class, CHFSM.Parameter, QuestDetailStateParameter
{
    public UIView.Handler<ModalQuestDetailUIView> modalQuestDetailUIView => modalView;

    public override void CreateUIView() =>
        modalView = OutGamePooledView.Add<ModalQuestDetailUIView>(parameter.uiViewPriority);

    /// <summary>
    /// Runs only after the base has found a view and given it a fresh model.
    /// </summary>
    public override void Initialize() => modalView.view.viewModel.Update(parameter.selectedQuestParameter);

    protected override void Bind(ModalQuestDetail model, System.Action onReturn) => model.actReturn = onReturn;
}

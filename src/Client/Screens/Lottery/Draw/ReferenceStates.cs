using Nemor.ViewModel;

namespace Nemor;

/// <summary>What a weapon reference needs: where its modal stands, and the weapon by master id and level.</summary>
public interface VEKReferenceStateParameter
{
    UIViewPriority uiViewPriority { get; }
    uint masterId { get; }
    int level { get; }
}

/// <summary>What a gear reference needs: where its modal stands, and the gear by master id, level and skill level.</summary>
public interface GearReferenceStateParameter
{
    UIViewPriority uiViewPriority { get; }
    uint masterId { get; }
    int level { get; }
    int personalSkillLevel { get; }
}

/// <summary>
/// The detail of a weapon the player need not own, from its master id and level: no favourite lock, no request. Its
/// thumbnail opens the whole picture above it; return leaves through the host's <see cref="OnBack"/>.
/// </summary>
public abstract class VEKReferenceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, VEKReferenceStateParameter
{
    public P parameter;
    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalVekDetailUIView?.view is { } modal && modal.viewModel is { } model)
            model.actFavorite = model.actReturn = model.actClickVekThumb = null;
        UIUtils.DestroyUIView(ref modalVekDetailUIView);
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalVekDetailUIView = ModalVekDetailUIView.AddView(parameter.uiViewPriority);
        var modal = modalVekDetailUIView?.view;
        // Without its modal nothing would take a tap and the host would stay under nothing for good: it goes
        // straight back.
        if (!modal)
        {
            OnBack();
            return;
        }
        var model = modal.viewModel;
        model.Initialize(parameter.masterId, parameter.level, 0, false, false);
        modal.Initialize();
        modal.ContaintsIn();
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalVekDetailUIView, ModalVekDetail>(modalVekDetailUIView, OnBack);
        model.actClickVekThumb = () =>
            OpenVekDetailWhole(model.vek, () => modalVekDetailUIView.view.SetContaintsTouchEnable(true));
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();

    /// <summary>The weapon's whole picture, one above the modal; closing it gives the modal its touch back.</summary>
    public virtual void OpenVekDetailWhole(VEK vek, System.Action onClose)
    {
        vekDetailWholeUIView = VekDetailWholeUIView.AddView(parameter.uiViewPriority + 1);
        var whole = vekDetailWholeUIView?.view;
        // The thumbnail's tap has turned the modal's touch off; without the picture nothing would close to turn it
        // back on, so the close runs at once.
        if (!whole)
        {
            UIUtils.DestroyUIView(ref vekDetailWholeUIView);
            onClose?.Invoke();
            return;
        }
        var model = whole.viewModel;
        model.vek = vek;
        whole.Initialize();
        whole.ContaintsIn();
        model.actClose = () =>
            UIUtils.SafeContaintsOutUIView<VekDetailWholeUIView, VekDetailWhole>(vekDetailWholeUIView, () =>
            {
                UIUtils.DestroyUIView(ref vekDetailWholeUIView);
                onClose?.Invoke();
            });
    }
}

/// <summary>The detail of a gear the player need not own, at a level and skill level; no lock, no request.</summary>
public abstract class GearReferenceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, GearReferenceStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalGearDetailUIView?.view is { } modal && modal.viewModel is { } model)
            model.actReturn = null;
        UIUtils.DestroyUIView(ref modalGearDetailUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGearDetailUIView = ModalGearDetailUIView.AddView(parameter.uiViewPriority);
        var modal = modalGearDetailUIView?.view;
        // Without its modal nothing would take a tap and the host would stay under nothing for good: it goes
        // straight back.
        if (!modal)
        {
            OnBack();
            return;
        }
        var model = modal.viewModel;
        // The skill level counts from 1; the modal takes what lies above the base level.
        model.Initialize(parameter.masterId, (uint)parameter.level, parameter.personalSkillLevel - 1, 0, false, false);
        modal.Initialize();
        modal.ContaintsIn();
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalGearDetailUIView, ModalGearDetail>(modalGearDetailUIView, OnBack);
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();
}

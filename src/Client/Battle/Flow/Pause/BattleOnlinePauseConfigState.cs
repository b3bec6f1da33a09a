using Engine;
using SwichType = Nemor.ViewModel.ModalConfig.SwichType;

namespace Nemor;

/// <summary>
/// The settings modal of the pause menu on one tab. Sound changes are heard at once; OK keeps every option and
/// applies the battle's own (camera, button side), cancel goes back to what was stored.
/// </summary>
public partial class BattleOnlinePauseConfigState
{
    private const int ButtonSideRight = 1;

    // A modal that is not there (a viewer battle without the HUD's views) is passed over: the menu comes back.
    private ModalConfigUIView Modal => parameter?.UI?.ModalConfigUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(BattleOnlinePauseConfigStateParameter parameter)
    {
        this.parameter = parameter;
        if (Modal is not { } modal)
            return;
        var model = modal.viewModel;
        model.Initialize(parameter.tabType);
        model.actOk = OnOk;
        model.actReturn = OnCancel;
        model.actChangeVolume = model.actChangeBgm = model.actChangeSe = OnChangeVolume;
        modal.sceneObject.SetActive(true);
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (Modal is { } modal)
        {
            modal.sceneObject.SetActive(false);
            var model = modal.viewModel;
            model.actOk = model.actReturn = model.actChangeVolume = model.actChangeBgm = model.actChangeSe = null;
        }
        parameter = null;
    }

    /// <summary>The sound shown in the modal, heard at once and not stored.</summary>
    public void OnChangeVolume()
    {
        if (Modal is not { } modal)
            return;
        var system = modal.viewModel.systemData;
        GameConfig.ApplySoundConfig(
            system.volume,
            system.bgm == SwichType.On,
            system.se == SwichType.On,
            system.voice == SwichType.On,
            system.voiceKesh == SwichType.On
        );
    }

    /// <summary>OK: every option kept, the camera options applied, the cockpit laid out for the chosen hand.</summary>
    public void OnOk()
    {
        if (Modal is { } modal)
            GameConfig.ApplyConfig(modal.viewModel);
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        state?.ApplyConfig();
        if (parameter.UI?.BattleUIView?.view is { } cockpit && cockpit)
        {
            cockpit.viewModel.handedMode =
                GameConfig.Battle.buttonSide == ButtonSideRight
                    ? ViewModel.Battle.HandedMode.Right
                    : ViewModel.Battle.HandedMode.Left;
            cockpit.ChangeHandedModeLayout();
        }
        OnToReturn();
    }

    /// <summary>Cancel: the stored settings again, undoing any sound preview.</summary>
    public void OnCancel()
    {
        GameConfig.ApplyConfig();
        OnToReturn();
    }

    public void OnToReturn()
    {
        var kept = parameter;
        if (Modal is not { } modal)
        {
            BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(kept));
            return;
        }
        modal.ContaintsOut(() =>
            BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(kept))
        );
    }
}

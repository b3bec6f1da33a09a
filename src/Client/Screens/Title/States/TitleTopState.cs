using Engine;

namespace Nemor;

/// <summary>Starts the title animation and the title music, then hands over to the waiting title.</summary>
public partial class TitleTopState
{
    public override void OnStateEnter(TitleTopStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.titleMenuUIView.view.ContaintsIn();
        parameter.bgmLoader.asset.CrossPlay();
        OnToTitlePressGameStart();
    }

    public override void OnStateExit() => parameter = null;

    /// <summary>Whether the title has never been shown on this device.</summary>
    public bool IsFirstCall() => PlayerPrefsUtils.IsFirstTitleCall();

    public void OnToTitlePressGameStart() => TitleBodyStateTransition.Transite(new TitleBodyStateParameter(parameter));
}

namespace Nemor.ViewModel;

// The modal's tab, the defaults its reset buttons draw, and the actions its owner binds.
public partial class ModalConfig
{
    public enum TabType
    {
        System = 0,
        Battle = 1,
    }

    public TabType tabType;
    public SystemData systemDataDefault = new();
    public BattleData battleDataDefault = new();
    public System.Action actChangeVolume;
    public System.Action actChangeBgm;
    public System.Action actChangeSe;
    public System.Action actOk;
    public System.Action actReturn;
}

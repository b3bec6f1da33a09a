namespace Nemor.ViewModel;

/// <summary>
/// The settings modal's view model: the tab shown, the system and battle options as the modal shows them, the defaults
/// its reset buttons draw, and the actions its owner binds.
/// </summary>
public class ModalConfig : ViewModel
{
    public enum TabType
    {
        System = 0,
        Battle = 1,
    }

    public enum SwichType
    {
        Off = 0,
        On = 1,
    }

    public enum SideType
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The system tab's options; a new record has every switch on and the volume at 0.</summary>
    public class SystemData
    {
        public float volume;
        public SwichType bgm = SwichType.On;
        public SwichType se = SwichType.On;
        public SwichType voice = SwichType.On;
        public SwichType voiceKesh = SwichType.On;
        public SwichType pushNews = SwichType.On;
        public SwichType pushEvent = SwichType.On;
    }

    /// <summary>The battle tab's options; a new record has the buttons on the right and both presentations on.</summary>
    public class BattleData
    {
        public SwichType continueAuto;
        public SwichType continueLockOn;
        public SwichType continueVekLauncher;
        public SideType buttonSide = SideType.Right;
        public SwichType effectVek = SwichType.On;
        public SwichType effectBoss = SwichType.On;
        public int levelCameraSensitivityOnNormal;
        public int levelCameraLookAt;
        public int levelCameraRotateSpeed;
        public int levelCameraSensitivityOnTargetLock;
        public SwichType cameraDistanceFixing;
        public SwichType lightweightMode;
    }

    public TabType tabType;
    public SystemData systemData = new();
    public SystemData systemDataDefault = new();
    public BattleData battleData = new();
    public BattleData battleDataDefault = new();
    public System.Action actChangeVolume;
    public System.Action actChangeBgm;
    public System.Action actChangeSe;
    public System.Action actOk;
    public System.Action actReturn;
}

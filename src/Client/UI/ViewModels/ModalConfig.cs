namespace Nemor.ViewModel;

/// <summary>The settings modal's view model: the system and battle options as the modal shows them.</summary>
public partial class ModalConfig : ViewModel
{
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

    public class SystemData
    {
        public float volume;
        public SwichType bgm;
        public SwichType se;
        public SwichType voice;
        public SwichType voiceKesh;
        public SwichType pushNews;
        public SwichType pushEvent;
    }

    public class BattleData
    {
        public SwichType continueAuto;
        public SwichType continueLockOn;
        public SwichType continueVekLauncher;
        public SwichType effectVek;
        public SwichType effectBoss;
        public SwichType cameraDistanceFixing;
        public SwichType lightweightMode;
        public SideType buttonSide;
        public int levelCameraSensitivityOnNormal;
        public int levelCameraLookAt;
        public int levelCameraRotateSpeed;
        public int levelCameraSensitivityOnTargetLock;
    }

    public SystemData systemData = new();
    public BattleData battleData = new();
}

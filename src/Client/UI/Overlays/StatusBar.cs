namespace Nemor.ViewModel;

/// <summary>The height of the device's status bar and the kind of device.</summary>
public class StatusBar : ViewModel
{
    public enum TerminalType
    {
        Normal = 0,
        iPhoneX = 1,
    }

    public TerminalType terminalType;
    public float statusBarHeight;
}

namespace Nemor.ViewModel;

/// <summary>One mission toast: its text, and what to do once it has left.</summary>
public class MissionToast : ViewModel
{
    public string textMissionInfo;
    public System.Action actOnFinished;
}

namespace Nemor.ViewModel;

/// <summary>
/// The model of a talk window's line: the speaker, the line, and whether it is a recollection. The story's talk
/// window is driven by the message commands themselves, so nothing fills it yet.
/// </summary>
public class ScenarioTalkWindow : ViewModel
{
    public class TalkPacket
    {
        public string talkerName = "";
        public string script = "";
        public bool isRecollection;
    }
}

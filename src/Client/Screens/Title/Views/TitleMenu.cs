namespace Nemor.ViewModel;

/// <summary>What the title menu shows and the actions its controls call; an unbound action leaves its control inert.</summary>
public class TitleMenu : ViewModel
{
    public enum GooglePlayIconType
    {
        None = 0,
        Green = 1,
        White = 2,
        Gray = 3,
    }

    public GooglePlayIconType googlePlayIconType;
    public string textPlayerId = "";
    public string textVer = "";
    public bool isClosed;
    public System.Action actVoice;
    public System.Action actOpening;
    public System.Action actSupport;
    public System.Action actTouchScreen;
    public System.Action actGoogle;
}

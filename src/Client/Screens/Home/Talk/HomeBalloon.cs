namespace Nemor.ViewModel;

/// <summary>What the home's speech balloon shows: its line, where it stands and which way it points.</summary>
public class HomeBalloon : ViewModel
{
    public HomeCharacterTalkManager.Direction derectionType = HomeCharacterTalkManager.Direction.Center;
    public Engine.Vector2 posBalloon;
    public string textSerif = "";
    public System.Action actOnFinished;
}

namespace Nemor.ViewModel;

public static class HomeBalloonExtension
{
    /// <summary>A balloon pointing right at the origin with no line; nothing calls it.</summary>
    public static void Initialize(this HomeBalloon model)
    {
        model.derectionType = HomeCharacterTalkManager.Direction.Right;
        model.posBalloon = Engine.Vector2.zero;
        model.textSerif = "";
    }
}

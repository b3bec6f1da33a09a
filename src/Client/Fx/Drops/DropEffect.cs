using Engine;

/// <summary>The effect of an item dropped in battle; declared with what the stage build gives it.</summary>
public class DropEffect : Behaviour
{
    public SpriteDrawable Icon;
    public string SeKey = "";

    public void SetSprite(SpriteDrawable icon) => Icon = icon;
}

using System;
using Engine;

/// <summary>Switches a sprite renderer among named sprites.</summary>
public class SpriteHolder : Behaviour
{
    [Serializable]
    public sealed class Holder
    {
        public string name = "";
        public Sprite source;
    }

    public Holder[] holders = [];
    public SpriteDrawable renderer;

    /// <summary>Shows the sprite of that name; with several of one name the last wins, with none the sprite stays.</summary>
    public void ChangeImage(string name)
    {
        if (holders is null || !renderer)
            return;
        foreach (var holder in holders)
            if (holder is not null && holder.name == name)
                renderer.sprite = holder.source;
    }
}

// The drained-health orbs flying to this character; the character moves them every step until they arrive.
public partial class BasicCharacter
{
    public void AddSuctionEffect(SuctionEffect effect) => mSuctionEffectList.Add(effect);

    /// <summary>Moves the orbs; an arrived or destroyed one leaves the list.</summary>
    public void UpdateSuctionEffects(float deltaTime)
    {
        foreach (var effect in mSuctionEffectList)
        {
            if (effect)
            {
                effect.Move(deltaTime);
            }
        }
        mSuctionEffectList.RemoveAll(effect => !effect || effect.IsEnd());
    }
}

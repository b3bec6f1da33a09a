/// <summary>Gives a player another charge type while held, and gives the old one back at its end.</summary>
public class ChangeChargeTypeEffect : ValueEffect
{
    private Player mPlayer;
    private Player.eChargeType mDefaultChargeType;

    public override ECategory Category => ECategory.ChangeChargeType;

    public override void Init(BufferComponent component) => mPlayer = component.GetComponent<Player>();

    public override void Enter(BufferComponent component)
    {
        if (mPlayer == null || mParam == null)
        {
            return;
        }
        mDefaultChargeType = mPlayer.ChargeType;
        // The row's names match the player's charge types; a row without a type leaves the charge alone.
        if (Enum.TryParse<Player.eChargeType>(mParam.ChangeChargeType.ToString(), out var changed))
        {
            mPlayer.ChangeChargeType(changed);
        }
    }

    public override void Exit(BufferComponent component)
    {
        if (mPlayer != null && mParam != null)
        {
            mPlayer.ChangeChargeType(mDefaultChargeType);
        }
    }
}

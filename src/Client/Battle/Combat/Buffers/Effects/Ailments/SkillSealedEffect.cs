/// <summary>
/// The skill seal: neither skills nor special arts can be used while it holds. On the controlled player it also seals
/// the cockpit's weapon and special-art buttons, and its end lights the weapons again by the mana she has.
/// </summary>
public class SkillSealedEffect : AilmentEffect
{
    public override ECategory Category => ECategory.SkillSealed;

    protected override string VisualWord => "sealed";

    protected override void SetFlag(bool on)
    {
        mCombat.IsSkillSealed = on;
        mCombat.IsForceAbilitySealed = on;
        SealCockpit(on);
    }

    private void SealCockpit(bool on)
    {
        var context = Kernel.I?.GetControllerState<BasicControllerState>();
        var player = context?.Player;
        if (player == null || player.Combat != mCombat)
            return;
        var cockpit = context.UI?.BattleUIView?.view;
        // The developer action viewer runs characters in a battle context without a HUD: the seal holds, unseen.
        if (!cockpit)
            return;
        cockpit.SealedVeks(on);
        cockpit.SealedFAButton(on);
        if (!on)
            cockpit.SetActiveVeksByMP(mCombat.Mana, mCombat.GetBufferUseManaReduceRate(player, null));
    }
}

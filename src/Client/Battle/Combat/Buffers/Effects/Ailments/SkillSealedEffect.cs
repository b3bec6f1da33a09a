using Corvel.Effect;

/// <summary>
/// The skill seal: neither skills nor special arts can be used while it holds. On the controlled player it also seals
/// the cockpit's weapon and special-art buttons, and its end lights the weapons again by the mana she has.
/// </summary>
public class SkillSealedEffect : AilmentEffect
{
    private CombatComponent mCombat;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.SkillSealed;

    protected override string VisualWord => "sealed";

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(component);
        mCombat.IsSkillSealed = true;
        mCombat.IsForceAbilitySealed = true;
        SealCockpit(true);
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsSkillSealed = false;
        mCombat.IsForceAbilitySealed = false;
        SealCockpit(false);
    }

    private void SealCockpit(bool on)
    {
        var context = Kernel.I?.GetControllerState<BasicControllerState>();
        var player = context?.Player;
        // Only the controlled player's seal shows on the cockpit; outside a battle there is no controlled player.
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

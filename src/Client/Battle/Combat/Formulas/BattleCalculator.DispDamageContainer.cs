/*
 * Carries one damage number from the hit resolution to whoever handles the damage event: Execute
 * fills a container once the hit's health change is done, and DispDamage wraps it in a
 * BattleDamageEvent.
 */
using Engine;
using Nemor;

public static partial class BattleCalculator
{
    /// <summary>One damage or heal number, with the rates that made it.</summary>
    public class DispDamageContainer
    {
        public BasicCharacter source;
        public BasicCharacter target;
        public int value;
        public bool isHeal;
        public bool isHealMp;
        public bool isCritical;
        public bool isSkill;
        public bool isCharge;
        /// <summary>
        /// Execute sets this to element, category, debuff killer, tribe killer and class rates
        /// multiplied together; variance, critical, guard and distance are left out, so value
        /// cannot be worked back from it.
        /// </summary>
        public float totalEffectRate = 1f;
        public float attributesRate = 1f;
        public Attributes effectAttributes;
        public float categoryRate = 1f;
        public AttackCategory effectCategory;
        public float debuffKillerRate = 1f;
        public List<BufferEffect.ECategory> effectDebuffs = [];
        public float tribeKillerRate = 1f;
        public List<Tribe> effectTribes = [];
        public Vector3 pos;
        public float classRate = 1f;
        public CharacterClass effectCharacterClass;

        /// <summary>Numbers are never merged by their ailments.</summary>
        public bool DebuffsEquals(List<BufferEffect.ECategory> list) => false;
    }
}

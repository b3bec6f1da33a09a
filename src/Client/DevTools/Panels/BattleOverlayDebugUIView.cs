/*
 * Turns battle state into text through two layers: the UpdateDraw methods check that their section
 * is visible and pick the data, then the Draw methods build one string and assign it to a Text.
 * BattleOverlayDebugRefresher calls the UpdateDraw methods from its Update, while the SetActive
 * methods decide which of them do any work. Only the buff rotation carries state from one refresh
 * to the next, in the three mBuff fields; the other sections are rebuilt from scratch. The view
 * itself is reached through a static slot, so WithOverlay has to have loaded it before Current
 * returns anything.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Nemor;

/// <summary>
/// The battle's read-only debug overlay: the personal skills and the active buffs of a player character (the buffs
/// one at a time, each for about three seconds), the statistics and resistances of its current target, the id of
/// the target's last attack, and a hit's damage before its variance roll. Each section is shown or hidden by itself;
/// its caller refreshes the shown ones once a frame.
/// </summary>
public class BattleOverlayDebugUIView : UIView
{
    /// <summary>
    /// Compared with a strict greater-than against summed frame times, so a change falls on the
    /// first refresh after the sum has passed this many seconds.
    /// </summary>
    private const float BuffChangeSeconds = 3f;

    public SceneObject PersonalSkill;
    public Text PersonalSkill1;
    public Text PersonalSkill2;
    public Text PersonalSkill3;
    public Text EnableBuff;
    public SceneObject TargetEnemyInfo;
    public Text TargetEnemyInfoText;
    public SceneObject TargetEnemyAttackId;
    public Text TargetEnemyAttackIdText;
    public SceneObject NoCalcRandomCoefDamageInfo;
    public Text NoCalcRandomCoefDamageText;
    /// <summary>
    /// Seconds of shown refreshes since the buff text was last drawn; it stands still while the
    /// section is hidden.
    /// </summary>
    public float mBuffChangeDrawTimer;
    /// <summary>
    /// Zero-based place in the buff list. A timed draw leaves it one past the buff on screen, so it
    /// can equal the list's length until the next draw brings it back into range.
    /// </summary>
    public int mBuffDrawIndex;
    /// <summary>
    /// Buff count at the previous refresh that got as far as the buffs; a different count now
    /// forces a redraw without waiting for the timer.
    /// </summary>
    public int mBuffLastCount;

    // Over the battle's HUD and under the hub of panels, which stays usable over it.
    private static readonly BattleDebugViewSlot<BattleOverlayDebugUIView> slot = new(UIViewPriority.Footer);

    /// <summary>The overlay of the battle under way, if it has been loaded.</summary>
    public static BattleOverlayDebugUIView Current => slot.Current;

    /// <summary>Hands the overlay to <paramref name="use"/>, loading it the first time in a battle.</summary>
    public static void WithOverlay(Action<BattleOverlayDebugUIView> use) => slot.With(use);

    /// <summary>Destroys the overlay and its asset with the battle that loaded it.</summary>
    public static void Release() => slot.Release();

    /// <summary>
    /// The invariant culture keeps decimal separators the same whatever the device's language.
    /// </summary>
    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Switches the view's root object only; each section keeps its own on or off state for when
    /// the window comes back.
    /// </summary>
    public void SetActiveWindow(bool isActive) => sceneObject.SetActive(isActive);

    /// <summary>
    /// This also governs the buff text: while the section is hidden, UpdateDrawPersonalSkill
    /// returns before it touches the rotation.
    /// </summary>
    public void SetActivePersonalSkill(bool isActive) => PersonalSkill.SetActive(isActive);

    public void SetActiveTargetEnemyInfo(bool isActive) => TargetEnemyInfo.SetActive(isActive);

    public void SetActiveTargetEnemyAttackId(bool isActive) => TargetEnemyAttackId.SetActive(isActive);

    public void SetActiveNoCalcRandomCoefDamage(bool isActive) => NoCalcRandomCoefDamageInfo.SetActive(isActive);

    /// <summary>
    /// Tests the whole chain of parents, so a section that is itself switched on still counts as
    /// hidden, and skips its string building, under an inactive parent.
    /// </summary>
    private static bool Shown(SceneObject section) => section.activeInHierarchy;

    /// <summary>
    /// The player must have a Combat. The target may be missing, in which case the Draw methods
    /// write their heading alone.
    /// </summary>
    private static CombatComponent TargetOf(Player player) => player.Combat.CurrentTarget;

    public void UpdateDrawPersonalSkill(Player player)
    {
        // Before the battle has put its player character in, or once it is gone, there are no skills to show; the
        // rotation waits as it does for a hidden section.
        if (!Shown(PersonalSkill) || !player || player.Buffer is not { } buffer)
            return;
        Text[] texts = [PersonalSkill1, PersonalSkill2, PersonalSkill3];
        // Cleared first because the loop below fills only as many texts as there are skills: with
        // two skills the third text stays blank, and skills beyond the third are not drawn.
        foreach (var text in texts)
            text.text = "";
        var skills = buffer.GetPersonalSKillList();
        for (var i = 0; i < skills.Count && i < texts.Length; i++)
            DrawPersonalSkillText(texts[i], skills[i]);
        var buffs = buffer.GetBufferList();
        var n = buffs.Count;
        if (n == 0)
        {
            // With no buffs the rotation starts over, so the next buff to arrive is seen as a
            // change of count and is drawn at once from index 0.
            EnableBuff.text = "現在バフはありません";
            mBuffChangeDrawTimer = 0f;
            mBuffDrawIndex = 0;
            mBuffLastCount = n;
            return;
        }
        // Only the count is compared. A buff replaced by another within the same count shows up at
        // the next timed draw.
        if (n == mBuffLastCount)
        {
            if (mBuffChangeDrawTimer > BuffChangeSeconds)
            {
                // After the last of three buffs was drawn the index is 3, so it wraps to 0 before
                // the list is read.
                if (mBuffDrawIndex >= n)
                    mBuffDrawIndex = 0;
                DrawBuffText(EnableBuff, buffs[mBuffDrawIndex], n);
                mBuffChangeDrawTimer = 0f;
                // Advanced only after drawing, since DrawBuffText takes the number in its header
                // from this index.
                mBuffDrawIndex++;
            }
        }
        else
        {
            // The list may have shrunk below the index: going from three buffs to two with the
            // index at 3 gives 1, and the header reads 2/2. The empty list has already returned,
            // so n - 1 is not negative.
            if (mBuffDrawIndex >= n)
                mBuffDrawIndex = n - 1;
            DrawBuffText(EnableBuff, buffs[mBuffDrawIndex], n);
            mBuffChangeDrawTimer = 0f;
        }
        mBuffChangeDrawTimer += Time.deltaTime;
        mBuffLastCount = n;
    }

    public void UpdateDrawTargetEnemyInfo(Player player)
    {
        if (!Shown(TargetEnemyInfo))
            return;
        TargetEnemyInfoText.text = "";
        DrawTargetEnemyInfoText(TargetEnemyInfoText, TargetOf(player));
    }

    public void UpdateDrawTargetEnemyAttackId(Player player)
    {
        if (Shown(TargetEnemyAttackId))
            DrawTargetEnemyAttackIdText(TargetEnemyAttackIdText, TargetOf(player));
    }

    public void UpdateDrawNoCalcRandomCoefDamage(int damage)
    {
        if (Shown(NoCalcRandomCoefDamageInfo))
            DrawNoCalcRandomCoefDamageText(NoCalcRandomCoefDamageText, damage);
    }

    /// <summary>
    /// Writes the execution conditions, the target conditions and the effect, in that order. A
    /// condition left at its INVALID, NONE or 0 value is omitted, and a missing condition object
    /// leaves just its heading.
    /// </summary>
    public void DrawPersonalSkillText(Text skillText, BufferBag bag)
    {
        var text = new StringBuilder("実行条件\n");
        if (bag.GetPersonalSkillExecuteCondition() is { } execute)
        {
            if (execute.Gender != Gender.INVALID)
                text.Append(Format("Gender: {0},", execute.Gender));
            if (execute.CharacterMasterId != 0)
                text.Append(Format("CharacterMasterId: {0},", execute.CharacterMasterId));
            if (execute.ConditionStatus != ConditionStatus.INVALID)
            {
                // The status, amount and comparison join into one phrase. A PERCENTAGE value is
                // divided by 100 for display, so 5000 with LESS_THAN reads "50%以下"; an unlisted
                // value type or comparison adds nothing.
                text.Append(Format("{0}が", execute.ConditionStatus));
                text.Append(
                    execute.ValueType switch
                    {
                        Nemor.ValueType.PERCENTAGE => Format("{0}%", execute.Value / 100),
                        Nemor.ValueType.NORMAL => Format("{0}", execute.Value),
                        _ => "",
                    }
                );
                text.Append(
                    execute.ValueCondition switch
                    {
                        ValueCondition.LESS_THAN => "以下",
                        ValueCondition.MORE_THAN => "以上",
                        ValueCondition.SAME => "と同じ値",
                        _ => "",
                    }
                );
            }
            if (execute.AbnormalState != AbnormalState.INVALID)
                text.Append(Format("AbnormalState: {0},", execute.AbnormalState));
            if (execute.ExcuterState != ExcuterState.INVALID)
                text.Append(Format("ExcuterState: {0},", execute.ExcuterState));
        }
        text.Append("\n").Append("ターゲット条件\n");
        if (bag.GetPersonalSkillTargetCondition() is { } target)
        {
            if (target.Tribe != Tribe.NONE)
                text.Append(Format("Tribe: {0},", target.Tribe));
            if (target.TargetEnemyType != TargetEnemyType.INVALID)
                text.Append(Format("TargetEnemyType: {0},", target.TargetEnemyType));
            if (target.TargetSpecialCondition != TargetSpecialCondition.INVALID)
                text.Append(Format("TargetSpecialCondition: {0},", target.TargetSpecialCondition));
            if (target.AbnormalState != AbnormalState.INVALID)
                text.Append(Format("AbnormalState: {0},", target.AbnormalState));
        }
        text.Append("\n");
        // The bag's effect must carry its mParam row here, as the option type is read from it
        // directly.
        var effect = bag.Effect;
        text.Append(Format("効果: {0}\n", effect.mParam.SkillOptionType));
        // The value type only selects the format; unlike the condition's value above, this amount
        // is printed undivided.
        text.Append(
            Format(
                effect.ValueType == Nemor.ValueType.PERCENTAGE ? "効果量: {0}%" : "効果量: {0}",
                effect.EffectiveValue
            )
        );
        skillText.text = text.ToString();
    }

    /// <summary>
    /// Call it while mBuffDrawIndex still points at this bag: index 0 of 3 buffs gives the header
    /// 1/3.
    /// </summary>
    public void DrawBuffText(Text skillText, BufferBag bag, int buffCount)
    {
        EnableBuff.text = "";
        var text = new StringBuilder(Format("効果のあるバフ {0}/{1}\n", mBuffDrawIndex + 1, buffCount));
        // A buff that a hit's attack option laid on (an attack up, say) comes from no skill option row: it has no type
        // or amount to show, and the header stands alone.
        if (bag.Effect.mParam is { } row)
        {
            text.Append(Format("効果: {0}\n", row.SkillOptionType));
            // The percentage takes precedence, and the plain value is printed only when the
            // percentage is below 1. If both are below 1, the type stands without an amount.
            if (row.EffectivePercentage >= 1)
                text.Append(Format("効果量: {0}%", row.EffectivePercentage));
            else if (row.EffectiveValue >= 1)
                text.Append(Format("効果量: {0}", row.EffectiveValue));
        }
        skillText.text = text.ToString();
    }

    /// <summary>
    /// Rows print in table order, with labels padded to line up the colons. The last format ends in
    /// two line breaks to set off the next block, so a row added at the end must take over that
    /// blank line.
    /// </summary>
    private static readonly (string Format, Attributes Key)[] Elements =
    [
        ("NONE     : {0}\n", Attributes.NONE),
        ("EARTH    : {0}\n", Attributes.EARTH),
        ("WIND     : {0}\n", Attributes.WIND),
        ("WATER    : {0}\n", Attributes.WATER),
        ("FIRE     : {0}\n", Attributes.FIRE),
        ("LIGHT    : {0}\n", Attributes.LIGHT),
        ("DARKNESS : {0}\n\n", Attributes.DARKNESS),
    ];

    private static readonly (string Format, AttackCategory Key)[] Categories =
    [
        ("BLOW  : {0}\n", AttackCategory.BLOW),
        ("SLASH : {0}\n", AttackCategory.SLASH),
        ("SHOOT : {0}\n", AttackCategory.SHOOT),
        ("MAGIC : {0}\n\n", AttackCategory.MAGIC),
    ];

    private static readonly (string Format, AttackOptionType Key)[] Ailments =
    [
        ("Poison       : {0}\n", AttackOptionType.Poison),
        ("SkillSealed  : {0}\n", AttackOptionType.SkillSealed),
        ("Sleep        : {0}\n", AttackOptionType.Sleep),
        ("Paralyze     : {0}\n", AttackOptionType.Paralyze),
        ("Confusion    : {0}\n", AttackOptionType.Confusion),
        ("Sick         : {0}\n", AttackOptionType.Sick),
        ("Disconsolate : {0}\n", AttackOptionType.Disconsolate),
        ("Slow         : {0}\n", AttackOptionType.Slow),
        ("Flames       : {0}\n\n", AttackOptionType.Flames),
    ];

    /// <summary>
    /// Rebuilds the entire text on each call; a missing or destroyed target leaves only the
    /// heading, so no figures of a former target linger.
    /// </summary>
    public void DrawTargetEnemyInfoText(Text enemyInfoText, CombatComponent target)
    {
        var text = new StringBuilder("ターゲットエネミーの情報\n");
        if (target)
        {
            text.Append(Format("HP           : {0} / {1}\n", target.Health, target.MaxHealth));
            text.Append(Format("Attack       : {0}\n", target.Attack));
            text.Append(Format("MagicAttack  : {0}\n", target.MagicAttack));
            text.Append(Format("Defense      : {0}\n", target.Defense));
            text.Append(Format("MagicDefense : {0}\n", target.MagicDefense));
            text.Append(Format("Luck         : {0}\n\n", target.GetLuck(null, null)));
            text.Append("種族: ");
            foreach (var tribe in target.GetTribeList())
                text.Append(Format("{0} ", tribe));
            text.Append("\n\n").Append("属性補正\n");
            var elements = target.GetResistAttackElementDict();
            // The table, not the dictionary, drives the loop: a key the dictionary lacks still
            // gets its line, showing the default value, and a key absent from the table is not
            // shown.
            foreach (var (format, key) in Elements)
                text.Append(Format(format, elements.GetValueOrDefault(key)));
            text.Append("攻撃種別補正\n");
            var categories = target.GetResistAttackCategoryDict();
            foreach (var (format, key) in Categories)
                text.Append(Format(format, categories.GetValueOrDefault(key)));
            text.Append("状態異常耐性\n");
            var ailments = target.GetResistDebuffDict();
            foreach (var (format, key) in Ailments)
                text.Append(Format(format, ailments.GetValueOrDefault(key)));
        }
        enemyInfoText.text = text.ToString();
    }

    public void DrawTargetEnemyAttackIdText(Text enemyAttackIdText, CombatComponent target)
    {
        const string Header = "ターゲットエネミーの最後に発生させた攻撃情報ID\n";
        // Without a target the heading stays and the ID line is dropped, which clears the previous
        // target's ID.
        enemyAttackIdText.text = target ? Header + Format("ID : {0}\n", target.LastAttackMasterId) : Header;
    }

    public void DrawNoCalcRandomCoefDamageText(Text damageText, int damage) =>
        damageText.text = "ランダム係数がかかっていないダメージ\n" + Format("{0}\n", damage);
}

/*
 * Lists up to two entries for a character's special-attack modal. Initialize starts a fresh list,
 * adds the special attack if the character has one at the current server time for the given event,
 * then adds the event point bonus if there is any. The two are independent, so either can appear
 * alone.
 */
using System.Globalization;
using Nemor;
using ModalSpAttack = Nemor.ViewModel.ModalSpAttack;

/// <summary>Fills the special-attack modal of one character: the special attack at its plus level, and the event bonus.</summary>
public static class ModalSpAttackViewModelExtension
{
    public const string EventPointName = "EP獲得量増加";
    public const string EventPointFormat = "EPの獲得量を{0}%増加\n{1}";
    public const string EventOnlyFormat = "{0} イベント限定";

    public static void Initialize(this ModalSpAttack model, uint characterId, uint masterEventId)
    {
        // The list is replaced before the lookup, so a character the player does not hold leaves
        // an empty list and not the previous character's entries.
        model.infoList = [];
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
            return;
        var skill = GameFlowUtils.GetCharacterSpAttackSkill(
            character.masterCharacter,
            ServerTime.serverTime,
            masterEventId
        );
        if (skill is not null)
        {
            // A skill without level rows has no plus steps: its cap is 0, not a negative count.
            var max = System.Math.Max((int)PersonalSkillExtension.GetLevelMax(skill.Id) - 1, 0);
            // The plus value is capped at the skill's last step. With 5 levels the cap is 4, so a
            // plus of 7 reads the text of step 4 and shows 4 of 4.
            var level = System.Math.Min(character.server.plus, max);
            UIUtils.GetPersonalSkillNameAndDescription(skill.Id, level, out var name, out var description);
            model.infoList.Add(
                new ModalSpAttack.Info
                {
                    textName = name,
                    textInfo = description,
                    usePsValue = true,
                    numPs = level,
                    numPsMax = max,
                }
            );
        }
        // A bonus of 0 adds no entry; the special attack added above remains.
        var magnification = GameFlowUtils.CalcTotalEventPointMagnification(character, masterEventId);
        if (magnification == 0)
            return;
        var eventText = string.Format(
            CultureInfo.InvariantCulture,
            EventOnlyFormat,
            GameFlowUtils.GetEventName(masterEventId)
        );
        // The magnification is counted in hundredths of a percent: 2500 is shown as 25. The
        // event's name goes on the second line of the text.
        model.infoList.Add(
            new ModalSpAttack.Info
            {
                textName = EventPointName,
                textInfo = string.Format(
                    CultureInfo.InvariantCulture,
                    EventPointFormat,
                    magnification / 100,
                    eventText
                ),
                usePsValue = false,
            }
        );
    }
}

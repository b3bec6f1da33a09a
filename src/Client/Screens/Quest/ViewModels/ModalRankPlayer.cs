using System;

namespace Nemor.ViewModel;

/// <summary>One ranked player: the parts of the score and the party it was made with.</summary>
// The views gallery opens this view over the model as the view makes it, unfilled: its texts and party start empty so
// that such a view draws blank rather than failing.
public class ModalRankPlayer : ViewModel
{
    public int numRank;

    // The texts and the party start empty rather than unset: the player's modal counts the party's members, and a
    // part the ranking record leaves out shows blank.
    public string textPlayerName = "";
    public string emblemAssetString = "";
    public string textTitle = "";
    public int numTechnicalScore;
    public string textAppliedDamage = "";
    public string textTakenDamage = "";
    public string textAppliedMaxDamage = "";
    public int textAppliedMaxDamageBefore;
    public string textMaxCombo = "";
    public int textMaxComboBefore;
    public int numTimeScore;
    public string textClearTime = "";
    public int numTotal;
    public PartyMember[] members = [];
    public Action<Character> actCharacter;
    public Action<VEK> actVek;
    public Action<Gear> actGear;
    public Action actReturn;
}

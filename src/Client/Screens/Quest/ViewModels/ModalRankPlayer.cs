using System;

namespace Nemor.ViewModel;

/// <summary>One ranked player: the parts of the score and the party it was made with.</summary>
// The texts and the party start empty rather than unset: the player's modal counts the party's members, a part the
// ranking record leaves out shows blank, and the views gallery opens this view over an unfilled model.
public class ModalRankPlayer : ViewModel
{
    public int numRank;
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

/*
 * Carries the data of a joining character; voiceBankName starts as an empty string, whereas the
 * asset string and name start null.
 */
namespace Nemor.ViewModel;

/// <summary>The overlay of a character joining the party.</summary>
public class BattleOverlayPartyIn : ViewModel
{
    public AttackType attackType;
    public string characterAssetString;
    public string characterName;
    public string voiceBankName = "";
    public Action actTouchScreen;
    public int classNumber;
    public int classNumberGet;
    public int classOverItemAmount;
    public bool hasPersonalSkill;
    public int numGetTip;
}

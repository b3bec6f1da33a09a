namespace Nemor.ViewModel;

/// <summary>A player's profile as the profile modal shows it, with the actions of its entries.</summary>
public class ModalProfile : ViewModel
{
    public bool isPlayerSelf;
    public string emblemAssetString = "";
    public string textPlayerTitle = "";
    public int numRank;
    public float perExp;
    public string textPlayerId = "";
    public string textPlayerName = "";
    public string textComment = "";
    public int numCrenn;
    public int numGem;
    public int numTip;

    /// <summary>The leader's weapons in slot order; on the own profile an empty slot holds a model of id 0, another
    /// player's leaves it out.</summary>
    public VEK[] veks = [];

    /// <summary>The leader's gear in slot order; on the own profile an empty slot holds a model of id 0, another
    /// player's leaves it out.</summary>
    public Gear[] gears = [];
    public Character character;
    public string charaModelName = "";
    public AttackType attackType;
    public int numLv;
    public string textCharaName = "";
    public System.Action actChangeEmblem;
    public System.Action actChangePlayerTitle;
    public System.Action actChangePlayerName;
    public System.Action actChangeComment;
    public System.Action<VEK> actVek;
    public System.Action<Gear> actGear;
    public System.Action actReturn;
}

/*
 * Carries supporters and callbacks for a follow dialog; actOk takes a list of ids, actFollow a
 * single one.
 */
namespace Nemor.ViewModel;

/// <summary>The offer to follow the battle's supporters.</summary>
public class BattleModalFollow : ViewModel
{
    public int followAmount;
    public int followCapAmount;
    public List<Supporter> supporterList = [];
    public Action<List<ulong>> actOk;
    public Action<ulong> actFollow;
    public Action actReturn;
    public Action actCancel;
    public Action<Supporter> actProfile;
}

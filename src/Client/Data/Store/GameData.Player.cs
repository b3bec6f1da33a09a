public partial class GameData
{
    /// <summary>Replaces the player with a record from an answer; a null record or one without an id is ignored.</summary>
    public void StorePlayerStruct(PlayerStruct newPlayer)
    {
        if (newPlayer == null || newPlayer.id == 0)
            return;
        var oldTip = storedPlayer?.tip ?? 0;
        var oldCrenn = storedPlayer?.crenn ?? 0;
        // Stored through the player's assignment, as every record is: the store's rule for that assignment raises
        // the Crenn event changed or not, and the header and home menu refresh on it after any direct assignment, so
        // an unchanged Crenn still raises it once here. Only the two events below wait for a change.
        player = newPlayer;
        if (newPlayer.tip != oldTip)
            onChangeTip?.Invoke(newPlayer.tip);
        if (newPlayer.crenn != oldCrenn)
            onChangeCrenn?.Invoke(newPlayer.crenn);
    }

    public void SetCrenn(int crenn)
    {
        if (storedPlayer == null || storedPlayer.crenn == crenn)
            return;
        storedPlayer.crenn = crenn;
        onChangeCrenn?.Invoke(crenn);
    }

    public void GainCrenn(int crenn)
    {
        if (storedPlayer == null)
            return;
        SetCrenn(storedPlayer.crenn + crenn);
    }

    public void GainTips(int tips)
    {
        if (storedPlayer == null || tips == 0)
            return;
        storedPlayer.tip += tips;
        onChangeTip?.Invoke(storedPlayer.tip);
    }
}

namespace Nemor;

/// <summary>The refusal shown when the player tries to lock a record picked as material.</summary>
public static class FavoriteErrorTexts
{
    public const string VekMaterial = "素材として選択しているVEKはロックできません";
    public const string GearMaterial = "素材として選択しているギアはロックできません";
    public const string Unselect = "ロックは素材選択をしていない状態で行ってください";

    /// <summary>The error dialog's model; its answers play it out and destroy it.</summary>
    public static ViewModel.ModalGeneric Create(string firstLine, System.Action close)
    {
        var model = new ViewModel.ModalGeneric();
        model.InitializeError(firstLine + "\n" + Unselect);
        model.actOk = close;
        model.actCancel = close;
        return model;
    }
}

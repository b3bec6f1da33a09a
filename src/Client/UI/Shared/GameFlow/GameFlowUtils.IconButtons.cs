public static partial class GameFlowUtils
{
    /// <summary>Refills a weapon icon's model from the owned weapon of that id; the icon redraws on the next frame.</summary>
    public static void UpdateVekIconButton(VekIconButton button, uint id)
    {
        button.viewModel.Initialize(id);
        button.SetDirty();
    }
}

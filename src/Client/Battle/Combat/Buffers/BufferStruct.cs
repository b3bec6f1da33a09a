/// <summary>The icon and name the HUD shows for one category of held effects.</summary>
public struct BufferStruct
{
    public Nemor.ViewModel.Battle.BufferEffect viewBufferEffect;
    public string name;
}

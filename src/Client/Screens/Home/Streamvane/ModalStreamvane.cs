namespace Nemor.ViewModel;

/// <summary>The live-streaming modal's three choices.</summary>
public class ModalStreamvane : ViewModel
{
    public System.Action actBroadcast;
    public System.Action actView;
    public System.Action actReturn;
}

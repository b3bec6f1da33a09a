/// <summary>
/// The action viewer's controls. Its two canvases, "Canvas" (the lists, buttons, switches and read-outs) and
/// "Canvas1" (the frame counter, which stays while a cut-in hides the rest), are found by path by the viewer.
/// </summary>
public class ActionViewUIView : UIView { }

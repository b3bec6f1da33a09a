using Nemor.ViewModel;

/// <summary>A virtual list of gem movements. The history dialog shows its fixed nine rows instead.</summary>
public class GemHistoryVirtualScrollView : DynamicVirtualScrollView<ModalGemHistory.History, ModalGemHistoryCell> { }

namespace Nemor;

/// <summary>What the menu layer's top state needs: the bars and the way back to the title for its failures.</summary>
public interface FooterMenuTopStateParameter : FooterMenuStateParameter, ITitleStateTransitionRetainParameter { }

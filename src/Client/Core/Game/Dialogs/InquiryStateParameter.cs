namespace Nemor;

/// <summary>The parameter of a state that offers the help desk's inquiry form in the device browser.</summary>
public interface InquiryStateParameter { }

using System.Collections.Generic;

namespace Generators.Flow
{
    /// <summary>Everything the flow files of one compilation declare.</summary>
    internal sealed class FlowModel
    {
        public Dictionary<string, FlowTemplate> Templates { get; } = new Dictionary<string, FlowTemplate>();
        public List<ParamDecl> Params { get; } = new List<ParamDecl>();
        public List<MachineDecl> Machines { get; } = new List<MachineDecl>();
        public List<StateDecl> States { get; } = new List<StateDecl>();
        public List<CodeDecl> Codes { get; } = new List<CodeDecl>();

        /// <summary>Root machine per namespace, with the line that named it.</summary>
        public Dictionary<string, KeyValuePair<string, FlowLine>> Roots { get; } =
            new Dictionary<string, KeyValuePair<string, FlowLine>>();

        /// <summary>Using directives per namespace, in order of first appearance.</summary>
        public Dictionary<string, List<string>> Usings { get; } = new Dictionary<string, List<string>>();

        public List<FlowError> Errors { get; } = new List<FlowError>();
    }
}

/*
 * Carries the faulty line along with the message, so a fault can be thrown or stored in a list;
 * Describe follows AppliedAt from the inner apply outward, adding a site for each.
 */
using System;

namespace Generators.Flow
{
    /// <summary>A fault of a flow file, reported at its line.</summary>
    internal sealed class FlowError : Exception
    {
        public FlowError(FlowLine line, string message)
            : base(message)
        {
            Line = line;
        }

        public FlowLine Line { get; }

        public string Describe()
        {
            var text = Message;
            for (var site = Line.AppliedAt; site != null; site = site.AppliedAt)
            {
                text += " (applied at " + System.IO.Path.GetFileName(site.File) + " line " + site.Number + ")";
            }
            return text;
        }
    }
}

/*
 * Adds no members; the inherited ToSource writes this type's own name.
 */
namespace Corvel.EQS;

public class GeneratorYamlRepresentation : ClassYamlRepresentation { }

/*
 * Selects ConvexShape's geometry; there and in RoundContact, any kind but Box counts as round.
 */
namespace Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}

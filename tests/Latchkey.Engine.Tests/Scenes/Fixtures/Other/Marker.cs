/*
 * Second component named Marker, told apart from the other by namespace.
 */
namespace Latchkey.Engine.Tests.Scenes.Fixtures.Other;

public sealed class Marker : Component
{
}

/*
 * Enum for FieldProbe's mode field, which starts as Idle, the zero value.
 */
namespace Latchkey.Engine.Tests.Scenes.Fixtures;

public enum ProbeMode
{
    Idle,
    Swinging,
    Locked,
}

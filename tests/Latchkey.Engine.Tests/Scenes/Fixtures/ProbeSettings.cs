/*
 * Nested object inside FieldProbe; unset fields keep the defaults given here.
 */
namespace Latchkey.Engine.Tests.Scenes.Fixtures;

public sealed class ProbeSettings
{
    public int depth = 1;
    public string label = "default";
    public SceneObject? anchor;
}

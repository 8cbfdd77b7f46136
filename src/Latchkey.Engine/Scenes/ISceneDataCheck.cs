namespace Latchkey.Engine.Scenes;

/// <summary>
/// A component whose fields must agree with each other (lists of the same length, say). Checked once a scene file
/// set all its fields, before the scene goes live; a fault fails the load naming the file, object and field.
/// </summary>
public interface ISceneDataCheck
{
    /// <summary>The first field that does not agree, with what is wrong; null when all agree.</summary>
    (string Field, string Problem)? CheckSceneData();
}

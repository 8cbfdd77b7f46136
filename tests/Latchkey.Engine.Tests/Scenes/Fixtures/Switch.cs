/*
 * Records the effect of each call in level or said, so a test can invoke a method by name and then
 * read the result.
 */
namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>Methods of each parameter and result kind, for method lists.</summary>
public class Switch : Component
{
    public int level;
    public string said = "";

    public bool IsOn => level > 0;

    public void Toggle() => level = level > 0 ? 0 : 1;

    public void SetLevel(int value) => level = value;

    /// <summary>
    /// Declared before the int overload; a lookup by name alone is expected to find this one.
    /// </summary>
    public void Say(string text) => said = text;

    public void Say(int number) => said = "number " + number;

    public bool Check() => level > 0;

    public string Describe() => $"level {level}";

    /// <summary>
    /// The cast drops the fraction: level 3 scaled by 0.5 becomes 1.
    /// </summary>
    public void Scale(float factor) => level = (int)(level * factor);

    public void Follow(SceneObject target) => said = target.Name;

    public void Play(TestClip clip) => said = clip.Path;

    public void Pair(Switch other) => said = other.GameObject.Name;

    public void Two(int a, int b) => level = a + b;

    public void Jam() => throw new InvalidOperationException("jammed");
}

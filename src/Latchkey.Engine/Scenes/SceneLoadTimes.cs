namespace Latchkey.Engine.Scenes;

/// <summary>Where one scene load's time on the frame thread went, in milliseconds.</summary>
/// <param name="Read">Reading and parsing the files, or waiting for a read started ahead.</param>
/// <param name="Media">Loading the textures, models and sounds the scene names (what was not loaded ahead).</param>
/// <param name="Build">Building the objects from the parsed tree.</param>
/// <param name="Spawn">Bringing the new roots to life (their components' first calls).</param>
public readonly record struct SceneLoadTimes(double Read, double Media, double Build, double Spawn);

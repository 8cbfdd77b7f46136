/*
 * Carries an asset's path and its text as plain values that tests can compare.
 */
namespace Latchkey.Engine.Tests.Scenes.Fixtures;

public sealed record TestClip(string Path, string Text) : IAsset;

using Latchkey.Engine.Hosting;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>Frame loops for scene loads, which land on a fixed frame in the headless host.</summary>
public static class Frames
{
    /// <summary>Game time a load with its loading screen and restore may take: far more than any level needs.</summary>
    public const int LoadFrameLimit = 3000;

    /// <summary>Runs frames until the condition holds, for at most <see cref="LoadFrameLimit"/> frames.</summary>
    public static bool RunUntilLoaded(HeadlessHost host, Func<bool> condition) => host.RunUntil(condition, LoadFrameLimit);
}

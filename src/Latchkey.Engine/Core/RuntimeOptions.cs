using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Where the runtime finds its content and keeps the player's data.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder holding project.yaml, scenes, templates, sounds and fonts.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>
    /// A content store the host already opened on <see cref="ContentRoot"/>, so the project record it read to check the
    /// command line is not read again; null opens one.
    /// </summary>
    public Content.ContentStore? Content { get; init; }

    /// <summary>The persistent data folder: preferences and save files.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>True when a level was started directly rather than through the title scene, as a level designer does.</summary>
    public bool StartedInEditor { get; init; }

    /// <summary>
    /// True for a developer's start (the Desktop's --dev, or a level started directly): the designer's tools are at hand.
    /// </summary>
    public bool DeveloperStart { get; init; }

    /// <summary>True for the touch build: the game shows its on-screen controls instead of reading keyboard and mouse.</summary>
    public bool TouchBuild { get; init; }

    /// <summary>
    /// True (the default) reads and parses scenes started with <c>LoadSceneAsync</c> on a background task, so a window
    /// keeps drawing meanwhile; false parses them at once, so the load always lands on the next frame whatever the
    /// threads do (the headless host's choice: a test's frame counts stay the same every run).
    /// </summary>
    public bool BackgroundSceneLoads { get; init; } = true;

    /// <summary>
    /// True (the default) writes save files on a background task, one after another, so a frame never waits for a disk
    /// flush; false writes them at once on the frame thread (the headless host's choice, for the same frame counts
    /// every run).
    /// </summary>
    public bool BackgroundFileWrites { get; init; } = true;

    /// <summary>
    /// True compacts the managed heap once after each scene load and gives its free memory back to the system (the
    /// window's choice: a level in play allocates nothing, so the load's garbage would otherwise stay committed);
    /// false (the default) leaves it to the collector, as tests that load many scenes want.
    /// </summary>
    public bool CompactMemoryAfterLoads { get; init; }

    /// <summary>Assemblies whose component types scene files may name, besides the engine's own (the game's, a test's).</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = [];
}

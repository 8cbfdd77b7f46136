using Latchkey.Engine;
using Latchkey.Engine.Scenes;
using System.Collections.Immutable;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
    // Tags the game finds objects by in a level, and why.
    private static readonly ImmutableArray<(string Tag, string Why)> LevelTags =
    [
        (TagNames.Player, "the focus camera and the trigger zones find the character by it"),
        (TagNames.Head, "the save finds the player's view by it"),
        ("spawnPosition", "a level change without a named spawn point starts the player there"),
    ];

    private void CheckPuzzleLists(SceneCheck scene)
    {
        foreach (var o in AllObjects(scene))
            foreach (var puzzle in o.GetComponents<Component>())
                foreach (var (field, count, needed, positions) in PuzzleListRules.Mismatches(puzzle))
                    Fault(scene.Where(puzzle, field), o.Path, $"{puzzle.GetType().Name}.{field}",
                        $"holds {count} entries; the board has {needed} ({positions})");
    }

    /// <summary>A level's savable objects have distinct names (records are matched by them), and it has the tags the game looks for.</summary>
    private void CheckLevel(SceneCheck scene)
    {
        var levels = All<LevelManager>(scene).ToList();
        if (levels.Count == 0)
            Fault(new SceneLocation(scene.Path, null), null, null, $"the level has no \"{SceneObjectNames.LevelManager}\": nothing of it is saved");
        foreach (var level in levels)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var o in level.listOfGameObjectForSaveSystem)
                if (o != null && !seen.Add(o.Name))
                    Fault(scene.Where(level, nameof(level.listOfGameObjectForSaveSystem)), level.GameObject.Path,
                        $"{nameof(LevelManager)}.{nameof(level.listOfGameObjectForSaveSystem)}", $"two savable objects are named \"{o.Name}\" ({o.Path})");
        }
        var objects = AllObjects(scene).ToList();
        foreach (var (tag, why) in LevelTags)
            if (!objects.Any(o => o.Tag == tag))
                Fault(new SceneLocation(scene.Path, null), null, "tag", $"no object is tagged \"{tag}\": {why}");
    }
}

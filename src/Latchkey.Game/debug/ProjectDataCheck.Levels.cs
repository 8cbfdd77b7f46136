/*
 * Examines one loaded scene for what makes a level playable and savable: puzzle lists that match
 * their boards, unique names in the save list, the tags looked up at run time, and which cameras
 * draw the object viewer's layer. CheckPuzzleLists and CheckLevel each take a SceneCheck, walk its
 * objects and report through Fault, so one bad entry does not stop the rest. CheckLevel gathers
 * the objects once and hands the list on to CheckViewerLayer.
 */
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
        // PuzzleListRules decides what counts as a mismatch; a component for which it yields
        // nothing passes unmentioned.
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
        // No early return here: without a manager the loop below has nothing to do, but tags and
        // cameras are still checked.
        if (levels.Count == 0)
            Fault(new SceneLocation(scene.Path, null), null, null, $"the level has no \"{SceneObjectNames.LevelManager}\": nothing of it is saved");
        foreach (var level in levels)
        {
            // A fresh set per manager, so names clash only within one list. The comparison is
            // ordinal: "Door" and "door" count as distinct.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var where = scene.Where(level, nameof(level.listOfGameObjectForSaveSystem));
            var field = $"{nameof(LevelManager)}.{nameof(level.listOfGameObjectForSaveSystem)}";
            foreach (var o in level.listOfGameObjectForSaveSystem)
            {
                // An empty slot has no name to compare and is passed over without a fault.
                if (o == null) continue;
                // An object listed twice is also told here, since its name is already in the set.
                if (!seen.Add(o.Name)) Fault(where, level.GameObject.Path, field, $"two savable objects are named \"{o.Name}\" ({o.Path})");
                if (o.GetComponent<SaveData>() == null) Fault(where, level.GameObject.Path, field, $"{o.Path} has no SaveData: it is never saved");
            }
        }
        var objects = AllObjects(scene).ToList();
        foreach (var (tag, why) in LevelTags)
            if (!objects.Any(o => o.Tag == tag))
                Fault(new SceneLocation(scene.Path, null), null, "tag", $"no object is tagged \"{tag}\": {why}");
        CheckViewerLayer(scene, objects);
    }

    /// <summary>The object viewer shows its item on its own layer: the level's cameras must not draw it, and the viewer's must.</summary>
    private void CheckViewerLayer(SceneCheck scene, List<SceneObject> objects)
    {
        foreach (var o in objects)
            foreach (var camera in o.GetComponents<Engine.Rendering.Camera>())
            {
                bool viewer = o.GetComponentInParent<investigationCam>() != null;
                // Equal values are the good cases: a viewer camera that shows the layer, or
                // another camera that does not. Unequal ones are faults, and the viewer flag picks
                // the wording.
                if (viewer == camera.Shows(investigationCam.ViewerLayer)) continue;
                Fault(scene.Where(camera, "cullingMask"), o.Path, "Camera.cullingMask", viewer
                    ? $"the object viewer's camera does not draw layer {investigationCam.ViewerLayer}, where it shows the item"
                    : $"the camera draws layer {investigationCam.ViewerLayer}, the object viewer's: an examined item would show in the room too");
            }
    }
}

using System.Collections;
using System.Reflection;
using System.Collections.Immutable;

namespace Latchkey.Game;

/// <summary>
/// The per-position lists of each puzzle kind and the list that says how many positions its board has: a board of
/// ten keys needs ten key texts. A list the scene leaves empty is not checked (the kind fills it at start).
/// </summary>
public static class PuzzleListRules
{
    private static readonly ImmutableArray<(Type Kind, string Positions, ImmutableArray<string> PerPosition)> Rules =
    [
        (typeof(DigicodePuzzle), nameof(DigicodePuzzle.tilesList), [nameof(DigicodePuzzle.keyStringList)]),
        (typeof(GearsPuzzle), nameof(GearsPuzzle.pivotGearList),
            [nameof(GearsPuzzle.GearsTypeList), nameof(GearsPuzzle.AxisTypeList), nameof(GearsPuzzle.GearsUseOrFakeList), nameof(GearsPuzzle.AxisRotationRight)]),
    ];

    /// <summary>Each list of the component that does not have the board's length: the field, its length and the length needed.</summary>
    public static IEnumerable<(string Field, int Count, int Needed, string Positions)> Mismatches(object puzzle)
    {
        foreach (var (kind, positions, perPosition) in Rules)
        {
            if (!kind.IsInstanceOfType(puzzle) || Count(puzzle, positions) is not int needed || needed == 0) continue;
            foreach (var field in perPosition)
                if (Count(puzzle, field) is int count && count > 0 && count != needed) yield return (field, count, needed, positions);
        }
    }

    private static int? Count(object puzzle, string field) =>
        puzzle.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(puzzle) is IList list ? list.Count : null;
}

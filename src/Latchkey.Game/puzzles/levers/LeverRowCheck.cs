/*
 * Compares a lever row's settings with one another and returns the first conflict found as a field
 * name and message, or null when they agree; LeverPuzzle.CheckSceneData passes itself in.
 */
namespace Latchkey.Game;

/// <summary>What a level designer's row of levers must agree on, named by the field that breaks it.</summary>
public static class LeverRowCheck
{
    public static (string Field, string Problem)? Check(LeverPuzzle row)
    {
        int notches = row.HowManyLeverPosition, levers = row.tilesList.Count;
        if (notches < 2) return ("HowManyLeverPosition", $"a lever needs at least 2 notches, not {notches}");
        // These three lists need exactly one entry per lever, and this must come before the loop
        // below, which indexes them by lever without a bounds test.
        foreach (var (name, count) in new[]
                 {
                     ("LeverPositionList", row.LeverPositionList.Count), ("LeverSolutionList", row.LeverSolutionList.Count),
                     ("LeverDirectionUpList", row.LeverDirectionUpList.Count),
                 })
            if (count != levers) return (name, $"holds {count} entries for {levers} levers");
        // Only a surplus is refused: a lever past the end of this list simply has no lamp.
        if (row.lightList.Count > levers) return ("lightList", $"holds {row.lightList.Count} lamps for {levers} levers");
        if (row.linkLever.Count > levers) return ("linkLever", $"holds {row.linkLever.Count} entries for {levers} levers");
        for (int n = 0; n < levers; n++)
        {
            int start = row.LeverPositionList[n];
            if (start < 0 || start >= notches) return ("LeverPositionList", $"lever {n} starts in notch {start}, off its {notches} notches");
            if (row.LeverSolutionList[n] < 0 || row.LeverSolutionList[n] >= notches)
                return ("LeverSolutionList", $"lever {n} is solved in notch {row.LeverSolutionList[n]}, off its {notches} notches");
            // Inward changes the direction only at the ends. With 3 notches, start 0 and direction
            // true it gives false, so the row is refused; Next would have moved that lever to
            // notch -1.
            if (LeverNotches.Inward(start, row.LeverDirectionUpList[n], notches) != row.LeverDirectionUpList[n])
                return ("LeverDirectionUpList", $"lever {n} starts at the end of its travel moving off it");
        }
        for (int n = 0; n < row.linkLever.Count; n++)
            foreach (int linked in row.linkLever[n]._leverList)
                if (linked < 0 || linked >= levers) return ("linkLever", $"lever {n} links {linked}, which is no lever of the row");
        return null;
    }
}

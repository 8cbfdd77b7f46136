/*
 * Holds a cylinder puzzle's authored lists against its cylinder and stop counts and returns the
 * first mismatch, or null; cylinderPuzzle.CheckSceneData passes that result on.
 */
namespace Latchkey.Game;

/// <summary>What a level designer's row of cylinders must agree on, named by the field that breaks it.</summary>
public static class CylinderRowCheck
{
    public static (string Field, string Problem)? Check(cylinderPuzzle row)
    {
        int stops = row.HowManyCylinderPosition, cylinders = row.tilesList.Count;
        // CylinderStops.Step divides 360 by this in whole degrees, so 361 stops would give a step
        // of 0 and no visible turn.
        if (stops < 1 || stops > 360) return ("HowManyCylinderPosition", $"a cylinder needs 1 to 360 stops, not {stops}");
        // Both counts must match before the loop below, which indexes these lists without a bounds
        // test.
        if (row.CylinderPositionList.Count != cylinders) return ("CylinderPositionList", $"holds {row.CylinderPositionList.Count} entries for {cylinders} cylinders");
        if (row.CylinderSolutionList.Count != cylinders) return ("CylinderSolutionList", $"holds {row.CylinderSolutionList.Count} entries for {cylinders} cylinders");
        // Fewer entries are accepted: LinkedTiles returns null for a cylinder past the list's end.
        if (row.linkCylinder.Count > cylinders) return ("linkCylinder", $"holds {row.linkCylinder.Count} entries for {cylinders} cylinders");
        for (int n = 0; n < cylinders; n++)
        {
            if (row.CylinderPositionList[n] < 0 || row.CylinderPositionList[n] >= stops)
                return ("CylinderPositionList", $"cylinder {n} starts at stop {row.CylinderPositionList[n]} of its {stops}");
            // CylinderStops.Next wraps at the stop count: with 4 stops, turning reaches only 0 to
            // 3, never a solution of 4.
            if (row.CylinderSolutionList[n] < 0 || row.CylinderSolutionList[n] >= stops)
                return ("CylinderSolutionList", $"cylinder {n} is solved at stop {row.CylinderSolutionList[n]} of its {stops}");
        }
        for (int n = 0; n < row.linkCylinder.Count; n++)
            foreach (int linked in row.linkCylinder[n]._CylinderList)
                if (linked < 0 || linked >= cylinders) return ("linkCylinder", $"cylinder {n} links {linked}, which is no cylinder of the row");
        return null;
    }
}

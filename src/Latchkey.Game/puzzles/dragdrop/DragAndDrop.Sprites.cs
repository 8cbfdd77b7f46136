using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Zel_;

/// <summary>The position sprites' visibility and the detection image's colour.</summary>
public partial class DragAndDrop
{
    /// <summary>Only the designated position shows; the one designated before hides once nothing is designated.</summary>
    public void initSelectedPuzzlePositionSPriteColor()
    {
        if (currentSelectedPuzzlePosition == null)
        {
            if (lastSelectedPuzzlePosition?.GetComponent<SpriteRenderer>() is { } last) Hide(last);
            return;
        }
        var designated = currentSelectedPuzzlePosition.GetComponent<SpriteRenderer>();
        foreach (var sprite in listOfSelectedPuzzlePosition)
            if (sprite != designated) Hide(sprite);
    }

    /// <summary>Every position sprite invisible: on a solve, and when the player leaves the puzzle.</summary>
    public void initAllSpriteWhenPuzzleIsSolved()
    {
        foreach (var sprite in listOfSelectedPuzzlePosition) Hide(sprite);
    }

    /// <summary>When <paramref name="b_PuzzleRefPosition"/> is false the designated position becomes the last one and nothing is designated.</summary>
    public void saveTheLastSelectedPuzzlePosition(bool b_PuzzleRefPosition)
    {
        if (b_PuzzleRefPosition) return;
        if (currentSelectedPuzzlePosition != null) lastSelectedPuzzlePosition = currentSelectedPuzzlePosition;
        currentSelectedPuzzlePosition = null;
    }

    /// <summary>The detection image shows whether a piece is under the pointer.</summary>
    public void updateReticuleColor()
    {
        if (ImageObjDetected == null) return;
        if (puzzleObjectIsDetected) ImageObjDetected.Color = SelectedColor;
        else if (ImageObjDetected.Color != DefaultColor) ImageObjDetected.Color = DefaultColor;
    }

    /// <summary>The detection image back to its colour for "no piece", once the puzzle is no longer in view.</summary>
    public void defaultColor()
    {
        if (ImageObjDetected != null) ImageObjDetected.Color = DefaultColor;
    }

    private static void Hide(SpriteRenderer? sprite)
    {
        if (sprite != null && sprite.Color.A != 0f) sprite.Color = sprite.Color with { A = 0f };
    }
}

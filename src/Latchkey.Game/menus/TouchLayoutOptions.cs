using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The touch controls page of the options: the side the move stick sits on (the look stick takes the other) and the
/// size of the sticks and corner buttons. Each arrow stores the choice and lays the panel out again at once.
/// </summary>
public sealed class TouchLayoutOptions : GameComponent
{
    /// <summary>Names the move stick's side; its text properties take the side's interface text.</summary>
    public TextProperties? txtSide;

    /// <summary>Shows the size in per cent.</summary>
    public UiText? txtButtonSize;

    protected override void OnEnable()
    {
        ShowSide(TouchLayoutSettings.MoveStickOnTheRight(Runtime));
        ShowButtonSize(TouchLayoutSettings.ButtonSizeStep(Runtime));
    }

    /// <summary>Both arrows of the side row swap the sides: there are two.</summary>
    public void F_OtherSide() => ShowSide(TouchLayoutSettings.SetMoveStickOnTheRight(Runtime, !TouchLayoutSettings.MoveStickOnTheRight(Runtime)));

    public void F_NextButtonSize() => ShowButtonSize(TouchLayoutSettings.SetButtonSizeStep(Runtime, TouchLayoutSettings.ButtonSizeStep(Runtime) + 1));

    public void F_LastButtonSize() => ShowButtonSize(TouchLayoutSettings.SetButtonSizeStep(Runtime, TouchLayoutSettings.ButtonSizeStep(Runtime) - 1));

    private void ShowSide(bool right)
    {
        if (txtSide == null) return;
        txtSide.managerID = TouchLayoutSettings.SideLabelIds[right ? 1 : 0];
        txtSide.updateInfoText();
    }

    private void ShowButtonSize(int step)
    {
        if (txtButtonSize != null) txtButtonSize.Text = $"{TouchLayoutSettings.ButtonSizes[step]} %";
    }
}

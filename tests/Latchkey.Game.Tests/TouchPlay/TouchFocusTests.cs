/*
 * Taps the painting's icon where the HUD really draws it, then leaves by double tap and compares
 * the head's pose with the one saved before entering. The pose must be saved after the character
 * is placed, because the rotation is a world rotation and depends on where the body faces.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>A focus view of level 1 entered and left by touch: the painting on the easel.</summary>
public sealed class TouchFocusTests
{
    [Fact]
    public void TheViewReturnsToTheHeadAfterADoubleTapLeavesThePainting()
    {
        using var touch = new TouchGame();
        var game = touch.Game;
        game.StartNewGame();
        game.PutCharacterAt(new Vector3(-1, 0, -4.3f)); // facing the easel
        var head = game.Runtime.FindWithTag("Head")!;
        var restPosition = head.Transform.LocalPosition;
        var restRotation = head.Transform.Rotation;

        var hud = touch.Manager.canvasPlayerInfos!;
        int i = hud.gameobjectList.FindIndex(o => o == game.Object("/Easel/Canvas/IconPosition"));
        // FindIndex gives -1 when no icon exists; stopping here gives a clear message instead of
        // an index error.
        Assert.True(i >= 0, "the painting has no icon");
        var iconAt = hud.objrefList[i].GetComponent<UiRect>()!.GetScreenRect();
        touch.Tap(new Vector2(iconAt.X + iconAt.Width / 2, iconAt.Y + iconAt.Height / 2), 2f);
        Assert.Equal("Focus", touch.Top);
        Assert.True(Vector3.Distance(restPosition, head.Transform.LocalPosition) > 0.3f, "the view did not glide to the painting");

        touch.DoubleTap(TouchGame.Open);
        game.Host.RunSeconds(1);
        Assert.Null(touch.Top);
        Assert.False(touch.Manager.b_focusModeIsActivated);
        Assert.True(Vector3.Distance(restPosition, head.Transform.LocalPosition) < 0.01f, $"the view stayed at {head.Transform.LocalPosition}");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(restRotation, head.Transform.Rotation)) > 0.9999f);
        Assert.True(touch.Manager.canvasMobileInputs!.ActiveSelf);
    }
}

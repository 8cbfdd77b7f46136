/*
 * Enters a close view through its HUD icon, waits for the camera move, leaves with Escape and
 * compares the head with its pose before. Each case names the target, its feedback text id and a
 * place to stand.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The look-only focus views of level 1 (the painting and the wall clock), entered through their icons and left with the back key.</summary>
public sealed class FocusViewTests
{
    [Theory]
    [InlineData(false, "/Easel/Canvas", 2, -1f, -4.6f)]
    [InlineData(true, "/Easel/Canvas", 2, -1f, -4.6f)]
    [InlineData(true, "/ClockFaceFocus", 3, 4f, 5.65f)]
    public void A_focus_view_shows_its_text_and_the_back_key_brings_the_view_back_to_the_head(bool startedDirectly, string target, int feedback, float x, float z)
    {
        // The painting is tried from a normal new game and from a direct start in the level, as
        // the two set up the scene differently.
        using var game = startedDirectly ? DemoGame.StartedAt(1, DemoGame.Level1) : new DemoGame();
        if (!startedDirectly) game.StartNewGame();
        game.PutCharacterAt(new Vector3(x, 0, z));
        game.Host.RunFrames(5);
        var gm = game.Manager;
        var hud = gm.canvasPlayerInfos!;
        var head = game.Player.FindChild("Head")!.Transform;
        // Taken after the five frames and before the focus, so this is the pose that must come
        // back.
        var restPosition = head.LocalPosition;
        var restRotation = head.Rotation;
        var icon = hud.objrefList[hud.gameobjectList.IndexOf(game.Object(target + "/IconPosition"))];

        icon.GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1);
        Assert.True(Vector3.Distance(game.Object(target + "/FocusPoint").Transform.Position, head.Position) < 0.01f);
        Assert.Equal(gm.currentFeedback!.r_Title(gm.currentLanguage, feedback), hud.txt3DViewer!.Text);

        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(1);
        Assert.Empty(gm.navigationList);
        Assert.True(Vector3.Distance(restPosition, head.LocalPosition) < 0.01f, $"the view stayed at {head.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(restRotation, head.Rotation)) > 0.9999f);
        Assert.Equal("", hud.txt3DViewer.Text);
    }
}

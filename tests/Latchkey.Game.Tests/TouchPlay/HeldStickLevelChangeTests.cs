/*
 * Two tests send one touch report per frame straight to the engine's input and measure how far the
 * player then moves. In the first, the finger stays down on the left stick while the player is
 * placed in a doorway and the next level loads. In the second, the finger lands while the touch
 * panel is inactive, and the panel is shown only afterwards. Neither test sends a second Began, so
 * the walk has to come from the press already held.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>A thumb held on the left stick walks on into the next level, and once the hidden panel shows again, as a held key or stick does.</summary>
public sealed class HeldStickLevelChangeTests
{
    [Fact]
    public void AFingerHeldOnTheLeftStickThroughALevelChangeWalksOnOnceTheNewLevelPlays()
    {
        using var touch = new TouchGame();
        var game = touch.Game;
        game.StartNewGame();
        game.Host.RunSeconds(0.3f);
        var rect = game.Object("/mobileCanvas/Panel/LeftStick").GetComponent<UiRect>()!.GetScreenRect();
        // Screen y grows downwards, so a point at 0.2 of the height lies 0.3 of the height above
        // the stick's middle.
        var thumb = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height * 0.2f);   // pushed up: forward
        var input = game.Runtime.Input;
        void Hold(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The report goes in before the frame that reads it, so no frame runs without the
                // finger being down.
                input.AddTouch(new Touch(0, TouchPhase.Stationary, thumb, Vector2.Zero));
                game.Host.RunFrame();
            }
        }
        input.AddTouch(new Touch(0, TouchPhase.Began, thumb, Vector2.Zero));
        game.Host.RunFrame();
        Hold(30);

        game.Player.Transform.Position = game.Object("/DoorToLevel2/Threshold").Transform.Position - new Vector3(0, 1.1f, 0);
        // Up to 2000 frames pass with the thumb down until the new scene is active, its data is
        // marked loaded and the loading screen is gone. Running out of frames does not throw; the
        // next assertion catches a scene that did not change.
        for (int i = 0; i < 2000 && !(game.Runtime.Scenes.ActiveScene.Name == DemoGame.Level2 && game.Saves.b_IngameDataHasBeenLoaded
            && game.Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") == null); i++) Hold(1);
        Assert.Equal(DemoGame.Level2, game.Runtime.Scenes.ActiveScene.Name);
        Hold(5);
        // Read after the load and five more frames, so the jump between levels does not count as
        // walking.
        var arrived = game.Player.Transform.Position;
        Hold(60);

        Assert.True(Vector3.Distance(arrived, game.Player.Transform.Position) > 0.3f, "the held thumb stopped walking at the level change");
    }

    [Fact]
    public void AThumbPutOnTheStickWhileThePanelIsHiddenWalksOnceThePanelShows()
    {
        using var touch = new TouchGame();
        var game = touch.Game;
        game.StartNewGame();
        game.Host.RunSeconds(0.3f);
        var panel = touch.Manager.canvasMobileInputs!;
        var rect = game.Object("/mobileCanvas/Panel/LeftStick").GetComponent<UiRect>()!.GetScreenRect();
        var thumb = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height * 0.2f);
        var input = game.Runtime.Input;
        void Hold(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                input.AddTouch(new Touch(0, TouchPhase.Stationary, thumb, Vector2.Zero));
                game.Host.RunFrame();
            }
        }

        // As while a view glides back from a puzzle: the panel is hidden when the thumb lands.
        panel.SetActive(false);
        input.AddTouch(new Touch(0, TouchPhase.Began, thumb, Vector2.Zero));
        game.Host.RunFrame();
        Hold(10);
        panel.SetActive(true);
        // Taken once the panel is active, so movement before that cannot pass the test.
        var start = game.Player.Transform.Position;
        Hold(60);

        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) > 0.3f, "the thumb held since before the panel showed does not walk");
    }
}

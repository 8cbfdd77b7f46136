/*
 * Checks halos, coat tail and flywheel by running real frames and measuring colours, distances and
 * angles. InFrontOf brings the player to a board in a playable state, after which a piece is
 * dragged with the mouse or carried to its place. The two followers are judged by their largest
 * lag over many frames, because a single frame could catch them level with what they follow.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.CarriedPiecesPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The small touches of the chapter's boards and figures: the warm halos of the drop spots on the signal chest and
/// the clockwork, the pursuer's trailing coat tail and the clockwork's lagging flywheel.
/// </summary>
public sealed class BoardAndFigureDetailsTests
{
    /// <summary>
    /// The alpha of 0 hides the halo while its colour is already set, so lighting it changes alpha
    /// alone.
    /// </summary>
    private static readonly Color WarmHalo = new(1f, 240f / 255f, 176f / 255f, 0f);

    /// <summary>
    /// The signal chest needs only a position. The clockwork is in level 2, where the player is
    /// also given item 6 and the lens rings are marked solved. The visibility list gets an entry
    /// along with the inventory list, since the two run in parallel by index. The caller disposes
    /// the game.
    /// </summary>
    private static DemoGame InFrontOf(string board)
    {
        var game = new DemoGame();
        game.StartNewGame();
        if (board == "/Clockwork")
        {
            game.WalkThrough("DoorToLevel2", DemoGame.Level2);
            game.Manager.currentPlayerInventoryList.Add(6);
            game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
            LampPuzzlePlay.MarkSolved(game, "/LensRings");
            game.PutCharacterAt(new Vector3(1.76f, 3.05f, 2.6f));
        }
        else game.PutCharacterAt(new Vector3(-1.5f, 0, -6.4f));
        game.Host.RunFrames(5);
        return game;
    }

    private static SpriteRenderer Halo(DemoGame game, string spot) => game.Object(spot).GetComponent<SpriteRenderer>()!;

    private static void Near(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f
            && MathF.Abs(expected.B - actual.B) < 0.01f && MathF.Abs(expected.A - actual.A) < 0.01f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData("/SignalChest", "/SignalChest/Board/Slot", "/SignalChest/Board/Tile0/Body", 3)]
    [InlineData("/Clockwork", "/Clockwork/Board/Axle", "/Clockwork/Board/Wheel4/Body", 4)]
    public void Every_drop_spot_starts_unseen_in_its_warm_halo_and_shows_it_half_lit_while_a_piece_hovers_over_it(
        string board, string spotPrefix, string piece, int target)
    {
        using var game = InFrontOf(board);
        for (int spot = 0; spot < 6; spot++)
            Near(WarmHalo, Halo(game, spotPrefix + spot).Color);

        Enter(game, board);
        var input = game.Runtime.Input;
        var from = ScreenPointOf(game, game.Object(piece));
        var to = ScreenPointOf(game, game.Object($"{spotPrefix}{target}/Pivot"));
        input.MousePosition = from;
        game.Host.RunFrame();
        input.Press(KeyCode.Mouse0);
        game.Host.RunFrame();
        // The piece travels in twelve small steps, one per frame, as a dragging hand would move
        // it, instead of jumping to the spot.
        for (int step = 1; step <= 12; step++)
        {
            input.MousePosition = Vector2.Lerp(from, to, step / 12f);
            game.Host.RunFrame();
        }
        game.Host.RunFrames(5);
        // Measured while the button is still held; the halo's half light belongs to hovering, not
        // to a dropped piece.
        Near(WarmHalo with { A = 0.5f }, Halo(game, spotPrefix + target).Color);
        input.Release(KeyCode.Mouse0);
        game.Host.RunFrames(10);
    }

    [Fact]
    public void The_pursuers_coat_tail_trails_it_on_its_round_and_closes_up_when_it_stands_still()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        game.PutCharacterAt(new Vector3(0, 0, -3));
        var pursuer = game.Object("/PursuerRound/Pursuer").Transform;
        var tail = game.Object("/PursuerRound/CoatTail").Transform;
        Assert.NotNull(tail.GameObject.GetComponent<Zel_Cam_Follow>());

        float farthest = 0, farthestBehind = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // Read before the frame runs, so that the difference afterwards is this frame's step
            // and gives the walking direction.
            var before = pursuer.Position;
            game.Host.RunFrame();
            var walked = pursuer.Position - before;
            var lag = pursuer.Position - tail.Position;
            farthest = MathF.Max(farthest, lag.Length());
            // Steps under 0.1 mm are skipped, as normalizing a zero vector gives NaN. The dot
            // product keeps only the lag along the walk: a tail 0.1 m straight behind counts 0.1,
            // one beside the figure counts 0.
            if (walked.LengthSquared() > 1e-8f) farthestBehind = MathF.Max(farthestBehind, Vector3.Dot(lag, Vector3.Normalize(walked)));
        }
        Assert.True(farthestBehind > 0.05f, $"the tail kept no more than {farthestBehind} m behind the walking figure");
        // The upper bound uses the full distance in any direction, so a tail that drifts sideways
        // or is left behind fails as well.
        Assert.True(farthest < 0.5f, $"the tail fell {farthest} m behind");

        // Held by the player's look into the gauge, the figure stops and its tail hangs back in place.
        var hud = game.Manager.canvasPlayerInfos!;
        // The icon's place in gameobjectList is also its index in objrefList, which leads from the
        // gauge to its on-screen button.
        int icon = hud.gameobjectList.IndexOf(game.Object("/GaugeFocus/IconPosition"));
        hud.objrefList[icon].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(2);
        Assert.True(Vector3.Distance(pursuer.Position, tail.Position) < 0.01f, "the tail did not close up on the still figure");
    }

    [Fact]
    public void The_flywheel_turns_only_once_the_clockwork_runs_and_lags_behind_the_governor()
    {
        using var game = InFrontOf("/Clockwork");
        var flywheel = game.Object("/Clockwork/Mechanism/Running/Flywheel");
        Assert.NotNull(flywheel.GetComponent<Orvo_Cam_Follow>());
        Assert.False(flywheel.ActiveInHierarchy, "the flywheel is out before the clockwork runs");

        Enter(game, "/Clockwork");
        // Placing wheels 2, 3 and 4 on the axles of the same number completes the clockwork; the
        // wait after them gives it time to start.
        Carry(game, "/Clockwork/Board/Wheel2/Body", "/Clockwork/Board/Axle2/Pivot");
        Carry(game, "/Clockwork/Board/Wheel3/Body", "/Clockwork/Board/Axle3/Pivot");
        Carry(game, "/Clockwork/Board/Wheel4/Body", "/Clockwork/Board/Axle4/Pivot");
        game.Host.RunSeconds(4f);
        Assert.True(flywheel.ActiveInHierarchy);

        var governor = game.Object("/Clockwork/Mechanism/Running/Governor").Transform;
        float largestLag = 0;
        var start = flywheel.Transform.Rotation;
        float turned = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.RunFrame();
            largestLag = MathF.Max(largestLag, AngleBetween(flywheel.Transform.Rotation, governor.Rotation));
            // Keeps the greatest angle from the starting pose. AngleBetween cannot exceed 180°,
            // and a full turn would read as 0° at its end, so the last frame alone would prove
            // nothing.
            turned = MathF.Max(turned, AngleBetween(start, flywheel.Transform.Rotation));
            // The flywheel may lag in rotation only; its position has to stay on the governor's in
            // every frame.
            Assert.True(Vector3.Distance(flywheel.Transform.Position, governor.Position) < 1e-3f, "the flywheel left the spindle");
        }
        Assert.True(turned > 90, $"the flywheel turned only {turned}°");
        Assert.True(largestLag > 10, $"the flywheel kept within {largestLag}° of the governor");
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the absolute value picks the shorter
    /// angle. The clamp stops rounding just above 1 from making Acos return NaN. A dot product of
    /// 0.7071 gives 2 × 45° = 90°.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI;
}

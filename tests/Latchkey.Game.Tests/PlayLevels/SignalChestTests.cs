/*
 * Plays the signal chest from an empty slot to the solved puzzle in a headless game. The helpers
 * at the top turn tile and slot numbers into scene paths, and the carrying helpers imported from
 * CarriedPiecesPlay move a tile's body to a slot's pivot. The test enters the chest's view, swaps
 * and places tiles, leaves, then saves and loads halfway so that the last tile is set in a
 * restored board. The puzzle's position list and the tiles' places in the scene are both checked,
 * since a load has to bring back the two together.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.CarriedPiecesPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The keeper's signal chest in the cottage: tiles set in the order of the plaque's night signs.</summary>
public sealed class SignalChestTests
{
    private const string Chest = "/SignalChest";
    private static string Body(int tile) => $"{Chest}/Board/Tile{tile}/Body";
    private static string Pivot(int slot) => $"{Chest}/Board/Slot{slot}/Pivot";
    private static LogicsPuzzle Tiles(DemoGame game) => game.Object(Chest).GetComponent<LogicsPuzzle>()!;

    private static DemoGame InFrontOfTheChest()
    {
        var game = new DemoGame();
        game.StartNewGame();
        game.PutCharacterAt(new Vector3(-1.5f, 0, -6.4f));
        game.Host.RunFrames(5);
        return game;
    }

    [Fact]
    public void The_night_signs_in_the_plaque_order_open_the_chest_on_the_clockwork_note_and_a_save_keeps_every_tile_in_place()
    {
        using var game = InFrontOfTheChest();
        var note = game.Object(Chest + "/ClockworkNote");
        Assert.Equal(Vector3.Zero, note.Transform.LocalScale);
        Enter(game, Chest);

        // The sun in the first slot stays without counting; the star then takes its place and the sun goes home.
        Carry(game, Body(2), Pivot(0));
        Assert.True(Stands(game, Body(2), Pivot(0)));
        Carry(game, Body(3), Pivot(0));
        Assert.True(AtHome(game, Body(2)), "the sun is back in the tray");
        Carry(game, Body(5), Pivot(2));
        Carry(game, Body(0), Pivot(3));
        Leave(game);
        // The index is the slot and the value the tile standing there, with -1 for an empty slot.
        // Tiles 3, 5 and 0 were carried to slots 0, 2 and 3; tiles 1 and 4 are in place without
        // being carried, and slot 5 waits for tile 2.
        Assert.Equal([3, 1, 5, 0, 4, -1], Tiles(game).inGameLogicsPositionList);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.True(Stands(game, Body(3), Pivot(0)) && Stands(game, Body(5), Pivot(2)) && Stands(game, Body(0), Pivot(3)), "tiles back where they stood");
        Assert.True(AtHome(game, Body(2)));

        game.PutCharacterAt(new Vector3(-1.5f, 0, -6.4f));
        Enter(game, Chest);
        Carry(game, Body(2), Pivot(5));
        Assert.True(Tiles(game).b_PuzzleSolved);
        game.Host.RunSeconds(3f);
        // Looked up again because the reference taken at the start belongs to the scene before the
        // load.
        note = game.Object(Chest + "/ClockworkNote");
        Assert.True(note.Transform.LocalScale.X > 0.9f, $"the note grew only to {note.Transform.LocalScale}");
        Assert.True(game.Object(Chest + "/ChestDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen);
    }
}

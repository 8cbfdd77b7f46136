/*
 * Checks from what distance things can be used and what the player is told when a use fails. The
 * tests place the player with `AimAtObjectTests.AimAt`, either at a point worked out from the
 * object or at a fixed one from the test data. They then read the name under the reticule, or
 * press the use key and look at the open screen, the current puzzle or the notice. `InFrontOf`
 * finds the standing point for devices; small items are approached from the side of the level's
 * origin.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.PlayLevels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// One reach for every usable thing: items lying side by side are taken from the same distance, a device opens when
/// any part of it is aimed at from where a player stands, a usable thing further off is told too far, and a device
/// or door that refuses names what it wants.
/// </summary>
public sealed class UseReachTests
{
    /// <summary>
    /// Number of the "too far" entry in the info texts. The English wording is looked up by it, so
    /// a change of that text doesn't break the test.
    /// </summary>
    private const int TooFarText = 285;

    /// <summary>
    /// A hidden label gives an empty string, so text left over in it is not taken for a name on
    /// show.
    /// </summary>
    private static string UnderReticule(DemoGame game) =>
        game.Object("/Canvas_PlayerInfos/Reticule/AimedName") is { ActiveInHierarchy: true } label ? label.GetComponent<UiText>()!.Text : "";

    private static void PressUse(DemoGame game)
    {
        InputOnlyPlay.Tap(game, KeyCode.E);
        game.Host.RunSeconds(2);
    }

    /// <summary>Stands <paramref name="distance"/> out from a device's icon toward the place its close view looks from, on the floor below.</summary>
    private static Vector3 InFrontOf(DemoGame game, string device, float distance, float floor)
    {
        var icon = game.Object(device + "/IconPosition").Transform.Position;
        var view = game.Object(device + "/FocusPoint").Transform.Position;
        // Height is dropped before normalising, so `distance` is measured along the floor. With
        // the icon at (1, 1, 2) and the view at (1, 1.5, 4), a distance of 1.6 gives z = 3.6. The
        // two must not lie straight above each other, or there is no direction to normalise.
        var outward = Vector3.Normalize((view - icon) with { Y = 0 });
        return (icon + outward * distance) with { Y = floor };
    }

    [Theory]
    [InlineData("/BrassKey", "Brass key")]
    [InlineData("/TideTable", "A tide table")]
    [InlineData("/HarbourLetter", "From the harbour master")]
    [InlineData("/OldCoin", "Old coin")]
    public void A_small_item_is_named_from_two_metres_like_its_neighbours_and_told_too_far_from_four_in_both_languages(string item, string name)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var at = game.Object(item).Transform.Position;
        // Points from the item toward the level's origin. An item at x = 3, z = 4 gives (-0.6, 0,
        // -0.8), so two metres out is x = 1.8, z = 2.4.
        var outward = Vector3.Normalize(new Vector3(-at.X, 0, -at.Z));

        AimAtObjectTests.AimAt(game, (at + outward * 2.0f) with { Y = 0 }, at);
        Assert.Equal(name, UnderReticule(game));

        AimAtObjectTests.AimAt(game, (at + outward * 4.0f) with { Y = 0 }, at);
        Assert.Equal(game.Manager.currentInfo!.r_Title(0, TooFarText), UnderReticule(game));
        PressUse(game);
        Assert.Empty(game.Manager.navigationList);
        // `gameobjectList` holds the objects that have an icon on the HUD, so an item out of reach
        // must be missing from it.
        Assert.DoesNotContain(game.Object(item), game.Manager.canvasPlayerInfos!.gameobjectList);

        // The aim is not renewed, so the label has to follow the language by itself.
        game.Manager.currentLanguage = 1;
        game.Host.RunFrames(2);
        Assert.Equal("Trop loin : approchez-vous", UnderReticule(game));
    }

    [Fact]
    public void The_icon_of_the_item_aimed_at_fades_so_the_item_shows_and_comes_back_when_the_aim_moves_on()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var hud = game.Manager.canvasPlayerInfos!;
        // The two lists run in step: an object's index in one is its icon's index in the other. An
        // item without an icon gives -1 and the lookup throws, so the player must stand within
        // reach of both items.
        float Opacity(string item) => hud.objrefList[hud.gameobjectList.IndexOf(game.Object(item))].GetComponent<UiImage>()!.Color.A;
        var key = game.Object("/BrassKey").Transform.Position;
        var stand = (key + Vector3.Normalize(new Vector3(-key.X, 0, -key.Z)) * 1.5f) with { Y = 0 };

        AimAtObjectTests.AimAt(game, stand, key);
        Assert.Equal(hud.aimedIconAlpha, Opacity("/BrassKey"));
        Assert.Equal(1f, Opacity("/HarbourLetter"));

        // The standing point stays the same, so the change in the icons can come only from the
        // aim.
        AimAtObjectTests.AimAt(game, stand, game.Object("/HarbourLetter").Transform.Position);
        Assert.Equal(1f, Opacity("/BrassKey"));
        Assert.Equal(hud.aimedIconAlpha, Opacity("/HarbourLetter"));
    }

    [Theory]
    [InlineData(1, "/Strongbox", "/Strongbox/KeypadPlate", 0f)]
    [InlineData(1, "/SignalChest", "/SignalChest/Board/Panel", 0f)]
    [InlineData(1, "/PicturePanel", "/PicturePanel/Board/Tile4/4", 0f)]
    [InlineData(2, "/OilPipes", "/OilPipes/Backboard", 0f)]
    [InlineData(2, "/KeeperCupboard", "/KeeperCupboard/Lamp1", 0f)]
    [InlineData(2, "/LensRings", "/LensRings/Prism", 3.05f)]
    public void A_device_aimed_at_anywhere_on_it_from_a_standing_distance_is_entered(int level, string device, string part, float floor)
    {
        // Level 1 is reached by starting a new game; level 2 is started directly and needs no
        // further call.
        using var game = level == 1 ? new DemoGame() : DemoGame.StartedAt(2, DemoGame.Level2);
        if (level == 1) game.StartNewGame();
        AimAtObjectTests.AimAt(game, InFrontOf(game, device, 1.6f, floor), game.Object(part).Transform.Position);
        PressUse(game);
        Assert.Equal([ScreenNames.Focus], game.Manager.navigationList);
        // The open screen alone could belong to a neighbouring device, so the puzzle is compared
        // with the one aimed at.
        Assert.Same(game.Object(device).GetComponent<conditionsToAccessThePuzzle>(), game.Manager.currentPuzzle);
    }

    /// <summary>
    /// Each row gives a fixed standing point, with y = 3.05 for the things on the upper floor, and
    /// the number of the notice expected there.
    /// </summary>
    [Theory]
    [InlineData(1, "/PicturePanel/Board/Tile4/4", -7.6f, 0f, 3.3f, 87)]
    [InlineData(1, "/LighthouseDoor/Pivot/Leaf", 5.9f, 0f, 5.1f, 8)]
    [InlineData(2, "/OilPipes/Backboard", 5.4f, 0f, -1.0f, 39)]
    [InlineData(2, "/LensRings/IconPosition", 1.7f, 3.05f, 2.9f, 40)]
    [InlineData(2, "/Clockwork/IconPosition", 1.76f, 3.05f, 2.6f, 91)]
    [InlineData(2, "/LanternCrank/Handle", 1.6f, 3.05f, 3.0f, 88)]
    public void A_refused_use_names_what_is_missing_in_a_notice_in_both_languages(int level, string part, float x, float y, float z, int notice)
    {
        foreach (int language in new[] { 0, 1 })
        {
            // Each language gets a game of its own, so a notice left from the first round can't
            // satisfy the second.
            using var game = level == 1 ? new DemoGame() : DemoGame.StartedAt(2, DemoGame.Level2);
            if (level == 1) game.StartNewGame();
            game.Manager.currentLanguage = language;
            AimAtObjectTests.AimAt(game, new Vector3(x, y, z), game.Object(part).Transform.Position);
            PressUse(game);
            Assert.True(NoticeText.Shown(game.Manager, notice), $"no notice {notice} after using {part} (language {language})");
        }
    }
}

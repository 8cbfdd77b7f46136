/*
 * Checks the models that level 1's items bring to the object viewer. One test hands a model
 * straight to the viewer and measures how it is turned toward the camera; the other walks through
 * the item data and looks up a model for every available entry.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The items of level 1 as the object viewer first shows them.</summary>
public sealed class ItemViewerTests
{
    [Theory]
    [InlineData(1)] // the old coin: its stamped face
    [InlineData(2)] // the logbook: its cover, not its spine
    public void An_item_with_a_marked_face_opens_in_the_viewer_with_that_face_turned_to_the_player(int item)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var viewer = game.Manager.cameraViewer3D!;
        var entry = game.Manager.currentInventory!.r_Slot(0, item)!;

        // The viewer is called directly and no frame runs afterwards, so the check sees the
        // opening pose before anything can turn the item.
        viewer.newObjectToInvestigate(ItemModelLibrary.r_Model(game.Runtime, entry.refGameObject), entry.prefabSizeInViewer,
            entry.prefabRotationInViewer, false, false);

        var shown = viewer.currentGameObject!.Transform;
        var toCamera = Vector3.Normalize(viewer.Transform.Position - shown.Position);
        // The marked face is the model's up side. With unit vectors the dot product is the cosine
        // of the angle between them, so above 0.5 means less than 60 degrees away from the camera.
        Assert.True(Vector3.Dot(shown.Up, toCamera) > 0.5f, $"the face points {shown.Up}");
    }

    [Fact]
    public void Every_item_a_player_can_take_has_a_model_for_the_viewer()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var items = game.Manager.currentInventory!;
        var takeable = Enumerable.Range(0, items.diaryList[0]._languageSlot.Count).Where(id => items.r_Available(0, id)).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding without
        // looking at an item.
        Assert.NotEmpty(takeable);
        Assert.All(takeable, id => Assert.NotNull(ItemModelLibrary.r_Model(game.Runtime, items.r_Slot(0, id)!.refGameObject)));
    }
}

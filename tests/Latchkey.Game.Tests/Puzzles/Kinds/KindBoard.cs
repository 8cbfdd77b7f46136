using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>Tiles for a board of any kind: tile t named "t" under the board, its clickable piece a child of it; and the kinds' sounds.</summary>
internal static class KindBoard
{
    public static readonly AudioClip Move = new("move.wav", "move.wav", 0.1f, 22050, 1);
    public static readonly AudioClip Reset = new("reset.wav", "reset.wav", 0.3f, 22050, 1);

    public const float Spacing = 0.3f;

    /// <summary>Lays <paramref name="count"/> tiles out in rows of <paramref name="columns"/>, centred on the board.</summary>
    public static List<SceneObject?> Tiles<T>(PuzzleBoardWorld<T> w, int count, int columns) where T : PuzzleFrame, new()
    {
        var tiles = new List<SceneObject?>();
        for (int t = 0; t < count; t++)
        {
            var offset = new Vector3((t % columns - (columns - 1) / 2f) * Spacing, -(t / columns) * Spacing + 0.3f, 0);
            var tile = w.Runtime.CreateObject(t.ToString(), w.Board);
            tile.Transform.Position = w.Board.Transform.Position + offset;
            w.Piece("Piece", offset, tile);
            tiles.Add(tile);
        }
        w.Board.AddComponent<SoundSource>();
        return tiles;
    }

    public static SceneObject PieceOf(SceneObject? tile) => tile!.Children[0];

    /// <summary>The clip the board's source played last, or none.</summary>
    public static AudioClip? LastSound<T>(PuzzleBoardWorld<T> w) where T : PuzzleFrame, new() =>
        w.Board.GetComponent<SoundSource>()!.Clip;

    /// <summary>Whether two rotations are the same turn, whatever their sign.</summary>
    public static bool SameTurn(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;
}

using System.Numerics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The walk every scripted player shares: straight legs on the floor, each walked until the player stands within a
/// quarter metre of its end or <c>done</c> holds, steered frame by frame by the device's own hands. A player that has
/// not moved for three seconds in a row is stuck, and one that has not arrived after a minute is lost.
/// </summary>
internal static class LegWalk
{
    /// <param name="steer">Sets this frame's input from where the player stands and the flat way to the leg's end.</param>
    /// <param name="letGo">Lets go of everything at a leg's end, and runs the frames that takes.</param>
    public static void Walk(DemoGame game, Func<bool> done, Vector3 point, Vector3[] via, Action<Vector3, Vector3> steer, Action letGo)
    {
        foreach (var leg in via.Append(point))
        {
            if (done()) break;
            int stuck = 0;
            var last = game.Player.Transform.Position;
            for (int frame = 0; ; frame++)
            {
                var at = game.Player.Transform.Position;
                var to = new Vector3(leg.X - at.X, 0, leg.Z - at.Z);
                if (to.Length() < 0.25f || done()) break;
                if (frame > 3600) throw new InvalidOperationException($"did not reach {leg} from {at}");
                steer(at, to);
                game.Host.RunFrame();
                if (frame % 60 == 59)
                {
                    if (Vector3.Distance(last, game.Player.Transform.Position) < 0.05f && ++stuck > 2)
                        throw new InvalidOperationException($"stuck at {game.Player.Transform.Position} on the way to {leg} (screens: {string.Join(",", game.Manager.navigationList)})");
                    last = game.Player.Transform.Position;
                }
            }
            letGo();
        }
        game.Host.RunFrames(20);
    }
}

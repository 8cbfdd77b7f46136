using Latchkey.Engine;

namespace Latchkey.Game.Tests.Core.Fixtures;

/// <summary>Notes, each frame, the single instances that game code reaching them by <c>instance</c> gets.</summary>
public sealed class SingleInstancesSeen : Component, IUpdate
{
    public ingameGlobalManager? Manager;
    public Character? Player;
    public Grp_Audio? AudioGroup;
    public int Frames;

    public void Update()
    {
        Manager = ingameGlobalManager.instance;
        Player = Character.instance;
        AudioGroup = Grp_Audio.instance;
        Frames++;
    }
}

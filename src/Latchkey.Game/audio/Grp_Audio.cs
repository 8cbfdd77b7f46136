using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A group of sound sources that lives through every level change; a later copy removes itself.</summary>
public sealed class Grp_Audio : Component
{
    public static Grp_Audio? instance;

    protected override void Awake()
    {
        // A group of another runtime belongs to a game that has ended.
        if (LiveReference.IsLive(instance) && instance != this && instance.Runtime == Runtime) Runtime.Destroy(GameObject);
        else instance = this;
    }

    protected override void Start()
    {
        if (instance == this) Runtime.MarkToSurvive(GameObject);
    }
}

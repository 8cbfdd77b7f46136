using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A group of sound sources that lives through every level change; a later copy removes itself.</summary>
public sealed class Grp_Audio : Component
{
    /// <summary>The group of the game whose frame or hook is running on this thread; null between frames.</summary>
    public static Grp_Audio? instance => Of(Runtime.Current);

    /// <summary>The group of a game, or null when it has none.</summary>
    public static Grp_Audio? Of(Runtime? runtime) => runtime?.Services.Get<Grp_Audio>();

    protected override void Awake()
    {
        if (!Runtime.Services.TryAdd(this)) Runtime.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (Of(Runtime) == this) Runtime.MarkToSurvive(GameObject);
    }
}

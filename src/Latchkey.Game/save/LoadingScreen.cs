using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// On the loading-screen canvas, whose pages "LoadingScreen" and "NoLoadingScreen" cover and uncover scene loads.
/// One canvas lives through every scene load; a copy arriving with a later scene destroys its own object.
/// </summary>
public class LoadingScreen : Component
{
    /// <summary>The loading screen of the game whose frame or hook is running on this thread; null between frames.</summary>
    public static LoadingScreen? instance => Of(Runtime.Current);

    /// <summary>The loading screen of a game, or null when it has none.</summary>
    public static LoadingScreen? Of(Runtime? runtime) => runtime?.Services.Get<LoadingScreen>();

    /// <summary>Not read.</summary>
    public Menu_Manager? menuManager;

    protected override void Awake()
    {
        if (!Runtime.Services.TryAdd(this)) Runtime.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (Of(Runtime) == this) Runtime.MarkToSurvive(GameObject);
    }
}

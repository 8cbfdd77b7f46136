using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// On the loading-screen canvas, whose pages "LoadingScreen" and "NoLoadingScreen" cover and uncover scene loads.
/// One canvas lives through every scene load; a copy arriving with a later scene destroys its own object.
/// </summary>
public class LoadingScreen : Component
{
    public static LoadingScreen? instance;

    /// <summary>Not read.</summary>
    public Menu_Manager? menuManager;

    protected override void Awake()
    {
        // An instance left by another runtime (an earlier test, say) is gone with it.
        if (instance == null || instance.IsDestroyed || instance.Runtime != Runtime) instance = this;
        else if (instance != this) Runtime.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (instance == this) Runtime.MarkToSurvive(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

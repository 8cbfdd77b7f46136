namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>Keeps one instance per runtime across scene loads: a later copy destroys its own object on creation.</summary>
public sealed class SingleManager : Component
{
    /// <summary>The single manager of the game whose frame or hook is running.</summary>
    public static SingleManager? Instance => Runtime.Current?.Services.Get<SingleManager>();

    public string origin = "";

    protected internal override void Awake()
    {
        if (!Runtime.Services.TryAdd(this))
        {
            Runtime.Destroy(GameObject);
            return;
        }
        Runtime.MarkToSurvive(GameObject);
    }
}

namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>Keeps one instance across scene loads: a later copy destroys its own object on creation.</summary>
public sealed class SingleManager : Component
{
    public static SingleManager? Instance;

    public string origin = "";

    protected internal override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        Instance = this;
        Runtime.MarkToSurvive(GameObject);
    }
}

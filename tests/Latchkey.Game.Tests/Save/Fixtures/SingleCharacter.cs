using Latchkey.Engine;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>The fixture character's single-instance rule: the first one lives through scene loads, later copies destroy themselves.</summary>
public sealed class SingleCharacter : Component
{
    private static SingleCharacter? _instance;

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed || _instance.Runtime != Runtime)
        {
            _instance = this;
            Runtime.MarkToSurvive(GameObject);
        }
        else if (_instance != this) Runtime.Destroy(GameObject);
    }
}

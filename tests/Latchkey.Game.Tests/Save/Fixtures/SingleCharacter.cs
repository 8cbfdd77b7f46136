using Latchkey.Engine;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>The fixture character's single-instance rule: the first one lives through scene loads, later copies destroy themselves.</summary>
public sealed class SingleCharacter : Component
{
    // Per flow of control, as the game's own single instances: games run side by side never take each other's.
    private static readonly AsyncLocal<SingleCharacter?> Instance = new();

    protected override void Awake()
    {
        var instance = Instance.Value;
        if (instance == null || instance.IsDestroyed || instance.Runtime != Runtime)
        {
            Instance.Value = this;
            Runtime.MarkToSurvive(GameObject);
        }
        else if (instance != this) Runtime.Destroy(GameObject);
    }
}

using Latchkey.Engine;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>The fixture character's single-instance rule: the first one of its game lives through scene loads, later copies destroy themselves.</summary>
public sealed class SingleCharacter : Component
{
    protected override void Awake()
    {
        if (Runtime.Services.TryAdd(this)) Runtime.MarkToSurvive(GameObject);
        else Runtime.Destroy(GameObject);
    }
}

using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Shows its objects (a page's touch-only rows and buttons) in the touch build alone, each time the page opens.</summary>
public sealed class ShownInTouchBuild : Component
{
    public List<SceneObject?> objects = new();

    protected override void OnEnable()
    {
        foreach (var o in objects) o?.SetActive(Runtime.Application.IsTouchBuild);
    }
}

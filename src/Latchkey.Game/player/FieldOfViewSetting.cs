using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>On the player's camera: takes the stored field of view each frame, so a change on the options page shows at once.</summary>
public sealed class FieldOfViewSetting : Component, IUpdate
{
    private Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    public void Update()
    {
        if (_camera != null && PlayerSettings.FieldOfView(Runtime) is { } degrees) _camera.FieldOfView = degrees;
    }
}

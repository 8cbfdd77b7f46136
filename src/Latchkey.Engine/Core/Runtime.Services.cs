using Latchkey.Engine.Application;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine;

public sealed partial class Runtime
{
    public InputState Input { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public UiSystem Ui { get; private set; } = null!;

    public ScreenService Screen { get; private set; } = null!;

    private void CreateServices()
    {
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Screen = new ScreenService();
    }

    private void DisposeServices()
    {
        Physics.Dispose();
    }
}

namespace Latchkey.Engine.Physics;

/// <summary>
/// A component told about touches between solid colliders, on each collider's object and its body's object.
/// Called after the physics step: Begin on the first step of a touch, Stay on every later step while it lasts,
/// End on the first step without it.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact);

    void OnContactStay(Contact contact);

    void OnContactEnd(Contact contact);
}

namespace Latchkey.Engine.Physics;

/// <summary>
/// A component told about touches between solid colliders, on each collider's object and its body's object.
/// Called after the physics step: Begin on the first step of a touch, Stay on every later step while it lasts,
/// End on the first step without it.
/// </summary>
public interface IContactHandler
{
    /// <summary>Runs in the physics step in which the two bodies first touch.</summary>
    void OnContactBegin(Contact contact);

    /// <summary>Runs in every later physics step in which they still touch.</summary>
    void OnContactStay(Contact contact);

    /// <summary>Runs in the physics step after they stop touching.</summary>
    void OnContactEnd(Contact contact);
}

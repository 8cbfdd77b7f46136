using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

public partial class EditorMethodsList
{
    /// <summary>
    /// One configured call: a target object, the component type to call on it (named by <see cref="scriptRef"/>),
    /// a method by name and one stored argument per kind. Scene files check every entry when they load.
    /// </summary>
    public class MethodsList : IMethodCallEntry
    {
        /// <summary>The target object; an entry without one is skipped.</summary>
        public SceneObject? obj;

        /// <summary>Names the component type; the call goes to the first component of that type on <see cref="obj"/>.</summary>
        [ComponentOn(nameof(obj))]
        public Component? scriptRef;

        public int indexScript;

        public int indexMethod;

        public string methodInfoName = "";

        public int intValue;

        public float floatValue;

        public string stringValue = "";

        public SceneObject? objValue;

        public AudioClip? audioValue;

        SceneObject? IMethodCallEntry.Target => obj;

        Component? IMethodCallEntry.Component => scriptRef;

        string? IMethodCallEntry.MethodName => methodInfoName;
    }
}

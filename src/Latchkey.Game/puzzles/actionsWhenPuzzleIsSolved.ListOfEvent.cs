using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

public partial class actionsWhenPuzzleIsSolved
{
    /// <summary>One timed step of the solve sequence.</summary>
    public sealed class ListOfEvent
    {
        /// <summary>Seconds before the next event starts (at least one frame).</summary>
        public float duration;

        /// <summary>A camera object through which this event is shown.</summary>
        public SceneObject? feedbackCamera;

        /// <summary>An object that grows from zero to its authored scale during this event.</summary>
        public SceneObject? objChangeScale;

        /// <summary>A door, drawer or moving object this event operates.</summary>
        public objTranslateRotate? objTranslationOrRotation;

        /// <summary>The grow's step per frame, read at the grow's timer.</summary>
        public AnimationCurve animCurve = new();

        /// <summary>The authored scale of <see cref="objChangeScale"/>, recorded before it is shrunk.</summary>
        public Vector3 objScale;
    }
}

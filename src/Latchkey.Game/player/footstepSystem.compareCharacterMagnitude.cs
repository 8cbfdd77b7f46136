namespace Latchkey.Game;

public partial class footstepSystem
{
    /// <summary>One rhythm rule: above this speed, this many seconds between two steps.</summary>
    public sealed class compareCharacterMagnitude
    {
        public float listTimeBetweenTwoStep = 0.3f;
        public float listCharacterMangnitude = 0.4f;
    }
}

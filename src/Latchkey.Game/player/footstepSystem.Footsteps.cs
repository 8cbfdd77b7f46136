using Latchkey.Engine.Audio;

namespace Latchkey.Game;

public partial class footstepSystem
{
    /// <summary>One surface kind: the ground tag that selects it and its step clips.</summary>
    public sealed class Footsteps
    {
        public List<AudioClip?> footstepSamples = new();
        public string MaterialTag = "";
    }
}

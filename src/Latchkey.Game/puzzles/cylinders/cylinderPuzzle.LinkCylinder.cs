namespace Latchkey.Game;

public partial class cylinderPuzzle
{
    /// <summary>The cylinders that turn with one cylinder.</summary>
    public class LinkCylinder
    {
        public List<int> _CylinderList = new();
    }
}

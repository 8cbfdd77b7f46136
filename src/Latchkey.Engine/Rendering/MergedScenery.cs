using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// Still surfaces merged into groups that draw in one go, and which of the groups can draw whole in a frame: a group
/// can only when every one of its surfaces is drawn that frame, unchanged since it was merged (shape, place, colour,
/// emission, texture) and reached by no light but those baked into it. Otherwise its surfaces draw one by one.
/// </summary>
public sealed class MergedScenery
{
    /// <summary>A surface of a group as it was when merged.</summary>
    /// <param name="Renderer">The renderer it was taken from.</param>
    /// <param name="Shape">Its shape then.</param>
    /// <param name="Placement">Where its unit mesh stood then.</param>
    /// <param name="Color">Its colour then.</param>
    /// <param name="Emission">Its emission then.</param>
    /// <param name="Texture">Its texture then.</param>
    /// <param name="Radius">The radius of the sphere round it, centred on its object.</param>
    public sealed record Member(MeshRenderer Renderer, MeshShape Shape, Matrix4x4 Placement, Color Color, Color Emission, string? Texture, float Radius)
    {
        /// <summary>The renderer as it is now, standing at <paramref name="placement"/>.</summary>
        public static Member Of(MeshRenderer renderer, Matrix4x4 placement, float radius) =>
            new(renderer, renderer.Shape, placement, renderer.Color, renderer.EmissionColor, renderer.TexturePath, radius);
    }

    /// <summary>What a frame tells about a drawn renderer.</summary>
    public interface IFrame
    {
        /// <summary>Where the renderer's unit mesh stands this frame.</summary>
        Matrix4x4 PlacementOf(MeshRenderer renderer);

        /// <summary>True when no light but baked ones reaches a surface within this sphere this frame.</summary>
        bool OnlyBakedLightsReach(Vector3 center, float radius);
    }

    private readonly List<Member[]> _groups = new();
    private readonly List<int> _unchanged = new();
    private readonly Dictionary<MeshRenderer, (Member Member, int Group)> _members = new();

    /// <summary>How many groups there are.</summary>
    public int GroupCount => _groups.Count;

    /// <summary>How many surfaces the groups hold.</summary>
    public int SurfaceCount => _members.Count;

    /// <summary>Adds a group; returns its number. A renderer already in a group moves to the new one.</summary>
    public int Add(Member[] members)
    {
        int group = _groups.Count;
        _groups.Add(members);
        _unchanged.Add(0);
        foreach (var member in members) _members[member.Renderer] = (member, group);
        return group;
    }

    /// <summary>Forgets every group.</summary>
    public void Clear()
    {
        _groups.Clear();
        _unchanged.Clear();
        _members.Clear();
    }

    /// <summary>Finds the groups that can draw whole this frame, from every renderer drawn in it.</summary>
    public void Check(IReadOnlyList<MeshRenderer> drawn, IFrame frame)
    {
        Forget();
        for (int i = 0; i < drawn.Count; i++)
        {
            var renderer = drawn[i];
            if (!_members.TryGetValue(renderer, out var entry)) continue;
            var member = entry.Member;
            if (renderer.Shape != member.Shape || renderer.Color != member.Color || renderer.EmissionColor != member.Emission
                || renderer.TexturePath != member.Texture) continue;
            if (!frame.OnlyBakedLightsReach(renderer.Transform.Position, member.Radius)) continue;
            if (frame.PlacementOf(renderer) != member.Placement) continue;
            _unchanged[entry.Group]++;
        }
    }

    /// <summary>No group draws whole until the next <see cref="Check"/>.</summary>
    public void Forget()
    {
        for (int i = 0; i < _unchanged.Count; i++) _unchanged[i] = 0;
    }

    /// <summary>True when the group draws whole this frame (after <see cref="Check"/>).</summary>
    public bool IsWhole(int group) => _unchanged[group] == _groups[group].Length;

    /// <summary>True when the renderer is drawn this frame by its whole group.</summary>
    public bool Covers(MeshRenderer renderer) => _members.TryGetValue(renderer, out var entry) && IsWhole(entry.Group);
}

using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game.Demo;

/// <summary>
/// The pursuer's slow steps: while the figure above this object walks, a step clip plays each
/// <see cref="strideMetres"/> it covers on the floor, from its feet. It stands still while watched, so its steps are
/// heard only when nobody looks: a <see cref="CaptionedSound"/> beside it says where they come from.
/// </summary>
public sealed class PursuerSteps : GameComponent, IUpdate
{
    public List<AudioClip?> clips = new();

    /// <summary>Floor distance between two steps.</summary>
    public float strideMetres = 0.85f;

    private SoundSource? _source;
    private Vector3 _last;
    private float _walked;
    private int _next;
    private bool _started;

    protected override void Start() => _source = GetComponent<SoundSource>();

    public void Update()
    {
        var walker = GameObject.Parent;
        if (walker == null || _source == null || clips.Count == 0) return;
        var at = walker.Transform.Position;
        if (!_started) (_last, _started) = (at, true);
        var moved = at - _last;
        _last = at;
        _walked += new Vector2(moved.X, moved.Z).Length();
        if (_walked < strideMetres) return;
        _walked = 0f;
        _source.Clip = clips[_next];
        _next = (_next + 1) % clips.Count;
        _source.Play();
    }
}

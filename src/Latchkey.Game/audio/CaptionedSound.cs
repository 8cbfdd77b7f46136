using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// Captions a sound of the world that carries meaning each time its source starts playing within hearing: a door
/// that opens out of sight, steps on the floor above or below. The caption says where the sound is: on the floor
/// above the listener, below it, or on the same floor ahead, behind, to the left or to the right. A sound the player can see is not captioned unless
/// <see cref="onlyOutOfSight"/> is off, and the same caption is not repeated until <see cref="repeatSeconds"/> of
/// play have passed. Captions go to the caption line and the diary's messages (<see cref="SoundCaptions"/>).
/// </summary>
public sealed class CaptionedSound : GameComponent, IUpdate
{
    /// <summary>The source listened to; the one on this object when empty.</summary>
    public SoundSource? source;

    /// <summary>The feedback text of the sound on the listener's floor; -1 for none.</summary>
    public int captionID = -1;

    /// <summary>The feedback text of the sound on a floor above the listener; -1 takes <see cref="captionID"/>.</summary>
    public int captionAboveID = -1;

    /// <summary>The feedback text of the sound on a floor below the listener; -1 takes <see cref="captionID"/>.</summary>
    public int captionBelowID = -1;

    /// <summary>
    /// The feedback texts of a sound on the listener's floor behind, to the left and to the right of the view; -1
    /// takes <see cref="captionID"/>, which then stands for a sound ahead.
    /// </summary>
    public int captionBehindID = -1;
    public int captionLeftID = -1;
    public int captionRightID = -1;

    /// <summary>How far above or below the listener's feet, in metres, a sound at floor level is on another floor.</summary>
    public float floorHeight = 1.8f;

    /// <summary>Beyond this distance the sound is not heard, so not captioned.</summary>
    public float hearingDistance = 15f;

    /// <summary>True: a sound whose maker the player sees (on the screen, nothing solid between) is not captioned.</summary>
    public bool onlyOutOfSight = true;

    /// <summary>
    /// How high above this object the middle of the sound's maker stands. The maker counts as seen when any of its
    /// height shows, from this object up to nearly twice this, so one partly on the screen is in sight.
    /// </summary>
    public float sightHeight = 1f;

    /// <summary>Seconds of play before the same caption is given again.</summary>
    public float repeatSeconds;

    /// <summary>Seconds of play after any caption of this sound before another, so a player turning round is not flooded.</summary>
    public float quietSeconds;

    private bool _wasPlaying;
    private int _lastCaption = -1;
    private float _sinceCaption = float.PositiveInfinity;

    protected override void Start() => source ??= GetComponent<SoundSource>();

    public void Update()
    {
        if (Manager?.b_Ingame_Pause != true) _sinceCaption += Runtime.Time.DeltaTime;
        bool playing = source?.IsPlaying == true;
        if (playing && !_wasPlaying) Heard();
        _wasPlaying = playing;
    }

    /// <summary>The caption for the sound as the main camera hears it now; -1 when it gets none.</summary>
    public int CaptionNow()
    {
        var camera = Runtime.Drawing.MainCamera;
        if (camera == null) return -1;
        var ear = camera.Transform.Position;
        var place = Transform.Position;
        if ((place - ear).Length() > hearingDistance) return -1;
        // The maker is this object's parent (the walker, the door) with everything on it.
        var maker = GameObject.Parent ?? GameObject;
        if (onlyOutOfSight && Seen(camera, place, maker)) return -1;
        // Floors are told apart at the feet: the sound's place stands on a floor, as a walker's steps do.
        float feet = Manager?.currentPlayer is { } player && IsLive(player) ? player.Transform.Position.Y : ear.Y - 1.6f;
        float above = place.Y - feet;
        int id = above > floorHeight ? captionAboveID : above < -floorHeight ? captionBelowID : OnThisFloor(camera.Transform, place - ear);
        return id >= 0 ? id : captionID;
    }

    // Seen is what the screen shows, to its edges: the maker's legs at the top of the picture are in sight too.
    private bool Seen(Camera camera, Vector3 place, SceneObject maker)
    {
        foreach (float part in SightParts)
            if (LineOfSight.InPlainView(Runtime, camera, place + new Vector3(0, sightHeight * part, 0), maker)) return true;
        return false;
    }

    private static ReadOnlySpan<float> SightParts => [1f, 0f, 0.5f, 1.5f, 1.8f];

    // Ahead within 45 degrees either way, behind within 45 degrees of the back, else the side it is on.
    private int OnThisFloor(Transform view, Vector3 toward)
    {
        var flat = Vector2.Normalize(new Vector2(toward.X, toward.Z));
        var forward = new Vector2(view.Forward.X, view.Forward.Z);
        if (!float.IsFinite(flat.X) || forward.LengthSquared() < 1e-6f) return -1;
        float ahead = Vector2.Dot(flat, Vector2.Normalize(forward));
        if (ahead >= 0.707f) return -1;
        if (ahead <= -0.707f) return captionBehindID;
        return Vector2.Dot(flat, new Vector2(view.Right.X, view.Right.Z)) > 0 ? captionRightID : captionLeftID;
    }

    private void Heard()
    {
        int id = CaptionNow();
        if (id < 0 || _sinceCaption < quietSeconds || id == _lastCaption && _sinceCaption < repeatSeconds) return;
        SoundCaptions.Show(Runtime, id);
        _lastCaption = id;
        _sinceCaption = 0f;
    }
}

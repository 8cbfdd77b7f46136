using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Speaks the interface while narration is on: the focused menu item, each notice as it appears and the document
/// page being read, in the current language, at the narration's own volume. Each new text stops the one before.
/// </summary>
public sealed class Narrator : GameComponent, IUpdate
{
    /// <summary>The source the narration plays on; it keeps playing while the game's sound is paused for a menu.</summary>
    public SoundSource? voice;

    private readonly Queue<AudioClip> _next = new();
    private NarrationClips? _clips;
    private SceneObject? _focused;

    /// <summary>The run's narrator, or null in a scene without one.</summary>
    public static Narrator? Of(Runtime runtime) => runtime.Services.Get<Narrator>();

    protected override void Awake()
    {
        // The first copy speaks for the whole run; a later scene's copy goes with its scene.
        if (Runtime.Services.TryAdd(this)) _clips = new NarrationClips(Runtime);
    }

    protected override void OnDestroy()
    {
        if (Of(Runtime) == this) Runtime.Services.Remove(this);
    }

    /// <summary>Speaks each line of <paramref name="text"/> in turn (a line without a clip is skipped), stopping any narration under way.</summary>
    public void Say(string text)
    {
        if (_clips == null || !ListeningSettings.NarrationOn(Runtime)) return;
        var clips = text.Split('\n').Select(line => _clips.For(Language, line)).OfType<AudioClip>().ToList();
        if (clips.Count == 0) return;
        _next.Clear();
        foreach (var clip in clips) _next.Enqueue(clip);
        voice?.Stop();
        PlayNext();
    }

    public void Update()
    {
        if (voice == null) return;
        var selected = Runtime.Ui.EventSystem?.CurrentSelected;
        if (selected != _focused)
        {
            _focused = selected;
            if (selected != null && LabelOf(selected) is { } label) Say(label);
        }
        voice.Volume = ListeningSettings.NarrationVolume(Runtime) / 100f;
        if (!ListeningSettings.NarrationOn(Runtime))
        {
            _next.Clear();
            voice.Stop();
        }
        else if (!voice.IsPlaying) PlayNext();
    }

    /// <summary>
    /// The words of a focused item: its own label when that has a clip, else the label of its row, the sibling
    /// named "Txt_" and the row's name ("Tgl_Mono" and "Btn_LastNarrationVolume" read "Txt_Mono", "Txt_NarrationVolume").
    /// </summary>
    private string? LabelOf(SceneObject item)
    {
        foreach (var text in item.GetComponentsInChildren<UiText>())
            if (_clips?.For(Language, text.Text) != null) return text.Text;
        string row = item.Name;
        foreach (var prefix in (ReadOnlySpan<string>)["Btn_", "Tgl_", "Last", "Next"])
            if (row.StartsWith(prefix, StringComparison.Ordinal)) row = row[prefix.Length..];
        return item.Parent?.FindChild("Txt_" + row)?.GetComponent<UiText>()?.Text;
    }

    private void PlayNext()
    {
        if (voice == null || !_next.TryDequeue(out var clip)) return;
        voice.Clip = clip;
        voice.Volume = ListeningSettings.NarrationVolume(Runtime) / 100f;
        voice.Play();
    }

    private int Language => Manager?.currentLanguage ?? 0;
}

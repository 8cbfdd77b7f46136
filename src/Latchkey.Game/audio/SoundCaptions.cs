using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The caption line of the sounds that carry meaning (a wrong code, a door out of sight): a short text in brackets
/// above the subtitles for a few seconds of play, while captions are on. Every caption also goes into the message log.
/// </summary>
public sealed class SoundCaptions : GameComponent, IUpdate
{
    public UiText? line;

    /// <summary>How long a caption stays, in seconds of play.</summary>
    public float seconds = 4f;

    private float _left;

    protected override void Awake()
    {
        // The newest scene's line is the one shown.
        if (Runtime.Services.Get<SoundCaptions>() is { } older) Runtime.Services.Remove(older);
        Runtime.Services.TryAdd(this);
        line?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Services.Remove(this);

    /// <summary>Captions the feedback text <paramref name="feedbackId"/> in the current language; without texts, nothing.</summary>
    public static void Show(Runtime runtime, int feedbackId)
    {
        var gm = ingameGlobalManager.Of(runtime);
        if (gm?.currentFeedback is not { } texts) return;
        string text = texts.r_Title(gm.currentLanguage, feedbackId);
        if (text.Length == 0) return;
        MessageLog.Of(runtime).Add(text);
        if (AccessibilitySettings.CaptionsOn(runtime)) runtime.Services.Get<SoundCaptions>()?.Display(text);
    }

    private void Display(string text)
    {
        if (line == null) return;
        line.Text = text;
        line.GameObject.SetActive(true);
        _left = seconds;
    }

    public void Update()
    {
        if (_left <= 0 || line == null) return;
        // A menu or the diary over the game hides the caption and holds its time, as the notices do.
        bool paused = Manager?.b_Ingame_Pause == true;
        line.GameObject.SetActive(!paused);
        if (paused) return;
        _left -= Runtime.Time.DeltaTime;
        if (_left <= 0) line.GameObject.SetActive(false);
    }
}

using System.Collections;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// A keypad lock: each key appends its text to the display; the display equal to <see cref="resultCode"/> solves
/// the puzzle, and a full display that does not match blinks and clears. Keys are pieces named by their index.
/// </summary>
public class DigicodePuzzle : PuzzleFrame
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public SceneObject? defaultTile;
    public int _Raw = 3;
    public int _Column = 3;
    public int _NumberOfKey = 10;
    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;

    /// <summary>The keys, by key index.</summary>
    public List<SceneObject?> tilesList = new();

    /// <summary>The text each key appends, by the same index.</summary>
    public List<string> keyStringList = new();

    /// <summary>The code that opens the lock.</summary>
    public string resultCode = "";

    public List<int> positionList = new();
    public List<int> refPositionList = new();
    public int randomNumber = 200;

    public AudioClip? a_WrongCode;
    public float a_WrongCodeVolume = 1f;

    /// <summary>Says in words that the code was wrong, from then until the next key, so colour and sound are not all.</summary>
    public UiText? txt_WrongCode;

    /// <summary>The feedback texts of the words under the display and of the wrong-code sound's caption.</summary>
    public int wrongCodeTextID = 62;
    public int wrongCodeCaptionID = 63;

    /// <summary>Time spent in the current step of the wrong-code blink.</summary>
    public float timer;

    /// <summary>Length of each step of the blink, in seconds.</summary>
    public float targetTime = 0.15f;

    /// <summary>How long a wrong code flashes on the display before it clears, in seconds.</summary>
    public float wrongCodeSeconds = 1f;

    /// <summary>The colour of a wrong code while it flashes.</summary>
    public Color wrongCodeColor = new(0.9f, 0.15f, 0.12f);

    private Sequence? _wrongFlash;
    private Color? _displayColor;

    private string Display
    {
        get => txt_result?.Text ?? "";
        set { if (txt_result != null) txt_result.Text = value; }
    }

    protected override void SetUpPuzzle()
    {
        refPositionList.InsertRange(0, new int[positionList.Count]);
        refPositionList.AddRange(positionList);
    }

    public override void PuzzleBehaviour()
    {
        if (b_PuzzleSolved || PickPiece() is not { } piece) return;
        if (int.TryParse(piece.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int key)) AddToResultScreen(piece, key);
    }

    /// <summary>One key press: its text goes on the display unless the display is already full.</summary>
    public void AddToResultScreen(SceneObject? obj, int selectedObj)
    {
        PlaySound(a_KeyPressed, a_KeyPressedVolume);
        // While a wrong code flashes, keys wait for the display to clear.
        if (_wrongFlash is { IsDone: false }) return;
        ShowWrongCode(false);
        if (Display.Length >= resultCode.Length) return;
        if (selectedObj < 0 || selectedObj >= tilesList.Count) selectedObj = 0;
        if (selectedObj < keyStringList.Count) Display += keyStringList[selectedObj];
        if (Display == resultCode || PuzzlesCountAsSolved)
        {
            puzzleSolved();
            return;
        }
        if (Display.Length < resultCode.Length) return;
        ShowWrongCode(true);
        SoundCaptions.Show(Runtime, wrongCodeCaptionID);
        _wrongFlash = StartSequence(zel_ActionIfPuzzleIsWrong());
    }

    private void ShowWrongCode(bool shown)
    {
        if (txt_WrongCode == null) return;
        var gm = Manager;
        if (shown) txt_WrongCode.Text = gm?.currentFeedback?.r_Title(gm.currentLanguage, wrongCodeTextID) ?? "";
        txt_WrongCode.GameObject.SetActive(shown);
    }

    /// <summary>
    /// The wrong code flashes red with the wrong-code sound, shown and hidden one blink step apart, for
    /// <see cref="wrongCodeSeconds"/>; then the display clears and takes its own colour again.
    /// </summary>
    public IEnumerator zel_ActionIfPuzzleIsWrong()
    {
        string wrong = Display;
        yield return Wait.Until(() => Manager is not { b_Ingame_Pause: true });
        if (txt_result != null)
        {
            _displayColor ??= txt_result.Color;
            txt_result.Color = wrongCodeColor;
        }
        PlaySound(a_WrongCode, a_WrongCodeVolume);
        timer = 0f;
        for (float shown = 0; shown < wrongCodeSeconds; shown += targetTime)
        {
            yield return Wait.Until(zel_Timer);
            Display = Display.Length == 0 ? wrong : "";
        }
        ClearWrongCode();
        yield return null;
    }

    private void ClearWrongCode()
    {
        _wrongFlash = null;
        Display = "";
        if (txt_result != null && _displayColor is { } color) txt_result.Color = color;
    }

    /// <summary>One polling step of the blink timer: true once a step's time is up.</summary>
    public bool zel_Timer()
    {
        timer = MoveTowards.Step(timer, targetTime, Runtime.Time.DeltaTime);
        if (timer < targetTime) return false;
        timer = 0f;
        return true;
    }

    /// <summary>Clears the display; a solved lock stays solved.</summary>
    public override void F_ResetPuzzle()
    {
        PlaySound(a_Reset, a_ResetVolume);
        Display = "";
        ShowWrongCode(false);
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.Text(Display);

    /// <summary>A new game starts with an empty display, whatever text the scene gave it.</summary>
    protected override void RestoreStartLayout()
    {
        Display = "";
        ShowWrongCode(false);
    }

    protected override void ReadOwnFields(PuzzleRecordReader record) => Display = record.Text("");
}

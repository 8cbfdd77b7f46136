using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// A board of slots and tiles carried into them: each slot asks for a tile of one logic type in a slot of one slot
/// type. Like the gears without the overlap test and the solve animation; a save restores every tile exactly where it
/// stood.
/// </summary>
public class LogicsPuzzle : DragBoardPuzzle
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public int LogicType;
    public int currentColor;
    public List<Color> colorList = new() { Color.White };
    public int HowManyLogics = 8;

    /// <summary>Per position: the logic type it needs.</summary>
    public List<int> LogicsTypeList = new();

    /// <summary>Per position: its slot type.</summary>
    public List<int> AxisTypeList = new();

    /// <summary>Per position: needs no tile.</summary>
    public List<bool> LogicsUseOrFakeList = new();

    /// <summary>Per tile: starts in the tray and can be carried; false starts fixed in its own slot.</summary>
    public List<bool> LogicsInitPositionWhenStart = new();

    public List<bool> LogicsAvailableWhenStart = new();
    public List<bool> AxisAvailableWhenStart = new();

    /// <summary>The start content of <see cref="inGameLogicsPositionList"/> when it is empty.</summary>
    public List<int> LogicsPositionList = new();

    /// <summary>Per position: the tile recorded in it, −1 for none. Saved.</summary>
    public List<int> inGameLogicsPositionList = new();

    /// <summary>Per position: holds a fitting tile. Not saved: the next check finds it again.</summary>
    public List<bool> inGameAxis = new();

    public bool selectDefaultTile;
    public List<SceneObject?> defaultTileList = new();
    public SceneObject? defaultTile;
    public int _Column = 3;
    public int _NumberOfKey = 10;
    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;

    /// <summary>Per position: its pivot.</summary>
    public List<SceneObject?> pivotLogicList = new();

    /// <summary>Per tile: its home object, which carries its <see cref="Logic"/>.</summary>
    public List<SceneObject?> LogicList = new();

    public List<Logic?> pLogicList = new();
    public List<LogicCheckCollision?> pLogicOnTriggerList = new();

    protected override List<SceneObject?> Pivots => pivotLogicList;
    protected override List<SceneObject?> Homes => LogicList;
    protected override List<int> Records => inGameLogicsPositionList;
    protected override List<bool> Verdicts => inGameAxis;
    protected override List<int> NeededTypes => LogicsTypeList;
    protected override List<int> AxisTypes => AxisTypeList;
    protected override List<bool> Fakes => LogicsUseOrFakeList;
    protected override List<bool> StartsInTray => LogicsInitPositionWhenStart;
    protected override List<int> StartRecords => LogicsPositionList;

    protected override bool TypesOf(int piece, out int pieceType, out int axisType)
    {
        var tile = piece >= 0 && piece < pLogicList.Count ? pLogicList[piece] : null;
        pieceType = tile?.i_LogicType ?? 0;
        axisType = tile?.i_AxisType ?? 0;
        return tile != null;
    }

    /// <summary>Each slot's tile and checker; a fixed tile is untagged and its slot's and body's colliders switched off.</summary>
    protected override void SetUpPosition(int i, SceneObject? body)
    {
        var home = i < LogicList.Count ? LogicList[i] : null;
        pLogicList.Add(home?.GetComponent<Logic>());
        pLogicOnTriggerList.Add(body?.GetComponent<LogicCheckCollision>());
        if (Flag(LogicsInitPositionWhenStart, i) || i >= LogicsInitPositionWhenStart.Count) return;
        if (body != null)
        {
            body.Tag = TagNames.Untagged;
            if (body.GetComponent<Collider>() is { } own) own.Enabled = false;
        }
        if (pivotLogicList[i]?.Parent?.GetComponent<Collider>() is { } slot) slot.Enabled = false;
    }

    public override void initCurrentPosition(string s_SaveState)
    {
        if (inGameLogicsPositionList.Count == 0) inGameLogicsPositionList.AddRange(LogicsPositionList);
        bool fresh = IsNewLayout(s_SaveState);
        for (int k = 0; k < LogicList.Count; k++)
        {
            if (fresh)
            {
                if (Flag(LogicsInitPositionWhenStart, k)) SendHome(k, keepRotation: true);
                else PlaceOn(k, k);
                if (BodyOf(k) is { } body) body.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                continue;
            }
            int slot = inGameLogicsPositionList.IndexOf(k);
            if (slot >= 0 && slot < pivotLogicList.Count && pivotLogicList[slot] is { } pivot && BodyOf(k) is { } placed)
            {
                placed.Transform.Position = pivot.Transform.Position;
                placed.Transform.Rotation = pivot.Transform.Rotation;
            }
            else if (Flag(LogicsInitPositionWhenStart, k)) SendHome(k, keepRotation: false);
        }
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.Ints(inGameLogicsPositionList);

    protected override void ReadOwnFields(PuzzleRecordReader record) => record.Ints(inGameLogicsPositionList, pivotLogicList.Count, -1);
}

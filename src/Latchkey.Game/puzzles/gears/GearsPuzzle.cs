using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// A clockwork board: gears carried onto axes. Each position asks for a gear size on an axis type; fixed gears start
/// on their own axes and cannot be carried; fake axes need no gear. Once every real axis holds a fitting gear, the
/// axes and the gears on them turn for two seconds (the first solve only), and the completion actions run.
/// </summary>
public partial class GearsPuzzle : DragBoardPuzzle
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public List<string> GearSprite = new();
    public int GearType;
    public int puzzleSubType;
    public int HowManyGearsPosition = 2;

    /// <summary>Per position: the gear type it needs.</summary>
    public List<int> GearsTypeList = new();

    /// <summary>Per position: its axis type.</summary>
    public List<int> AxisTypeList = new();

    /// <summary>Per position: turns the other way in the solve animation.</summary>
    public List<bool> AxisRotationRight = new();

    /// <summary>Per position: a fake axis that needs no gear and does not turn.</summary>
    public List<bool> GearsUseOrFakeList = new();

    /// <summary>Per gear: starts in the tray and can be carried; false starts fixed on its own axis.</summary>
    public List<bool> GearsInitPositionWhenStart = new();

    public List<bool> GearsAvailableWhenStart = new();
    public List<bool> AxisAvailableWhenStart = new();

    /// <summary>The start content of <see cref="inGameGearsPositionList"/> when it is empty.</summary>
    public List<int> GearsPositionList = new();

    public List<int> GearsSolutionList = new();

    /// <summary>Per position: the gear recorded on it, −1 for none. Saved.</summary>
    public List<int> inGameGearsPositionList = new();

    /// <summary>Per position: holds a gear of the right types. Saved.</summary>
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
    public List<SceneObject?> pivotGearList = new();

    /// <summary>Per gear: its home object, which carries its <see cref="Gear"/>.</summary>
    public List<SceneObject?> GearList = new();

    public List<Gear?> pGearList = new();
    public List<GearCheckCollision?> pGearOnTriggerList = new();
    public List<int> positionList = new();

    /// <summary>The piece the drag component carries, copied each open frame.</summary>
    public SceneObject? currentSelectedObject;

    /// <summary>Per gear: turns in the solve animation; filled when it starts.</summary>
    public List<bool> gearAssociatedToAxisWhenGameSolvedNeedToRotate = new();

    protected override List<SceneObject?> Pivots => pivotGearList;
    protected override List<SceneObject?> Homes => GearList;
    protected override List<int> Records => inGameGearsPositionList;
    protected override List<bool> Verdicts => inGameAxis;
    protected override List<int> NeededTypes => GearsTypeList;
    protected override List<int> AxisTypes => AxisTypeList;
    protected override List<bool> Fakes => GearsUseOrFakeList;
    protected override List<bool> StartsInTray => GearsInitPositionWhenStart;
    protected override List<int> StartRecords => GearsPositionList;

    protected override bool TypesOf(int piece, out int pieceType, out int axisType)
    {
        var gear = piece >= 0 && piece < pGearList.Count ? pGearList[piece] : null;
        pieceType = gear?.i_GearType ?? 0;
        axisType = gear?.i_AxisType ?? 0;
        return gear != null;
    }

    /// <summary>Each position's gear and checker; a fixed gear is re-tagged so it cannot be carried and its axis takes no drop.</summary>
    protected override void SetUpPosition(int i, SceneObject? body)
    {
        var home = i < GearList.Count ? GearList[i] : null;
        pGearList.Add(home?.GetComponent<Gear>());
        pGearOnTriggerList.Add(body?.GetComponent<GearCheckCollision>());
        if (Flag(GearsInitPositionWhenStart, i) || i >= GearsInitPositionWhenStart.Count) return;
        if (body != null) body.Tag = TagNames.GearFixed;
        if (pivotGearList[i]?.Parent is { } sprite) sprite.Tag = TagNames.Untagged;
        if (home != null) home.Tag = TagNames.Untagged;
    }

    protected override void AfterIconStep()
    {
        if (dragAndDrop?.returnCurrentSelectedObject() is { } carried) currentSelectedObject = carried;
    }

    public override void initCurrentPosition(string s_SaveState)
    {
        if (inGameGearsPositionList.Count == 0) inGameGearsPositionList.AddRange(GearsPositionList);
        bool fresh = IsNewLayout(s_SaveState);
        for (int k = 0; k < GearList.Count; k++)
        {
            bool onAxis = fresh ? !Flag(GearsInitPositionWhenStart, k) : Flag(inGameAxis, k);
            if (onAxis) PlaceOn(k, k);
            else SendHome(k, keepRotation: true);
            if (BodyOf(k) is { } body) body.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            if (fresh && k < inGameAxis.Count) inGameAxis[k] = onAxis;
        }
    }

    /// <summary>Makes a gear body's collider a convex trigger and its body free, as a resting gear has them.</summary>
    public void InitGearMeshColliderAndRigidbody(SceneObject? refGear)
    {
        if (refGear?.GetComponent<MeshCollider>() is { } mesh)
        {
            mesh.Convex = true;
            mesh.IsTrigger = true;
        }
        if (refGear?.GetComponent<PhysicsBody>() is { } body) body.IsKinematic = false;
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record)
    {
        record.Ints(inGameGearsPositionList);
        record.Bools(inGameAxis);
    }

    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        record.Ints(inGameGearsPositionList, pivotGearList.Count, -1);
        record.Bools(inGameAxis, pivotGearList.Count);
    }
}
